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

    public void Refresh() { }
}
