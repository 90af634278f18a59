namespace Gauntlore.Client.GuildWars;

/// <summary>
/// Guild wars as the client knows them: the events the server names (previous, running, to announce), whether the
/// player's guild has signed up, the war it fights with both guilds and their scores, the player's keys and timers,
/// and the hero a mate lent. The server decides all of it; this reads it, counts its timers down and sends the
/// player's commands.
/// </summary>
/// <remarks>
/// What the war's screens build on:
/// <list type="bullet">
/// <item>slots: <see cref="PreviousGuildWarEvent"/>, <see cref="ActiveGuildWarEvent"/>,
/// <see cref="GuildWarEventToAnnounce"/> and <see cref="GetRelevantEvent"/>;</item>
/// <item>the war: <see cref="CurrentGuildWar"/>, <see cref="CachedGuildWar"/>, <see cref="SignedUp"/>, the timers
/// (<see cref="SecondsToEndOfWar"/>, <see cref="SecondsToNextWar"/> and their kin), the standings and leaderboards;</item>
/// <item>the rules: <see cref="IsWarTime"/>, <see cref="IsCooldownTime"/>, the three "Forbidden" properties;</item>
/// <item>reads: <see cref="Pull(Action?, bool)"/>, <see cref="PullEventData"/>; commands: <see cref="EventSignUp"/>,
/// <see cref="PurchaseBattleKeys"/>, <see cref="EndBattle"/>, <see cref="OnQuit"/>;</item>
/// <item>entries: <see cref="ShowBattlelog"/>, <see cref="ShowEventPopUp"/>, <see cref="InstantiateUI"/>.</item>
/// </list>
/// </remarks>
public sealed partial class GuildWarController : ConfigSingleton<GuildWarController, GuildWarController.GuildWarConfig>
{
    public sealed class GuildWarConfig : ConfigBase
    {
        public long announcementSecondsBeforeEventStart;
        public int pointsForWinning;
        public int pointsForLosing;
        public int pointsForDefensiveWin;
        public int guildWinBonusPointsPercentage;
        public List<PointsNamedMember> namedGuildMemberBonusPoints = [];
        public List<PointsStrikes> strikesPointsLoss = [];
        public List<PointsHealth> healthBonusPoints = [];
        public List<PointsTurns> turnsBonusPoints = [];
        public List<PointsFameLevel> fameLevelPoints = [];

        [Unmapped]
        public string dungeon = "";
        public string sceneName = "";
        public int partySize;
        public int battleKeyGemsCost;

        [Unmapped]
        public Dictionary<Card.ECardElement, string> elementalBuffIds = [];
        public int minSpinsPerGuildMember;
        public int maxSpinsPerGuildMember;
        public int numSpinsContributedPerMember;
        public long archetypeRequestCooldown;
        public int maxArchetypeDonationsPerWar;
        public int useDonatedArchetypeKeyCost;
        public int battleKeyCost;
        public long secondsAfterEventStartToNotify;
        public long secondsBeforeNotifyingAboutRewards;
        public long secondsBeforeAskingAboutDeclaration;
        public long secondsBeforeStartOfEventNotify;
        public long secondsAfterWarStartedToNotify;
        public long secondsToNotifyAboutNextWar;
        public long secondsBeforeWarEndToNotify;

        [Map(nameof(secondsBeforeWarEndPurchasingNotPermitted))]
        public long secondsBeforeEndOfWarPurchasingNotPermitted;
        public int maxBattleLogEntries;
        public int maxDonationLogEntries;
        public int guildPointsResetInterval;
        public int minScoreForSpins;
    }

    public const int PREVIOUS_EVENT = 0;
    public const int ACTIVE_EVENT = 1;
    public const int EVENT_TO_ANNOUNCE = 2;

    // Authored on the controller's object.
    public LazyTemplate<SceneObject> eventPopUpPrefab = new();
    public LazyTemplate<SceneObject> rewardsUIPrefab = new();
    public LazyTemplate<SceneObject> rewardWheelUIPrefab = new();
    public LazyTemplate<SceneObject> battleKeysPopupPrefab = new();
    public List<IntensityProperties> eventIntensities = [];
    public long showAnnouncementEveryNSessions;

    // Configured.
    public long announcementSecondsBeforeEventStart;
    public int pointsForWinning;
    public int pointsForLosing;
    public int pointsForDefensiveWin;
    public int guildWinBonusPointsPercentage;
    public List<PointsNamedMember> namedGuildMemberBonusPoints = [];
    public List<PointsStrikes> strikesPointsLoss = [];
    public List<PointsHealth> healthBonusPoints = [];
    public List<PointsTurns> turnsBonusPoints = [];
    public List<PointsFameLevel> fameLevelPoints = [];
    public int battleKeyGemsCost;
    public long archetypeRequestCooldown;
    public int maxArchetypeDonationsPerWar;
    public int useDonatedArchetypeKeyCost;
    public int battleKeyCost;
    public ElementalAbilityDictionary elementalBuffs = [];
    public int minSpinsPerGuildMember;
    public int maxSpinsPerGuildMember;
    public int numSpinsContributedPerMember;
    public long secondsAfterEventStartToNotify;
    public long secondsBeforeNotifyingAboutRewards;
    public long secondsBeforeAskingAboutDeclaration;
    public long secondsBeforeStartOfEventNotify;
    public long secondsAfterWarStartedToNotify;
    public long secondsToNotifyAboutNextWar;
    public long secondsBeforeWarEndToNotify;
    public int minScoreForSpins;
    public long secondsBeforeWarEndPurchasingNotPermitted;
    public PVPDungeon? dungeon;
    public string sceneName = "";
    public int partySize;
    public int maxBattleLogEntries;
    public int maxDonationLogEntries;
    public int guildPointsResetInterval;

    private readonly GuildWarEvent?[] slots = new GuildWarEvent?[3];

    /// <summary>The hold on its bundle that each slot's event copy keeps, where a read took one for it.</summary>
    private readonly OnDemandConfigResource?[] slotHolds = new OnDemandConfigResource?[3];

    public GuildWarEvent? PreviousGuildWarEvent
    {
        get => Held(PREVIOUS_EVENT);
        set => slots[PREVIOUS_EVENT] = value;
    }

    public GuildWarEvent? ActiveGuildWarEvent
    {
        get => Held(ACTIVE_EVENT);
        set => slots[ACTIVE_EVENT] = value;
    }

    public GuildWarEvent? GuildWarEventToAnnounce
    {
        get => Held(EVENT_TO_ANNOUNCE);
        set => slots[EVENT_TO_ANNOUNCE] = value;
    }

    /// <summary>The war the guild fights, or fought last in the running event; none when the last read had none.</summary>
    public GuildWar? CurrentGuildWar { get; private set; }

    /// <summary>The last war set up, kept through reads without one: the battle's end and its results use it.</summary>
    public GuildWar? CachedGuildWar { get; private set; }

    public int SecondsToEventStart
    {
        get => ToEventStart.Seconds;
        set => ToEventStart.Seconds = value;
    }

    public int SecondsToEventEnd
    {
        get => ToEventEnd.Seconds;
        set => ToEventEnd.Seconds = value;
    }

    public int SecondsToEndOfWar
    {
        get => ToEndOfWar.Seconds;
        set => ToEndOfWar.Seconds = value;
    }

    public int SecondsToNextWar
    {
        get => ToNextWar.Seconds;
        set => ToNextWar.Seconds = value;
    }

    public int SecondsToAnnounceWinners
    {
        get => ToAnnounceWinners.Seconds;
        set => ToAnnounceWinners.Seconds = value;
    }

    public int SecondsToNextArchetypeRequest
    {
        get => ToNextArchetypeRequest.Seconds;
        set => ToNextArchetypeRequest.Seconds = value;
    }

    /// <summary>Only for the notifications' timing; nothing counts it down.</summary>
    public int SecondsToNextEventStart { get; set; }

    public bool SignedUp { get; set; }
    public long Rank { get; set; } = -1;
    public long EventScore { get; set; } = -1;
    public int RankWithinGuild { get; set; } = -1;
    public List<GuildRankingEntry>? GuildMembersRanks { get; set; }
    public List<GuildRankingEntry>? OpponentGuildMembersRanks { get; set; }
    public List<LeaderboardEntry>? LeaderboardEntries { get; set; }
    public List<LeaderboardEntry>? EventWinners { get; set; }
    public GuildWar.GuildWarGuildMemberScore? PlayerScore { get; set; }
    public int NumSignedUpGuilds { get; set; }
    public List<GuildWar.GuildWarArchetypeRequest> ArchetypeRequests { get; set; } = [];

    /// <summary>The profile of the mate whose hero the player borrowed; its first hero is the lent one.</summary>
    public Player? Donor { get; private set; }
    public string? DonorId { get; private set; }
    public bool HasShownPeriodicAnnouncement { get; set; }
    public bool JoinedGuildDuringEvent { get; set; }

    /// <summary>Where the next page of the leaderboard starts, a rank from 0.</summary>
    public int LeaderboardRankToShow { get; set; }
    public SceneObject? RewardsUIInstance { get; set; }
    public SceneObject? RewardWheelUIInstance { get; set; }
    public SceneObject? BattleKeysPopupInstance { get; set; }

    // The results of the last war battle.
    public int currentBattlePlayerScore;
    public bool currentBattleDidCompleteBrag;
    public int currentBattleBragScore;
    public bool currentBattleDidUseBragCard;
    public int currentBattleBragCardScore;

    /// <summary>
    /// A read of the winners is under way: asked, and neither answered nor given up. One that the request queue gave up
    /// on, or dropped at a reboot, never answers, and would otherwise keep every later read from being asked.
    /// </summary>
    public bool pullingWinners => winnersRead is { GivenUp: false };

    private HTTPRequestManager.RetryRequest? winnersRead;

    // Each reads the war again when it runs out, after its own work: only the server knows what comes next.
    private Countdown ToEventStart => field ??= new(() => RunOut(ToEventStart, OnEventStarted));
    private Countdown ToEventEnd => field ??= new(() => RunOut(ToEventEnd, OnEventEnded, eventEnd: true));
    private Countdown ToEndOfWar => field ??= new(() => RunOut(ToEndOfWar, OnWarEnded));
    private Countdown ToNextWar => field ??= new(() => RunOut(ToNextWar, null));
    private Countdown ToAnnounceWinners => field ??= new(() => RunOut(ToAnnounceWinners, OnWinnersDue));
    private Countdown ToNextArchetypeRequest => field ??= new(() => RunOut(ToNextArchetypeRequest, null));

    // After the winners, while no next event is announced, no timer above runs: the next event's start, which ends
    // the wheel's spins, is counted on its own, so that a wheel left open goes with its season.
    private Countdown ToSpinsEnd => field ??= new(() => RunOut(ToSpinsEnd, OnEventStarted));

    private static Player Player => Session.Instance.Player;
    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetState();
    }

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(ToEventStart.Count);
        ticker.Add(ToEventEnd.Count);
        ticker.Add(ToEndOfWar.Count);
        ticker.Add(ToNextWar.Count);
        ticker.Add(ToAnnounceWinners.Count);
        ticker.Add(ToNextArchetypeRequest.Count);
        ticker.Add(ToSpinsEnd.Count);
    }

    private void ResetState()
    {
        Array.Clear(slots);
        (CurrentGuildWar, CachedGuildWar) = (null, null);
        (GuildMembersRanks, LeaderboardEntries, EventWinners, PlayerScore) = (null, null, null, null);
        (Donor, DonorId, RewardsUIInstance, RewardWheelUIInstance) = (null, null, null, null);
        (SignedUp, JoinedGuildDuringEvent, NumSignedUpGuilds) = (false, false, 0);
        SecondsToEventStart = SecondsToEventEnd = SecondsToEndOfWar = SecondsToNextWar = -1;
        SecondsToAnnounceWinners = SecondsToNextArchetypeRequest = ToSpinsEnd.Seconds = -1;
        (Rank, EventScore, RankWithinGuild) = (-1, -1, -1);
        ArchetypeRequests = [];
    }

    protected override void OnGetConfig(GuildWarConfig record)
    {
        record.dungeon = dungeon != null ? dungeon.Id : "";
        record.elementalBuffIds = elementalBuffs.ToDictionary(buff => buff.Key, buff => ConfigBase.Save(buff.Value));
    }

    protected override void OnLoadConfig(GuildWarConfig record)
    {
        dungeon = ConfigResourceManager.Instance.GetResource<PVPDungeon>(record.dungeon);
        elementalBuffs = [];
        foreach (var (element, id) in record.elementalBuffIds)
            elementalBuffs[element] = ConfigBase.Load<ArchetypeAbility>(id);
    }

    public void ResetId() => configId = ConfigId.New();

    public void Reset() => ResetId();

    private GuildWarEvent? Held(int slot) => EngineObject.Exists(slots[slot]) ? slots[slot] : null;

    public bool ThereIsAnActiveGuildWarEvent() => ActiveGuildWarEvent != null && SecondsToEventEnd > 0;

    public bool ThereIsAPreviousGuildWarEvent() => PreviousGuildWarEvent != null;

    public bool IsWarTime() => ThereIsAnActiveGuildWarEvent() && SecondsToEndOfWar > 0;

    public bool IsCooldownTime() => ThereIsAnActiveGuildWarEvent() && SecondsToEndOfWar <= 0 && SecondsToNextWar > 0;

    /// <summary>Neither leaving nor removing a member while the guild is signed up and the event's winners are to come.</summary>
    public bool LeavingGuildForbidden =>
        HasInstance
        && Instance.SignedUp
        && (Instance.GuildWarEventToAnnounce != null || Instance.SecondsToAnnounceWinners > 0);

    public bool ChangingMemberPositionForbidden =>
        HasInstance && Instance.SignedUp && Instance.ActiveGuildWarEvent != null;

    public bool DeletingGuildForbidden => HasInstance && Instance.SignedUp && Instance.PreviousGuildWarEvent != null;

    public bool ShouldShowGuildWarsSideButton() =>
        GuildController.HasInstance
        && GuildController.Instance.IsUnlocked()
        && (ActiveGuildWarEvent != null || GuildWarEventToAnnounce != null || PreviousGuildWarEvent != null);

    /// <summary>The event that screens speak of: the running one, else the one to come, else the last.</summary>
    public GuildWarEvent? GetRelevantEvent() =>
        ActiveGuildWarEvent != null ? ActiveGuildWarEvent
        : GuildWarEventToAnnounce != null ? GuildWarEventToAnnounce
        : PreviousGuildWarEvent;

    public string EventBragId => ActiveGuildWarEvent != null ? ConfigBase.Save(ActiveGuildWarEvent.eventBrag) : "";

    public IntensityProperties? GetIntensityProperties(Intensity intensity) =>
        eventIntensities.Find(row => row.intensity == intensity);
}
