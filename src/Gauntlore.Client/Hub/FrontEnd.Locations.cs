namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    private static Player Player => Session.Instance.Player;

    public static bool IsLocationAvailable(MapLocation location) =>
        MapPlace.Of(location) is { } place && place.IsBuilt && place.IsAvailable;

    /// <summary>Leads to the feature of a building, or says why it is locked.</summary>
    public void OnLocationTapped(int l)
    {
        var location = (MapLocation)l;
        if (MapPlace.Of(location) is not { } place || place.ChecksDecks && OffersToMendDeck())
            return;

        if (place.IsBuilt)
            place.Visit();
        else
            ExplainClosed($"HUB_CLOSED_{location.ToString().ToUpperInvariant()}");
    }

    public static void OpenShop(ShopUI.ShopContentFilter page) => Shop.Instance.OpenShop(page, "main_area");

    public void OpenDecks() => CardManagement.Open();

    public void OpenHeroes() => TavernUI.Instance.OpenUpgradeScreen(null);

    /// <summary>Says what a feature that has not opened yet will be.</summary>
    [Pending]
    public void ExplainClosed(string tag) => MessageBoxManager.Refuse("HUB_CLOSED".LocaliseFormat(tag.Localise()));

    private static bool OffersToMendDeck()
    {
        var hero = Player.GetArchetypeWithTooManyDuplicates();
        if (hero == null)
            return false;

        MessageBoxManager.Instance.Enqueue(
            "CARD_DUPLICATE_LIMIT_WARNING".Localise(),
            canDismiss: true,
            MessageBox.YesOrNo(() => CardManagement.Open(hero, editDeck: true))
        );
        return true;
    }
}
