namespace Gauntlore.Client.Hub;

// The header's ways into the shop: the gems' plus, the fame badge's look while premium time runs, and the gems offered
// to a refill that the purse cannot pay.
public sealed partial class MapHeaderUI
{
    private static bool IsPremiumTimeOn => PremiumTime.IsPremiumTimeEnabled;

    public void OpenCurrencyShop()
    {
        if (IsShopUnlocked)
            FrontEnd.OpenShop(ShopUI.ShopContentFilter.Gems);
    }

    private static SceneObject OfferGems() => Shop.OfferGems("main_area");
}
