namespace Gauntlore.Content.Shops;

/// <summary>The shop's button at the right of the row along the bottom, and the special offer's at the top right.</summary>
public static class ShopButtons
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void Shop()
    {
        var shop = SideButtons.Bottom(3, "HUB_SHOP", "swap-bag", Palette.Go, order: 3);
        shop.DrivenBy<ShopSideButton>(badge: shop.Alert().Holder);
    }

    [Declares]
    private static void SpecialOffer()
    {
        var offer = SideButtons.Side(Align.TopRight, 0.3f, null, "present", Palette.Crimson, order: 9);
        offer.DrivenBy<SpecialOfferSideButton>(text: offer.Name, picture: offer.Icon);
    }
}
