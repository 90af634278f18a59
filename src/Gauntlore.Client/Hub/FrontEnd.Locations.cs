namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    private static Player Player => Session.Instance.Player;

    public static bool IsLocationAvailable(MapLocation location) =>
        MapPlace.Of(location) is { } place && place.IsBuilt && place.IsAvailable;

    /// <summary>Leads to the feature of a building.</summary>
    public void OnLocationTapped(MapLocation location)
    {
        if (MapPlace.Of(location) is { IsBuilt: true } place && !(place.ChecksDecks && OffersToMendDeck()))
            place.Visit();
    }

    public static void OpenShop(ShopUI.ShopContentFilter page) => Shop.Instance.OpenShop(page, "main_area");

    public void OpenDecks() => CardManagement.Open();

    public void OpenHeroes() => TavernUI.Instance.OpenUpgradeScreen(null);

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
