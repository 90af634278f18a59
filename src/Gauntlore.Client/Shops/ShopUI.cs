namespace Gauntlore.Client.Shops;

[Pending]
public sealed class ShopUI : Singleton<ShopUI>
{
    protected override bool Persistent => false;

    public enum ShopContentFilter
    {
        Gems,
        Cards,
        Materials,
        SpecialOffers,
        GachaBox,
        WarBox,
        PremiumTime,
    }

    public Button backButton;

    public void Back() { }

    public Globals.ECurrency selectedCurrency = Globals.ECurrency.Gems;

    public void Refresh() { }

    /// <summary>Tells the card opening to show the rewards that came with the pack after its cards.</summary>
    public void ShowRewards(bool fragmentsReceived) { }
}
