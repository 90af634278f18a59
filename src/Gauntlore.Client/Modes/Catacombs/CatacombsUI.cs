/*
 * Start ties the visibility of each panel to a condition on the graph's state or the attempt, and
 * wires the buttons to graph events or to the Catacombs singleton. Update applies those conditions
 * each frame and, while the screen shows, refreshes keys, countdown and prices. The graph owns the
 * state and the singleton owns the attempt, so the screen reads both afresh instead of keeping
 * copies.
 */
namespace Gauntlore.Client.Modes;

/// <summary>
/// The catacombs' screen: the floors, the party set-up of the chosen one with its dungeons and keys, the offer of a
/// key for gems, and the pop-ups that end an attempt. Its state graph lies on the same object.
/// </summary>
public sealed partial class CatacombsUI : Singleton<CatacombsUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    public const string AutoBattleKey = "GAUNTLET_AUTO_BATTLE";

    public SceneObject ui;
    public SceneObject notEnoughKeysUI;
    public Label notEnoughKeysText;
    public Label keyPrice;
    public Label keyCost;
    public Button okButton;
    public Button buyKeyButton;
    public CatacombsFloorUI floorPrefab;
    public SceneObject floorContainer;
    public SceneObject teamSelectionPanel;
    public SceneObject floorsContainerPanel;
    public CatacombsFloorUI currentFloor;
    public SceneObject autoBattleGO;
    public Toggle autoBattleToggle;
    public Button battleButton;
    public Button continueButton;
    public Button backButton;
    public Label chances;
    public Label nextChance;
    public Label dungeonIndex;
    public Button dungeonLeft;
    public Button dungeonRight;
    public Label dungeonBattles;
    public SceneObject dungeonElements;
    public Image elementPrefab;
    public UIRect TeamOrderLayout;
    public LazyTemplate<DungeonCompletionUI> dungeonCompletionUI = new();

    /// <summary>
    /// Holds pairs of an object and its condition; nothing appears or hides until its Update is
    /// called.
    /// </summary>
    private readonly ActivationController activation = new();
    /// <summary>
    /// Index from 0 of the dungeon on show, which the arrows step from.
    /// </summary>
    private int currentDungeon;

    protected override bool Persistent => false;

    private StateMachine SM => Require<StateMachine>();
    private string State => SM.CurrentState;
    private static Catacombs Catacombs => Catacombs.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static bool HasAttempt => Catacombs.CurrentAttempt != null;

    MapCover HubScreens.IMapCover.Covering =>
        !HubScreens.IsOpen<CatacombsUI>()
            ? MapCover.Nothing
            : MapCover.Whole
                | MapCover.NamePlates
                | MapCover.Inventory
                // The chosen floor's name lies under the toasts' corner while its party is set up.
                | (State is "SetupParty" or "NotEnoughKeys" ? MapCover.QuestToasts : MapCover.Nothing);

    int HubScreens.IBackKeyScreen.BackKeyOrder => 20;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<CatacombsUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() =>
        ModeBackKey.Leave(Catacombs.Instance, this, HubScreens.MachineOf<CatacombsUI>()!);

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        // Paired with the removal in OnDestroy; without that the event would go on calling a
        // destroyed screen.
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open screen anew in the language now active: its floors, or the chosen one, whose names and locks the
    /// code wrote.
    /// </summary>
    private void Reword()
    {
        if (!HubScreens.IsOpen<CatacombsUI>())
            return;
        if (State == "ChooseLevel")
            BuildFloorList();
        else if (State is "SetupParty" or "NotEnoughKeys")
            currentFloor.Level = currentFloor.Level;
    }

    protected override void Start()
    {
        activation.Add(ui, ShouldDisplay, allowHiding: true);
        activation.Add(notEnoughKeysUI, () => State == "NotEnoughKeys");
        activation.Add(floorsContainerPanel, () => State == "ChooseLevel");
        activation.Add(teamSelectionPanel, () => State is "SetupParty" or "NotEnoughKeys");
        activation.Add(nextChance.Object, () => Catacombs.AttemptsLeft < 1);
        activation.Add(dungeonLeft.Object, () => !HasAttempt);
        activation.Add(dungeonRight.Object, () => !HasAttempt);
        activation.Add(autoBattleGO, () => State is "SetupParty" or "NotEnoughKeys");
        // Battle and continue are shown in turn, never together, and both call Battle, which tells
        // the cases apart itself.
        activation.Add(battleButton.Object, () => !HasAttempt);
        activation.Add(continueButton.Object, () => HasAttempt);

        backButton.Clicked.Set(() => SM.SendEvent("Back"));
        battleButton.Clicked.Set(Battle);
        continueButton.Clicked.Set(Battle);
        dungeonLeft.Clicked.Set(OnDungeonLeft);
        dungeonRight.Clicked.Set(OnDungeonRight);
        okButton.Clicked.Set(() => SM.SendEvent("Back"));
        buyKeyButton.Clicked.Set(() => Catacombs.BuyExtraAttempt());

        // The stored choice is put on the toggle before the listener is added, so restoring it
        // does not write it back.
        autoBattleToggle.IsOn = LocalStore.Current.GetInt(AutoBattleKey) == 1;
        autoBattleToggle.Changed.Add(on =>
        {
            // Switching on is stored as 1 only once the onboarding step is done; before that 0 is
            // stored.
            LocalStore.Current.Set(AutoBattleKey, on && OnboardingManager.HasCompleted("CanAutoBattle") ? 1 : 0);
        });
        activation.Update();
    }

    protected override void Update()
    {
        // Runs even while the screen is hidden, since this call is what brings it up when the
        // state changes.
        activation.Update();
        if (!ShouldDisplay())
            return;

        if (Catacombs.AttemptsLeft < Catacombs.dailyAttempts)
            nextChance.Text = TimeLeft.In("GAUNTLET_MORE_IN", Catacombs.SecondsToMoreAttempts);
        if (State == "NotEnoughKeys")
        {
            // With no current level the price falls back to 0; the sentence and the price label
            // share the one value.
            var price = Catacombs.CurrentLevel?.gemCost ?? 0;
            notEnoughKeysText.Text = "GAUNTLET_NOT_ENOUGH_KEYS".LocaliseFormat(
                TimeLeft.Span(Catacombs.SecondsToMoreAttempts),
                price
            );
            keyPrice.Text = $"{price}";
        }
        chances.Text = $"x{Catacombs.AttemptsLeft}";

        var canAuto = CanAutoBattle();
        autoBattleGO.GetOrAdd<UIDesaturate>().SetDesaturation(canAuto ? 0 : 1);
        autoBattleToggle.Interactable = canAuto;
    }

    /// <summary>
    /// Opening cards hides the screen without changing its state, so it returns as it was
    /// afterwards.
    /// </summary>
    public bool ShouldDisplay() => State is not ("" or "Inactive") && !CardOpeningUI.IsActive;

    public bool CanAutoBattle() => Team.HasCompleteTeam() && OnboardingManager.HasCompleted("CanAutoBattle");

    /// <summary>
    /// The toggle alone is not enough: one restored as on counts for nothing until the team is
    /// complete and the onboarding step is done.
    /// </summary>
    public bool IsAutoBattle() => CanAutoBattle() && autoBattleToggle.IsOn;

    /// <summary>The battle and continue buttons: on to the party set-up, or into the dungeon.</summary>
    public void Battle()
    {
        // An open attempt or a party being set up goes straight to Enter, which skips the count of
        // heroes below.
        if (HasAttempt || State == "SetupParty")
        {
            Catacombs.Enter(false);
            return;
        }

        // Without a current level one hero is enough. A floor for 3 refuses a player who owns 2
        // and names the 3 needed.
        var needed = Catacombs.CurrentLevel?.partySize ?? 1;
        if (Session.Instance.Player.Archetypes.Count >= needed)
            SM.SendEvent("ChooseLevel");
        else
            MessageBoxManager.Refuse("GAUNTLET_NEED_MORE_HEROES".LocaliseFormat(needed));
    }

    public void ShowFloor(int level) => currentFloor.Level = level;

    public void SetCurrentDungeon(int i)
    {
        currentDungeon = i;
        // An index outside the list gives null: the index is kept, but the labels and icons stay
        // as they were.
        var dungeon = Catacombs.Dungeons.ElementAtOrDefault(i);
        if (dungeon == null)
            return;

        // Neutral enemies get no icon.
        dungeonElements.Fill(
            dungeon.EnemyElements.Where(element => element != Card.ECardElement.Neutral),
            elementPrefab,
            (icon, element) => icon.Sprite = CardManager.Instance.GetElementIcon(element)
        );
        dungeonBattles.Text = $"{dungeon.GetRoomCount()}";
        dungeonIndex.Text = $"{i + 1}";
    }

    public void OnDungeonLeft()
    {
        var count = Catacombs.Dungeons.Count;
        // Wraps round to the end. The count is added first because the remainder of a negative
        // number is negative in C#: of 3 dungeons, index 0 gives (0 - 1 + 3) % 3 = 2. An empty
        // list must be caught before the remainder, which would divide by zero.
        SetCurrentDungeon(count == 0 ? 0 : (currentDungeon - 1 + count) % count);
    }

    public void OnDungeonRight()
    {
        var count = Catacombs.Dungeons.Count;
        // The last dungeon leads back to the first: of 3, index 2 gives 3 % 3 = 0.
        SetCurrentDungeon(count == 0 ? 0 : (currentDungeon + 1) % count);
    }

    public void ShowRewards() => Catacombs.Track.ActivateUI(HasAttempt);

    public void Continue() => SM.SendEvent("Back");
}
