namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>The packs that can give a card, as <see cref="GetCardAvailabilityInPacks"/> sets them.</summary>
    [Flags]
    public enum AvailableInPacks
    {
        None = 0,
        Bronze = 1,
        Silver = 2,
        Gold = 4,
        Booster = 8,
        Diamond = 16,
    }
}
