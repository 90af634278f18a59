namespace Gauntlore.Client.Shops;

/// <summary>The merchant's stall on the map, which opens the shop on its packs.</summary>
public sealed class ShopPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Shop;

    public override bool IsBuilt => Shop.HasInstance;

    public override bool IsAvailable => OnboardingManager.HasCompleted("ShopCanOpen");

    public override bool HasNews => Shop.Instance.FreeCardPackAvailableToClaim;

    public override void Visit() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "map");
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class ShopLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The merchant's stall.</summary>
        public static FrontEnd.MapLocation Shop => new(10, "Shop");
    }
}
