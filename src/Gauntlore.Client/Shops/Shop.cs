namespace Gauntlore.Client.Shops;

[Pending]
public sealed class Shop : Singleton<Shop>
{
    public bool ServerTimeInitialised => false;

    public long ServerTimeSeconds => 0;

    public List<FeederCard> feederCardsToExclude = [];

    public int requiredFameLevelForCardsDownload;

    public void OpenShop(ShopUI.ShopContentFilter page, string origin) =>
        FrontEnd.Instance.ExplainClosed("HUB_CLOSED_SHOP");

    public bool ShouldShowSideButton => false;

    public bool FreeCardPackAvailableToClaim => false;

    public void Pull(Action? then, bool overlay) { }

    public void ShowSpecialOffersTab() { }

    public void PresentPeriodicOffer() { }

    public string GetTimedSpecialOfferRemainingTime() => "";

    public Sprite? GetSpecialOfferSideButton() => null;
}
