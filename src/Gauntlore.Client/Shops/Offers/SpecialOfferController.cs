namespace Gauntlore.Client.Shops;

/// <summary>Keeps the one pop-up of a special offer, made when an offer is shown and gone when it closes.</summary>
public static class SpecialOfferController
{
    // The pop-up belongs to the shop, as every game's state belongs to its own world.
    private static SpecialOfferUI? PopUp => Shop.HasInstance ? Shop.Instance.OfferPopUp : null;

    public static bool IsActive => PopUp is var popUp && popUp != null && popUp.IsActive;

    /// <summary>The offer on show, if any.</summary>
    public static SpecialOffer? Shown => PopUp is var popUp && popUp != null ? popUp.SpecialOffer : null;

    public static void Activate(SpecialOffer offer)
    {
        var shop = Shop.HasInstance ? Shop.Instance : null;
        if (shop == null || !FrontEnd.HasInstance)
            return;
        // An offer may bring a pop-up of its own; a pop-up that is up already serves the next offer as it is.
        var template =
            offer.ui != null && offer.ui.TryGet<SpecialOfferUI>(out var own)
                ? own
                : shop.specialOfferPopUpPrefab.Template;
        if (shop.OfferPopUp == null && template != null)
            shop.OfferPopUp = template.Clone(FrontEnd.Instance.OverlayCanvas.Object);
        if (shop.OfferPopUp != null)
            shop.OfferPopUp.Activate(offer);
    }

    public static void Deactivate()
    {
        var popUp = PopUp;
        if (popUp != null)
            popUp.Object.Destroy();
        if (Shop.HasInstance)
            Shop.Instance.OfferPopUp = null;
    }
}
