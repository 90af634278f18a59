namespace Gauntlore.Client.Shops;

/// <summary>The card shop, whose badge tells of a free pack to claim.</summary>
public sealed class ShopSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<ShopSideButton>().Object;

    public override int Order => 60;

    public override bool HasBadge => Shop.HasInstance && Shop.Instance.FreeCardPackAvailableToClaim;

    public override Action Tap => () => FrontEnd.OpenShop(ShopUI.ShopContentFilter.Cards);
}
