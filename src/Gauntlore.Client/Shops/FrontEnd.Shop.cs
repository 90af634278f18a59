namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    /// <summary>Opens the shop on one of its pages, as from the map.</summary>
    public static void OpenShop(ShopUI.ShopContentFilter page) => Shop.Instance.OpenShop(page, "main_area");
}
