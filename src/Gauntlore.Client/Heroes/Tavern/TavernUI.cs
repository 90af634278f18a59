/*
 * Runs both faces of the screen from one state machine. The opening methods and SelectArchetype
 * store the hero in Archetype and then send the event, because the state change that follows
 * builds the panels from that property. Entering from Inactive also lists the heroes; picking
 * another tile just moves the mark and replaces the panels. Refresh updates existing tiles and
 * panels in place, while Reword rebuilds them. A tutorial step can restrict either face and name
 * the hero to show.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>The heroes' screen, with two faces: the party, to train, and the strangers, to hire.</summary>
public sealed class TavernUI : Singleton<TavernUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    private const string Inactive = "Inactive";
    private const string UpgradeScreen = "UpgradeScreen";
    private const string HireScreen = "HireScreen";

    public AbilityUIElement abilityTemplate;
    public SceneObject ui;
    public SceneObject archetypesList;

    /// <summary>Holds the selected hero's panels.</summary>
    public SceneObject content;
    public HeroCollectionItem tileTemplate;
    public TrainArchetypeDialog trainTemplate;
    public TrainArchetypeDialog hireTemplate;

    /// <summary>The list of heroes beside the panels.</summary>
    public SceneObject heroBoard;
    public Label title;
    public Label statusText;
    public Button backButton;

    private readonly ActivationController activation = new();
    private List<HeroCollectionItem> tiles = [];
    /// <summary>
    /// The state at the last Update, kept to notice the moment the gold conversion closes.
    /// </summary>
    private bool goldConversionWasOpen;

    public bool ShowParty { get; set; }

    /// <summary>The player's own hero on the party screen, the catalogue's on the hire screen.</summary>
    public Archetype? Archetype { get; set; }

    public StateMachine SM => Require<StateMachine>();

    protected override bool Persistent => false;

    /// <summary>
    /// The parchment's horizontal anchors as first measured, before any shift.
    /// </summary>
    private (float Left, float Right)? besideList;

    private static Player Player => Session.Instance.Player;

    private static ArchetypeManager Catalogue => ArchetypeManager.Instance;

    // A quest's toast waits too: its corner lies over the heroes' first tiles.
    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<TavernUI>()
            ? MapCover.Whole | MapCover.ChallengeBanner | MapCover.Dungeons | MapCover.QuestToasts
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 90;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<TavernUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() =>
        ButtonInputManager.SendIfUsable(backButton, HubScreens.MachineOf<TavernUI>(), "Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        // Undone in OnDestroy, or the static event would go on calling a destroyed screen.
        LocalisationManager.Reworded += Reword;
        activation.Add(content, () => SM.CurrentState is UpgradeScreen or HireScreen);
        // The "or" belongs to the pattern, so the card-opening test applies to both screens.
        activation.Add(
            ui,
            () => SM.CurrentState is UpgradeScreen or HireScreen && !CardOpeningUI.IsActive,
            allowHiding: true
        );
    }

    protected override void Update()
    {
        activation.Update();
        CentreWhileAlone();
        // Gold may have been gained in the conversion, so prices and alerts are worked out again
        // once it closes.
        if (goldConversionWasOpen && !GoldConversion.Instance.IsOpen())
            Refresh();
        goldConversionWasOpen = GoldConversion.Instance.IsOpen();
    }

    /// <summary>While the list of heroes is hidden, the parchment moves to the middle, where it left half the screen bare.</summary>
    private void CentreWhileAlone()
    {
        var parchment = content.Parent;
        var board = parchment == null ? null : parchment.Rect;
        if (board == null)
            return;
        // Taken once; every later position is computed from these values, so shifts do not add up.
        besideList ??= (board.AnchorMin.X, board.AnchorMax.X);
        var (left, right) = besideList.Value;
        // Anchors of 0.4 and 1 have their middle at 0.7, so the shift is -0.2 and the parchment
        // spans 0.2 to 0.8.
        var shift = heroBoard.IsActive ? 0 : 0.5f - (left + right) / 2;
        // Skips the write when the parchment is in place, with a tolerance for rounding.
        if (Math.Abs(board.AnchorMin.X - (left + shift)) < 1e-4f)
            return;
        board.AnchorMin = board.AnchorMin with { X = left + shift };
        board.AnchorMax = board.AnchorMax with { X = right + shift };
    }

    public void OpenUpgradeScreen() => OpenUpgradeScreen(null);

    public void OpenUpgradeScreen(Archetype? hero)
    {
        ShowParty = true;
        // In order of preference: the tutorial's hero, the one asked for, the first of the party.
        // With none of them the screen stays closed.
        var chosen = new[] { ForcedHero(hiring: false), hero, Player.Archetypes.FirstOrDefault() }.Present();
        if (chosen.ToList() is [var first, ..])
            SelectArchetype(first);
    }

    public void OpenHireScreen(Archetype? hero = null)
    {
        ShowParty = false;
        // Under a restriction the tutorial's choice replaces the caller's hero, even when that
        // choice is null.
        if (IsRestricted(hiring: true))
            hero = ForcedHero(hiring: true);
        else if (hero == null)
            hero = Strangers().FirstOrDefault();

        // With no hero to show, the screen opens only under a restriction, and then with an empty
        // list and the status text. Otherwise it stays closed.
        if (hero != null)
            SelectArchetype(hero);
        else if (IsRestricted(hiring: true))
        {
            Archetype = null;
            SM.SendEvent(HireScreen);
        }
    }

    public void SelectArchetype(Archetype hero)
    {
        // The catalogue's entry and the player's copy are different objects with the same id. An
        // owned hero is swapped for the player's copy and leads to the party screen, whichever
        // face was asked for.
        var owned = Owned(hero);
        Archetype = owned != null ? owned : hero;
        SM.SendEvent(owned != null ? UpgradeScreen : HireScreen);
    }

    public void Refresh()
    {
        RefreshHeroes();
        content.GetAllInChildren<TrainArchetypeDialog>().ForEach(panel => panel.Refresh());
        content.GetAllInChildren<AbilityUIElement>().ForEach(panel => panel.Refresh());
    }

    public void RefreshHeroes() => tiles.ForEach(tile => tile.Refresh());

    /// <summary>
    /// Closing the hire screen also calls OnTavernTapped, the call TavernPlace uses to leave the
    /// yard's view. HasInstance covers the case where the map is absent.
    /// </summary>
    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Done at once, so the screen's objects match the new state before Enter fills them.
        activation.Update();
        if (change.To is UpgradeScreen or HireScreen)
            Enter(hiring: change.To == HireScreen, opening: change.From == Inactive);
        else if (change is { From: HireScreen, To: Inactive } && WorldMap.HasInstance)
            WorldMap.Instance.OnTavernTapped();
    }

    /// <summary>Whether the tutorial has taken over the hire screen, or else the party screen.</summary>
    internal static bool IsRestricted(bool hiring) =>
        OnboardingManager.GetStep<IOverrideTavernHeroes>()?.RestrictTavernHeroes(hiring) == true;

    private static Archetype? ForcedHero(bool hiring)
    {
        var hero = IsRestricted(hiring)
            ? OnboardingManager.GetStep<IOverrideTavernHeroes>()?.GetAllowedArchetype(hiring)
            : null;
        // A hero that the tutorial names but the catalogue lacks counts as none.
        return hero != null && Catalogue.archetypes.Exists(entry => entry.Id == hero.Id) ? hero : null;
    }

    private static Archetype? Owned(Archetype hero) => Player.Archetypes.Find(owned => owned.Id == hero.Id);

    /// <summary>
    /// Heroes that are available at present and not yet owned.
    /// </summary>
    private static List<Archetype> Strangers() =>
        Catalogue.GetAvailableArchetypes().FindAll(hero => !Player.HasArchetype(hero));

    /// <summary>
    /// Applies the same rule as FrontEnd.HasMaterialsFor, so change both together or the hub's
    /// alert and the tiles will disagree. Gold is not considered.
    /// </summary>
    private static bool CanAdvanceAnAbility(Archetype hero) =>
        hero.Abilities.Exists(ability =>
        {
            var stock = Player.GetCraftingMaterial(ability.craftingMaterial);
            return (ability.IsLocked && hero.Level >= ability.unlockLevel && stock >= ability.unlockMaterialCost)
                || (ability.Level < ability.LevelCap && stock >= ability.GetUpgradeMaterialCost());
        });

    private void Enter(bool hiring, bool opening)
    {
        content.Empty();
        // Comes before the marking below, since opening replaces the tiles.
        if (opening)
            Open(hiring);
        if (Archetype == null)
            return;

        // Compares objects, not ids, which works because the party's tiles hold the player's
        // copies, as Archetype does.
        foreach (var tile in tiles)
            tile.selection.Show(tile.Archetype == Archetype);
        BuildPanels(Archetype, hiring);
        OnboardingManager.SendEvent(hiring ? "OpenHeroHireScreen" : "OpenPartyScreen");
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open screen anew in the language now active: its list of heroes and the chosen hero's panels, which
    /// the code wrote, laid out again as they stand.
    /// </summary>
    private void Reword()
    {
        // A closed screen needs nothing, as its texts are written when it opens.
        if (SM.CurrentState is not (UpgradeScreen or HireScreen))
            return;
        var hiring = SM.CurrentState == HireScreen;
        // Follows the same steps as Enter, but without the analytics and tutorial events, since
        // nothing was opened.
        ListHeroes(hiring);
        content.Empty();
        if (Archetype == null)
            return;
        foreach (var tile in tiles)
            tile.selection.Show(tile.Archetype == Archetype);
        BuildPanels(Archetype, hiring);
    }

    private void Open(bool hiring)
    {
        Analytics.OnNavAction(hiring ? "hero_tavern" : "heroes", "main_area", "enter");
        ListHeroes(hiring);
    }

    private void ListHeroes(bool hiring)
    {
        archetypesList.Empty();
        tiles = [];

        // The hire and party screens share one list, so each opens at its top whatever the other was scrolled to.
        if (archetypesList.GetInParent<ScrollView>() is var scroll && scroll != null)
            scroll.VerticalPosition = 1;
        title.Text = (hiring ? "TAVERN_TITLE" : "FE_HEROES").Localise();
        heroBoard.SetActive(!IsRestricted(hiring));
        statusText.Text = "TAVERN_EMPTY".Localise();
        // Without a hero the list stays empty and this text takes its place.
        statusText.Show(Archetype == null);
        if (Archetype == null)
            return;

        if (hiring)
        {
            // Null means that the player's fame suffices. Otherwise the tiles show this text as
            // locked.
            var fameNeeded = Catalogue.IsFamousEnoughToHire(Player) ? null : FameForNextHire();
            tiles = archetypesList.Fill(
                Strangers(),
                tileTemplate,
                (tile, hero) =>
                {
                    ShowTile(tile, hero);
                    if (fameNeeded != null)
                        tile.ShowLocked(fameNeeded);
                    else
                        tile.HideLevel();
                },
                tapped: SelectArchetype
            );
            return;
        }

        // Goes through the catalogue to get its display order, swapping entries for the player's
        // copies and dropping those not owned. Availability is not asked, so an owned hero stays
        // listed after leaving the offer.
        var party = Catalogue.archetypes.Select(Owned).Present().ToList();
        // The party comes first. Strangers follow in grey, and tapping one explains instead of
        // selecting.
        tiles = archetypesList.Fill(
            [.. party, .. Strangers()],
            tileTemplate,
            (tile, hero) =>
            {
                ShowTile(tile, hero);
                if (!party.Contains(hero))
                    tile.HideLevelBarAndLevelAndDesaturate();
            },
            tapped: hero =>
            {
                if (party.Contains(hero))
                    SelectArchetype(hero);
                else
                    MessageBoxManager.Tell("TAVERN_HERO_NOT_IN_PARTY".LocaliseFormat(hero.archetypeName.Localise()));
            }
        );
    }

    /// <summary>
    /// Fame levels count from 0, so a requirement of 4 is shown as 5.
    /// </summary>
    private static string FameForNextHire() =>
        "TAVERN_FAME_NEEDED".LocaliseFormat(Catalogue.NextHireFameLevel(Player) + 1);

    private void ShowTile(HeroCollectionItem tile, Archetype hero)
    {
        // Passed as a function, so the answer follows the current stock and levels.
        tile.alertActivator = () => CanAdvanceAnAbility(hero);
        tile.Archetype = hero;
    }

    private void BuildPanels(Archetype hero, bool hiring)
    {
        // Short of fame, the hire panels can still be read, but are greyed.
        var isOutOfReach = hiring && !Catalogue.IsFamousEnoughToHire(Player);
        var dialog = (hiring ? hireTemplate : trainTemplate).Clone(content);
        dialog.SetArchetype(hero, hiring);
        if (isOutOfReach)
            dialog.SetAllGrey(true);

        // A hero for hire shows the catalogue's templates; an owned one shows its own copies,
        // which carry the levels.
        foreach (var ability in hiring ? hero.abilities : hero.Abilities)
        {
            // The tuple below assigns from left to right, so NoUpgrade is set before the Ability
            // setter refreshes the panel.
            var panel = abilityTemplate.Clone(content);
            (panel.NoUpgrade, panel.Ability) = (hiring, ability);
            panel.BG.Recolour(hero.PanelColour());
            // Must follow the setting of the ability, whose Refresh sets the panel's grey itself
            // and would undo this.
            if (isOutOfReach)
                panel.SetAllGrey(true);
        }
    }
}
