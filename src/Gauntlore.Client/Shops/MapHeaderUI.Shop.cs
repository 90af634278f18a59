namespace Gauntlore.Client.Hub;

// The header's way into the shop: the gems' plus.
public sealed partial class MapHeaderUI
{
    public void OpenCurrencyShop()
    {
        if (IsShopUnlocked)
            FrontEnd.OpenShop(ShopUI.ShopContentFilter.Gems);
    }
}
