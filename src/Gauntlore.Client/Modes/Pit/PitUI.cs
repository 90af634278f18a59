/*
 * Drives the Pit's screen from the state of its state machine. Start registers a condition for
 * each part of the screen and wires the buttons; the buttons mostly send events to the machine,
 * and OnStateMachineStateChange does the work of the state that was entered. Update checks the
 * visibility conditions again, closes the screen when the tournament runs out, and refreshes the
 * keys and the auto-battle switch. showLeaderboard lies outside the machine, so the leaderboard
 * opens and closes without a change of state.
 */
namespace Gauntlore.Client.Modes;

/// <summary>
/// The Pit's screen: keys and rank, the tournament's track, three opponents, the team, the moment before a fight,
/// the results after it and the leaderboard. It comes from its bundle when the Pit opens; its graph lies on it.
/// </summary>
public sealed partial class PitUI : Singleton<PitUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    public SceneObject ui;
    public SceneObject mainPanel;
    public SceneObject sidePanel;
    public SceneObject teamSelectionPanel;
    public UIRect TeamOrderLayout;
    public SceneObject vsUI;
    public SceneObject matchMakingContainer;
    public SceneObject matchmakingList;
    public SceneObject selectedOpponentContainer;
    public SceneObject nonLeaderboardWindow;
    public SceneObject leaderboardWindow;
    public SceneObject leaderboardEntries;
    public ArenaLeaderboardEntryUI leaderboardEntryPrefab;
    public Button leaderboardUpButtonPrefab;
    public Button leaderboardDownButtonPrefab;
    public Button prevLeaderboardTierButton;
    public Button nextLeaderboardTierButton;
    public Button myRankButton;
    public RankedRewardUI currentRankedReward;
    public RankedRewardsUI rankedRewardPrefab;
    public MilestoneRewardUI milestone;
    public Image milestoneProgress;
    public SceneObject milestoneProgressContainer;
    public Label rank;
    public Label rankTitle;
    public Image rankIcon;
    public Sprite? rankIconSprite;
    public Sprite? scoreIconSprite;
    public Label keysLeft;
    public Label moreKeys;
    public Button getExtraKey;
    public Button battleButton;
    public Button backButton;
    public Button leaderboardButton;
    public Button eventDetailsButton;
    public Button arenaRewardsButton;
    public Button tournamentRewardsButton;
    public SceneObject autoBattleGO;
    public Toggle autoBattleToggle;
    public Label vsPlayerName;
    public Label vsOpponentName;
    public int NumLeaderboardEntries = 100;
    public Color noKeysColor = Color.Hex(0xff6a50);

    private readonly ActivationController activation = new();

    public bool showLeaderboard;
    public int LeaderboardRankToShow { get; set; }
    /// <summary>
    /// Starts at -1, below any real rank.
    /// </summary>
    public int MaxKnownRank { get; private set; } = -1;
    /// <summary>
    /// Index into the event's ranked reward tiers, where 0 is the first.
    /// </summary>
    public int DisplayTier { get; private set; }

    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();
    private string State => SM.CurrentState;
    private static Pit Pit => Pit.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static Player Player => Session.Instance.Player;

    public static bool IsActive() => HasInstance && Instance.IsInstanceActive();

    /// <summary>
    /// The empty state, before the machine has entered its first one, counts as inactive.
    /// </summary>
    public bool IsInstanceActive() => State is not ("" or "Inactive");

    /// <summary>
    /// The states in which the leaderboard and the reward buttons may show.
    /// </summary>
    private bool IsChoosing => State is "Entry" or "ChooseOpponent";

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<PitUI>()
            ? MapCover.Whole | MapCover.NamePlates | MapCover.Inventory | MapCover.QuestToasts
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 30;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<PitUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() =>
        ModeBackKey.Leave(Pit.Instance, this, HubScreens.MachineOf<PitUI>()!);

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        // The event is static, so OnDestroy has to take this handler off again; otherwise it would
        // go on calling a destroyed screen.
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open screen anew in the language now active: the player's standing and the next milestone's rewards,
    /// which the code wrote.
    /// </summary>
    private void Reword()
    {
        if (!HubScreens.IsOpen<PitUI>())
            return;
        UpdateRankAndScore();
        if (milestone.MilestoneReward != null)
            milestone.Populate();
    }

    protected override void Start()
    {
        // The main interface gives way to the results in Victory and Defeat, and to the opening of
        // cards.
        activation.Add(
            ui,
            () => State is not ("" or "Inactive" or "Victory" or "Defeat") && !CardOpeningUI.IsActive,
            allowHiding: true
        );
        activation.Add(mainPanel, () => State != "VS");
        // The offer of keys lies over the team, so GetExtraKey keeps the same parts visible as
        // Entry.
        activation.Add(teamSelectionPanel, () => State is "Entry" or "GetExtraKey");
        activation.Add(battleButton.Object, () => State is "Entry" or "GetExtraKey");
        activation.Add(autoBattleGO, () => State is "Entry" or "GetExtraKey");
        activation.Add(matchMakingContainer, () => State == "ChooseOpponent");
        activation.Add(leaderboardWindow, () => showLeaderboard && IsChoosing);
        activation.Add(nonLeaderboardWindow, () => !showLeaderboard);
        activation.Add(vsUI, () => State == "VS");
        activation.Add(moreKeys.Object, () => Pit.Stamina < Pit.MaxStamina);
        // The button also shows while the Pit has no state yet.
        activation.Add(getExtraKey.Object, () => !Pit.HasState || Pit.Stamina == 0);
        if (getExtraKeyUI != null)
            activation.Add(getExtraKeyUI, () => State == "GetExtraKey");
        activation.Add(milestoneProgressContainer, HasTrackToGo);
        activation.Add(milestone.Object, HasTrackToGo);
        activation.Add(leaderboardButton.Object, () => !showLeaderboard && HasRankedRewards() && IsChoosing);
        activation.Add(eventDetailsButton.Object, () => !showLeaderboard && IsChoosing);
        // Without ranked rewards there is no leaderboard button, so the arena rewards show
        // directly; with them, they show beside the open leaderboard.
        activation.Add(arenaRewardsButton.Object, () => IsChoosing && (showLeaderboard || !HasRankedRewards()));
        activation.Add(tournamentRewardsButton.Object, () => showLeaderboard && IsChoosing);
        // The team's view is as wide as the screen allows, so the column gives way to it.
        activation.Add(sidePanel, () => State is not ("MatchMaking" or "Entry" or "GetExtraKey"));
        // Applies the conditions at once, so that the first frame does not show parts that should
        // be hidden.
        activation.Update();

        backButton.Clicked.Set(DoBack);
        battleButton.Clicked.Set(Battle);
        leaderboardButton.Clicked.Set(ShowLeaderboard);
        getExtraKey.Clicked.Set(() => SM.SendEvent("GetExtraKey"));
        eventDetailsButton.Clicked.Set(() => ShowDetails());
        arenaRewardsButton.Clicked.Set(ShowRewards);
        tournamentRewardsButton.Clicked.Set(ShowRankedRewards);
        prevLeaderboardTierButton.Clicked.Set(PreviousLeaderboardTier);
        nextLeaderboardTierButton.Clicked.Set(NextLeaderboardTier);
        myRankButton.Clicked.Set(ZoomToMyRank);
        WireKeys();
        WireAutoBattle();
    }

    protected override void Update()
    {
        activation.Update();
        if (Pit.CurrentEvent is { RankedRewards: { } tiers })
        {
            // The previous tier has the higher index. With four tiers, the previous button is off
            // at 3 and the next button is off at 0.
            prevLeaderboardTierButton.Interactable = DisplayTier < tiers.RankedRewards.Count - 1;
            nextLeaderboardTierButton.Interactable = DisplayTier > 0;
            // A rank of -1 means unranked, so there is no place to jump to.
            myRankButton.Interactable = Pit.Rank != -1;
        }
        if (!IsInstanceActive())
            return;

        // Closes the screen in the last second of the event, or when its state is gone. The return
        // keeps the keys and the switch from being drawn for a screen that is closing.
        if (Pit.CurrentEvent != null && (!Pit.HasState || Pit.SecondsToCurrentEventEnd < 1))
        {
            SM.SendEvent("Close");
            return;
        }

        ShowKeys();
        ShowAutoBattle();
    }

    public void Deactivate() => SM.SendEvent("Close");

    public void Back() => SM.SendEvent("Back");

    public void DoBack()
    {
        // The first step back only closes the leaderboard; the next one leaves the current state.
        if (showLeaderboard)
            HideLeaderboard();
        else
            SM.SendEvent("Back");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Comes before the switch, so the parts of the new state are already visible or hidden
        // when its work begins.
        activation.Update();
        switch (change.To)
        {
            case "Inactive":
                Team.Close();
                // An empty From is the machine's very first entry into Inactive, when no screen
                // was in use and nothing needs to be unloaded.
                if (change.From != "")
                {
                    Pit.PitQuest = null;
                    Pit.UnloadUI();
                }
                break;
            case "MatchMaking":
                // Coming from a fight, only the quest is cleared: the track is not initialised
                // here, since Dismiss has prepared it and may still be about to show it. From
                // other states the track starts afresh at the current score.
                if (change.From is "Victory" or "Defeat")
                    Pit.PitQuest = null;
                else if (Pit.CurrentEvent is var current && current != null)
                    Pit.Track.Initialise(current.Milestones, Pit.Score, current.MaxScore, true);
                if (Matchmaking.HasInstance)
                    Matchmaking.Instance.FindMatches(ShowOpponents);
                break;
            case "ChooseOpponent":
                EnterChooseOpponent(change.From);
                break;
            case "Entry":
                UpdateRankAndScore();
                // Coming back from the offer of keys leaves the team unchanged, so its rating is
                // not refreshed.
                if (change.From != "GetExtraKey")
                    Team.RefreshRating();
                else
                    BackFromKeys();
                break;
            case "VS":
                EnterVs();
                break;
            case "Victory" or "Defeat":
                ShowResults(change.To == "Victory");
                break;
        }

        // Tells the onboarding after the new state's work is done, and not on the first entry,
        // where From is empty.
        if (change.From == "Inactive")
            OnboardingManager.SendEvent("OpenArena");
    }
}
