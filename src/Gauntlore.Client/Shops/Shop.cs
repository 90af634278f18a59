namespace Gauntlore.Client.Shops;

[Pending]
public sealed class Shop : Singleton<Shop>
{
    public bool ServerTimeInitialised => false;

    public long ServerTimeSeconds => 0;

    public List<FeederCard> feederCardsToExclude = [];

    public int requiredFameLevelForCardsDownload;

    public void OpenShop(ShopUI.ShopContentFilter page, string origin) { }
}
