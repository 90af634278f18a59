namespace Gauntlore.Client.Shops;

/// <summary>The card shop, whose badge tells of a free pack to claim.</summary>
public sealed class ShopSideButton : SideButton
{
    public override int Order => 60;

    public override bool HasBadge => Shop.HasInstance && Shop.Instance.FreeCardPackAvailableToClaim;

    public override SceneObject Button(FrontEnd hub) => hub.cardShopSideButton;

    public override SceneObject Badge(FrontEnd hub) => hub.shopBadge;

    public override Action Tap => () => FrontEnd.OpenShop(ShopUI.ShopContentFilter.Cards);
}
