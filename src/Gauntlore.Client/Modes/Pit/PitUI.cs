namespace Gauntlore.Client.Modes;

/// <summary>
/// The Pit's screen: keys and rank, the tournament's track, three opponents, the team, the moment before a fight,
/// the results after it and the leaderboard. It comes from its bundle when the Pit opens; its graph lies on it.
/// </summary>
public sealed partial class PitUI : Singleton<PitUI>
{
    public const string AutoBattleKey = "ARENA_AUTO_BATTLE";

    public sealed class LeaderBoardEntry
    {
        public float score;
        public int rank;
        public int fameLevel;
        public string name = "";
        public string id = "";
        public bool premiumTime;

        /// <summary>A player that the server plays.</summary>
        public bool computer;
    }

    public sealed class LeaderboardEntries
    {
        public int totalPlayers;
        public int rootPlayerRank;
        public int rootPlayerScore;
        public List<LeaderBoardEntry> players = [];
    }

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

    private Button? okButton;
    private Button? closeKeysButton;
    private Button? buyKeyButton;
    private SceneObject? getExtraKeyUI;
    private Label? getExtraKeyText;
    private Label? keyPrice;

    private readonly ActivationController activation = new();
    private bool battleAfterBuy;
    private Player? opponentPlayer;
    private Archetype? opponentArchetype1;
    private Archetype? opponentArchetype2;
    private PitOpponentUI? selectedOpponent;

    public bool showLeaderboard;
    public int LeaderboardRankToShow { get; set; }
    public int MaxKnownRank { get; private set; } = -1;
    public int DisplayTier { get; private set; }

    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();
    private string State => SM.CurrentState;
    private static Pit Pit => Pit.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static Player Player => Session.Instance.Player;

    public static bool IsActive() => HasInstance && Instance.IsInstanceActive();

    public bool IsInstanceActive() => State is not ("" or "Inactive");

    /// <summary>The keys' pop-up lies beside the screen, in the front end; its parts work for this screen.</summary>
    public void TakeKeysPopUp(BuyMoreKeysUI popUp)
    {
        (okButton, buyKeyButton, getExtraKeyUI) = (popUp.okButton, popUp.buyKeyButton, popUp.Object);
        closeKeysButton = popUp.closeButton;
        (getExtraKeyText, keyPrice) = (popUp.buyKeyText, popUp.keyPriceText);
    }

    private bool IsChoosing => State is "Entry" or "ChooseOpponent";

    protected override void Start()
    {
        activation.Add(
            ui,
            () => State is not ("" or "Inactive" or "Victory" or "Defeat") && !CardOpeningUI.IsActive,
            allowHiding: true
        );
        activation.Add(mainPanel, () => State != "VS");
        activation.Add(teamSelectionPanel, () => State is "Entry" or "GetExtraKey");
        activation.Add(battleButton.Object, () => State is "Entry" or "GetExtraKey");
        activation.Add(autoBattleGO, () => State is "Entry" or "GetExtraKey");
        activation.Add(matchMakingContainer, () => State == "ChooseOpponent");
        activation.Add(leaderboardWindow, () => showLeaderboard && IsChoosing);
        activation.Add(nonLeaderboardWindow, () => !showLeaderboard);
        activation.Add(vsUI, () => State == "VS");
        activation.Add(moreKeys.Object, () => Pit.Stamina < Pit.MaxStamina);
        activation.Add(getExtraKey.Object, () => !Pit.HasState || Pit.Stamina == 0);
        if (getExtraKeyUI != null)
            activation.Add(getExtraKeyUI, () => State == "GetExtraKey");
        activation.Add(milestoneProgressContainer, HasTrackToGo);
        activation.Add(milestone.Object, HasTrackToGo);
        activation.Add(leaderboardButton.Object, () => !showLeaderboard && HasRankedRewards() && IsChoosing);
        activation.Add(eventDetailsButton.Object, () => !showLeaderboard && IsChoosing);
        activation.Add(arenaRewardsButton.Object, () => IsChoosing && (showLeaderboard || !HasRankedRewards()));
        activation.Add(tournamentRewardsButton.Object, () => showLeaderboard && IsChoosing);
        // The team's view is as wide as the screen allows, so the column gives way to it.
        activation.Add(sidePanel, () => State is not ("MatchMaking" or "Entry" or "GetExtraKey"));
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
        foreach (var declined in new[] { okButton, closeKeysButton })
            if (declined != null)
                declined.Clicked.Set(() =>
                {
                    battleAfterBuy = false;
                    SM.SendEvent("Back");
                });
        if (buyKeyButton != null)
            buyKeyButton.Clicked.Set(() => Pit.RefillStamina());

        autoBattleToggle.IsOn = LocalStore.Current.GetInt(AutoBattleKey) == 1;
        autoBattleToggle.Changed.Add(on =>
            LocalStore.Current.Set(AutoBattleKey, on && OnboardingManager.HasCompleted("CanAutoBattle") ? 1 : 0)
        );
    }

    private bool HasTrackToGo() => Pit.CurrentEvent is var current && current != null && Pit.Score < current.MaxScore;

    protected override void Update()
    {
        activation.Update();
        if (Pit.CurrentEvent is { RankedRewards: { } tiers })
        {
            prevLeaderboardTierButton.Interactable = DisplayTier < tiers.RankedRewards.Count - 1;
            nextLeaderboardTierButton.Interactable = DisplayTier > 0;
            myRankButton.Interactable = Pit.Rank != -1;
        }
        if (!IsInstanceActive())
            return;

        if (Pit.CurrentEvent != null && (!Pit.HasState || Pit.SecondsToCurrentEventEnd < 1))
        {
            SM.SendEvent("Close");
            return;
        }

        keysLeft.Text = $": {Pit.Stamina}";
        keysLeft.Color = !Pit.HasState || Pit.Stamina == 0 ? noKeysColor : Color.White;
        if (Pit.Stamina < Pit.MaxStamina)
            moreKeys.Text = TimeLeft.In("ARENA_MORE_KEYS_IN", Pit.SecondsToMoreStamina);
        if (State == "GetExtraKey" && getExtraKeyText != null && keyPrice != null)
        {
            getExtraKeyText.Text = "ARENA_NO_MORE_KEYS".LocaliseFormat(
                TimeLeft.Span(Pit.SecondsToMoreStamina),
                Pit.MaxStamina,
                Pit.ExtraStaminaCost
            );
            keyPrice.Text = $"{Pit.ExtraStaminaCost}";
        }

        var canAuto = CanAutoBattle();
        autoBattleGO.GetOrAdd<UIDesaturate>().SetDesaturation(canAuto ? 0 : 1);
        autoBattleToggle.Interactable = canAuto;
    }

    public bool CanAutoBattle() => Team.HasCompleteTeam() && OnboardingManager.HasCompleted("CanAutoBattle");

    public bool IsAutoBattle() => CanAutoBattle() && autoBattleToggle.IsOn;

    public bool HasRankedRewards() => Pit.CurrentEvent is { RankedRewards: not null };

    public List<Card.ECardElement> GetOpponentElements()
    {
        List<Card.ECardElement> elements = [];
        GetOpponentElements(elements);
        return elements;
    }

    public void GetOpponentElements(List<Card.ECardElement> elements)
    {
        foreach (var hero in (Archetype?[])[opponentArchetype1, opponentArchetype2])
        {
            if (hero != null && hero.combatantPrefab != null && hero.combatantPrefab.Elements.FirstOrDefault() is var e)
                elements.Add(e);
        }
    }

    public void Deactivate() => SM.SendEvent("Close");

    public void Back() => SM.SendEvent("Back");

    public void DoBack()
    {
        if (showLeaderboard)
            HideLeaderboard();
        else
            SM.SendEvent("Back");
    }

    public void Battle(PitOpponentUI card)
    {
        Pit.Opponent = card.Opponent;
        opponentPlayer = card.Opponent?.player;
        (opponentArchetype1, opponentArchetype2) = (card.Archetype1, card.Archetype2);
        if (selectedOpponent == null && Pit.opponentPrefab != null)
            selectedOpponent = Pit.opponentPrefab.Clone(selectedOpponentContainer);
        if (selectedOpponent != null)
        {
            selectedOpponent.Object.SetActive(true);
            selectedOpponent.CopyInfo(card);
            selectedOpponent.selectButton.SetActive(false);
            selectedOpponent.battleButton.Object.SetActive(false);
        }
        Battle();
    }

    public void Battle()
    {
        switch (State)
        {
            case "ChooseOpponent":
                SM.SendEvent("ChooseTeam");
                break;
            case "Entry":
                if (!Team.HasCompleteTeam())
                {
                    MessageBoxManager.Refuse("DC_TEAM_INCOMPLETE".Localise());
                    return;
                }
                if (!Pit.HasState || Pit.Stamina <= 0)
                {
                    battleAfterBuy = true;
                    SM.SendEvent("GetExtraKey");
                    return;
                }
                SM.SendEvent("VS");
                StartFight();
                break;
            case "VS":
                StartFight();
                break;
        }
    }

    private void StartFight()
    {
        Team.SaveTeamOrder();
        (Pit.RankBeforeFight, Pit.StreakBeforeFight) = (Pit.Rank, Pit.WinStreak);
        Pit.Enter();
    }

    public void UpdateRankAndScore()
    {
        if (HasRankedRewards())
        {
            rank.Text = Pit.RankString;
            rankTitle.Text = "ARENA_RANK".Localise();
            rankIcon.Sprite = rankIconSprite;
        }
        else
        {
            rankTitle.Text = "ARENA_SCORE_TITLE".Localise();
            rank.Text = LocalisationManager.FormatCount(Pit.Score);
            rankIcon.Sprite = scoreIconSprite;
        }

        var track = Pit.Track;
        track.Score = Pit.Score;
        var next = track.CurrentMilestone;
        if (next == null)
            return;
        // The tiles are built again only for another milestone: a read of the page around the player comes back here.
        if (milestone.MilestoneReward != next)
        {
            milestone.MilestoneReward = next;
            milestone.Populate();
        }
        if (milestone.title != null)
            milestone.title.Text = LocalisationManager.FormatCount(next.score);
        var previous = track.PreviousMilestoneScore;
        var span = next.score - previous;
        milestoneProgress.FillAmount = span <= 0 ? 1 : Math.Clamp((float)(Pit.Score - previous) / span, 0, 1);
    }

    public void ShowRewards() => Pit.Track.ActivateUI(false);

    public void ShowRankedRewards()
    {
        if (Pit.CurrentEvent is not { RankedRewards: { } tiers } || !FrontEnd.HasInstance)
            return;
        var copy = rankedRewardPrefab.Clone(FrontEnd.Instance.FrontEndCanvas.Object);
        copy.Rewards = tiers.RankedRewards;
        copy.Object.SetActive(true);
        copy.backButton.Clicked.Set(() => copy.Object.Destroy());
        copy.dimmerButton.Clicked.Set(() => copy.Object.Destroy());
    }

    public void ShowDetails() => ShowDetails(Pit.CurrentEvent);

    public void ShowDetails(PitEvent? shown)
    {
        if (!PitEventUI.HasInstance || shown == null)
            return;
        PitEventUI.Instance.PitEvent = shown;
        PitEventUI.Instance.SM.SendEvent("Activate");
    }

    public void CloseDetails()
    {
        if (PitEventUI.HasInstance)
            PitEventUI.Instance.SM.SendEvent("Deactivate");
    }

    public void RefreshOpponents()
    {
        matchmakingList.Empty();
        SM.SendEvent("Refresh");
    }

    /// <summary>The opponents are read: shown, unless the screen has been left or let go meanwhile.</summary>
    private void ShowOpponents()
    {
        if (Object.TryGet<StateMachine>(out var machine) && machine.CurrentState == "MatchMaking")
            machine.SendEvent("ChooseOpponent");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        switch (change.To)
        {
            case "Inactive":
                Team.Close();
                if (change.From != "")
                {
                    Pit.PitQuest = null;
                    Pit.UnloadUI();
                }
                break;
            case "MatchMaking":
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
                if (change.From != "GetExtraKey")
                    Team.RefreshRating();
                else if (battleAfterBuy)
                {
                    battleAfterBuy = false;
                    Battle();
                }
                break;
            case "VS":
                Team.Close();
                var team = DungeonFlow.Instance.OpponentTeam;
                team.Initialise(2);
                team.player = opponentPlayer;
                foreach (var hero in (Archetype?[])[opponentArchetype1, opponentArchetype2])
                {
                    if (hero != null)
                        team.AddTeamMember(hero, false, false);
                }
                vsPlayerName.Text = Player.PlayerName ?? "";
                vsOpponentName.Text = opponentPlayer != null ? opponentPlayer.PlayerName ?? "" : "";
                break;
            case "Victory" or "Defeat":
                ShowResults(change.To == "Victory");
                break;
        }

        if (change.From == "Inactive")
            OnboardingManager.SendEvent("OpenArena");
    }

    private void EnterChooseOpponent(string from)
    {
        UpdateRankAndScore();
        if (from == "MatchMaking")
        {
            Analytics.OnNavAction("kings_arena", "main_area", "enter");
            if (!Team.IsOpen)
            {
                Team.Show(EGameMode.Pit, 2, Player.Archetypes, battleButton, TeamOrderLayout);
                Team.Quest = Pit.PitQuest;
            }
        }

        var opponents = Matchmaking.HasInstance ? Matchmaking.Instance.Opponents?.ToList() ?? [] : [];
        if (opponents.Count == 0)
        {
            MessageBoxManager.Tell("MATCHMAKING_NO_MATCH".Localise());
            SM.SendEvent("Back");
            return;
        }
        if (Pit.opponentPrefab == null)
            return;
        matchmakingList.Fill(
            opponents.Take(3),
            Pit.opponentPrefab,
            (card, opponent) =>
            {
                card.Opponent = opponent;
                card.battleButton.Clicked.Set(() => Battle(card));
            }
        );
    }
}
