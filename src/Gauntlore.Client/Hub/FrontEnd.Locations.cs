namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    private const string LineBreak = "\r\n";

    private static Player Player => Session.Instance.Player;

    private static int ApothecaryFameLevel => Player.evolutionArtisanLevels[0].fameLevelRequirement;

    public static bool IsLocationAvailable(MapLocation location) =>
        IsBuilt(location)
        && location switch
        {
            MapLocation.Campaign or MapLocation.Tavern or MapLocation.HeroHire => true,
            MapLocation.Apothecary => Player.FameLevel >= ApothecaryFameLevel,
            MapLocation.DoomTower => Catacombs.Instance.IsUnlocked,
            MapLocation.Gauntlet => Challenges.Instance.IsUnlocked(),
            MapLocation.KingsArena => Pit.Instance.IsUnlocked,
            MapLocation.Guild => GuildController.Instance.IsUnlocked,
            MapLocation.Bounty => BountyManager.Instance.IsUnlocked,
            MapLocation.BossLair => BossLairManager.Instance.IsBossLairUnlocked,
            _ => false,
        };

    /// <summary>Leads to the feature of a building, or says why it is locked.</summary>
    public void OnLocationTapped(int l)
    {
        var location = (MapLocation)l;
        if (location is MapLocation.Campaign or MapLocation.DoomTower or MapLocation.KingsArena && OffersToMendDeck())
            return;

        if (IsBuilt(location))
            Visit(location);
        else
            ExplainClosed($"HUB_CLOSED_{location.ToString().ToUpperInvariant()}");
    }

    public static void OpenShop(ShopUI.ShopContentFilter page) => Shop.Instance.OpenShop(page, "main_area");

    public void OpenDecks() => CardManagement.Open();

    public void OpenHeroes() => TavernUI.Instance.OpenUpgradeScreen(null);

    /// <summary>Says what a feature that has not opened yet will be.</summary>
    [Pending]
    public void ExplainClosed(string tag) => MessageBoxManager.Refuse("HUB_CLOSED".LocaliseFormat(tag.Localise()));

    [Pending]
    private static bool IsBuilt(MapLocation location) =>
        location switch
        {
            MapLocation.Apothecary => EvolutionUI.IsBuilt,
            MapLocation.DoomTower => Catacombs.HasInstance,
            MapLocation.Gauntlet => Challenges.HasInstance,
            MapLocation.KingsArena => Pit.HasInstance,
            MapLocation.Guild => GuildController.HasInstance,
            MapLocation.Bounty => BountyManager.HasInstance,
            MapLocation.BossLair => BossLairManager.HasInstance,
            _ => true,
        };

    private static void Visit(MapLocation location)
    {
        switch (location)
        {
            case MapLocation.Campaign:
                WorldMap.Instance.OnCampaignTapped();
                break;
            case MapLocation.Apothecary when IsLocationAvailable(location):
                EvolutionUI.Instance.Open(null);
                break;
            case MapLocation.Apothecary:
                MessageBoxManager.Tell("APOTHECARY_UNLOCK".LocaliseFormat(ApothecaryFameLevel + 1));
                break;
            case MapLocation.DoomTower:
                Catacombs.Instance.ActivateUI(-1);
                break;
            case MapLocation.Gauntlet:
                Challenges.Instance.ActivateUI();
                break;
            case MapLocation.Tavern:
                WorldMap.Instance.OnTavernTapped();
                break;
            case MapLocation.KingsArena:
                Pit.Instance.ShowUI();
                break;
            case MapLocation.Guild:
                GuildController.Instance.ShowUI();
                break;
            case MapLocation.Bounty:
                VisitBountyBoard(BountyManager.Instance);
                break;
            case MapLocation.HeroHire
                when Player.Archetypes.Count < ArchetypeManager.Instance.GetAvailableArchetypes().Count:
                TavernUI.Instance.OpenHireScreen(null);
                break;
            case MapLocation.HeroHire:
                MessageBoxManager.Tell("TAVERN_ALL_HIRED".Localise());
                break;
            case MapLocation.BossLair:
                BossLairManager.Instance.ActivateUI();
                break;
        }
    }

    private static void VisitBountyBoard(BountyManager bounties)
    {
        if (bounties.IsUnlocked)
        {
            if (!OnboardingManager.SendEvent("BountyOnboarding"))
                BountiesUI.Instance.ShowUI();
            return;
        }

        var text = "BOUNTY_UNLOCK".LocaliseFormat(bounties.FameLevelRequired + 1) + LineBreak;
        if (Player.FameLevel < bounties.FameLevelRequired)
            text += LineBreak + "BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(bounties.FameLevelRequired + 1);
        if (!Player.HasArchetype(bounties.BountyOnboardingArchetype))
            text += LineBreak + "BOUNTY_UNLOCK_REQUIRE_HALD".Localise();
        MessageBoxManager.Refuse(text);
    }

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
