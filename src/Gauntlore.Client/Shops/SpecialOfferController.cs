namespace Gauntlore.Client.Shops;

/// <summary>Keeps the one pop-up of a special offer, made when an offer is shown and gone when it closes.</summary>
public static class SpecialOfferController
{
    private static SpecialOfferUI? popUp;

    public static bool IsActive => popUp != null && popUp.IsActive;

    /// <summary>The offer on show, if any.</summary>
    public static SpecialOffer? Shown => popUp != null ? popUp.SpecialOffer : null;

    public static void Activate(SpecialOffer offer)
    {
        var template = Shop.HasInstance ? Shop.Instance.specialOfferPopUpPrefab : null;
        if (template == null || !FrontEnd.HasInstance)
            return;
        if (popUp == null)
            popUp = template.Clone(FrontEnd.Instance.OverlayCanvas.Object);
        popUp.Activate(offer);
    }

    public static void Deactivate()
    {
        if (popUp != null)
            popUp.Object.Destroy();
        popUp = null;
    }
}
