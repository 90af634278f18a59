/*
 * Keeps the lair's settings and the last state read from the server, and carries that state
 * forward second by second between reads. BossLairConfig is the stored form of the settings: ids
 * stand there for the objects that the manager's fields hold, and OnGetConfig and OnLoadConfig
 * convert by hand what no mapping covers. Start hands the four countdowns and the server's clock
 * to one ticker. A countdown that runs out goes through OnCountdownEnded, and the public
 * properties derive what the screens show from the same countdowns and private fields. The two
 * notification methods turn the seconds left into local reminders, so they need calling after the
 * countdowns change.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The boss lair: the event that runs, the keys, the boss's level, wounds and rest, the heroes' rests and the hero a
/// guild mate lends. The server holds all of it; this reads it, counts its countdowns down and plays the fights.
/// </summary>
public sealed partial class BossLairManager : ConfigSingleton<BossLairManager, BossLairManager.BossLairConfig>
{
    /// <summary>
    /// Map names the manager's field wherever the two names differ, as with allBossesIds and
    /// allBosses. A renamed field on the manager therefore has to keep its link here, either by the
    /// same name or through the attribute.
    /// </summary>
    public sealed class BossLairConfig : ConfigBase
    {
        [Map(nameof(allBosses), Missing = "Cannot find Boss with id ")]
        public List<string> allBossesIds = [];

        [Map(nameof(allBossPassiveAbilities), Missing = "Cannot find ArchetypeAbilityPerformer with id ")]
        public List<string> allBossPassiveBuffIds = [];

        [Map(nameof(auraAbilities), Missing = "Cannot find ArchetypeAbilityPerformer with id ")]
        public List<string> allBossAuraIds = [];

        [Map(nameof(furyAbility), Missing = "")]
        public string furyAbilityId = "";

        [Map(nameof(debuffResistanceAbility), Missing = "")]
        public string debuffResistanceAbilityId = "";

        /// <summary>Written for the server, which runs the events in turn; a patch cannot change them.</summary>
        [Unmapped]
        public List<BossEvent.BossEventRecord> bossEvents = [];

        [Map(nameof(bossRewards), Missing = "Cannot find MilestoneReward with id ")]
        public List<string> bossRewardIds = [];

        [Map(Missing = "Cannot find RecurrenceAvailability with id ")]
        public string recurrenceAvailability = "";

        /// <summary>
        /// The key is the element's number as text and the value an ability's id, empty for an
        /// element without a buff. OnGetConfig and OnLoadConfig translate it, as the manager keys
        /// the same table by the enum.
        /// </summary>
        [Unmapped]
        public Dictionary<string, string> elementalBuffIds = [];

        /// <summary>
        /// Spelt differently from the manager's fameLevelRequired, so the attribute has to name
        /// that field; matching by name would not join the two.
        /// </summary>
        [Map(nameof(fameLevelRequired))]
        public int fameLevelRequried;

        public long keyGainInterval;
        public int maxKeys;
        public int gemCostPerKey;

        [Map(ExportOnly = true)]
        public int maxCardOffers;

        public int commonOfferGemCostPerCard;
        public int uncommonOfferGemCostPerCard;
        public int rareOfferGemCostPerCard;
        public int superRareOfferGemCostPerCard;
        public int legendaryOfferGemCostPerCard;
        public int secondWindCost;
        public LevelUpData bossCombatLevelUpCurve = new();

        [Map(nameof(bossXPPerLevel), Missing = "")]
        public List<string> bossXPPerLevelIds = [];

        public List<int> encountersPerLevel = [];
        public List<float> resistancePerLevel = [];

        [Map(Missing = "Cannot find HealthData with id ")]
        public List<string> bossHPArchetypes = [];

        [Map(ExportOnly = true)]
        public int minionsNumBase;

        [Map(ExportOnly = true)]
        public int minionsNumPerBossLevel;

        [Map(ExportOnly = true)]
        public int minionsNumMax;

        [Map(ExportOnly = true)]
        public int bossCooldownMinsBase;

        [Map(ExportOnly = true)]
        public int bossCooldownMinsPerBossLevel;

        [Map(ExportOnly = true)]
        public float minionInstantCompleteModifier;

        [Map(ExportOnly = true)]
        public float minionInstantCompleteMaxChance;

        public int heroCooldownBase;
        public int heroCooldownPerBossMilestone;
        public int heroCooldownPerGemPush;
        public int heroPushGemCostBase;
        public int heroPushGemsPerPush;
        public int heroPushMinsPerGem;
    }

    public enum EChatMessageType
    {
        BOSS_DEFEATED,
        BOSS_DEFEATED_WITH_ALLY,
        BOSS_VICTORIOUS,
        /// <summary>
        /// Counts the kinds above it, 3 here, and gives chatMessageTimestamps its length. A new
        /// kind belongs before it, or the array would have no slot for that kind.
        /// </summary>
        NUM_TYPES,
    }

    public const string LOG_PREFIX = "BossLair: ";
    public static readonly bool DO_DEBUG;
    public const string BOSS_LAIR_REWARDS_CATEGORY = "bosslair";
    public const int DEFAULT_NUM_PASSIVE_ABILITIES = 2;
    public static readonly TimeSpan CHAT_MESSAGE_INTERVAL = TimeSpan.FromHours(4);

    /// <summary>Object-name endings of the seasonal copies of monsters, which no boss takes as its minions.</summary>
    public static readonly string[] ExcludedMinionSuffixes = ["_ANNIVERSARY", "_XMAS", "_DRAGONBOAT", "_EASTER"];

    /// <summary>
    /// Entries can be null, so OnCreate goes through Present() before it calls into a boss; other
    /// readers need the same care.
    /// </summary>
    public List<Boss?> allBosses = [];
    public List<ArchetypeAbilityPerformer?> allBossPassiveAbilities = [];
    public List<ArchetypeAbilityPerformer?> auraAbilities = [];
    public ArchetypeAbilityPerformer? furyAbility;
    public ArchetypeAbilityPerformer? debuffResistanceAbility;
    public List<BossEvent> allBossEvents = [];
    public List<MilestoneReward?> bossRewards = [];
    public RecurrenceAvailability? recurrenceAvailability;
    /// <summary>
    /// A null value marks an element without a buff. OnGetConfig still writes such an element, with
    /// an empty id, so its entry is not lost from the record.
    /// </summary>
    public Dictionary<Card.ECardElement, ArchetypeAbility?> elementalBuffs = [];
    public int fameLevelRequired;
    /// <summary>
    /// In seconds, as the key pop-up reads it: 3600 means a key an hour.
    /// </summary>
    public long keyGainInterval;
    public int maxKeys;
    public int gemCostPerKey;
    public int maxCardOffers;
    public int commonOfferGemCostPerCard;
    public int uncommonOfferGemCostPerCard;
    public int rareOfferGemCostPerCard;
    public int superRareOfferGemCostPerCard;
    public int legendaryOfferGemCostPerCard;
    public int secondWindCost;
    public LevelUpData bossCombatLevelUpCurve = new();
    public List<Reward?> bossXPPerLevel = [];
    public List<int> encountersPerLevel = [];
    public List<float> resistancePerLevel = [];
    public List<HealthData?> bossHPArchetypes = [];
    public int minionsNumBase = 20;
    public int minionsNumPerBossLevel = 5;
    public int minionsNumMax = 20;
    public int bossCooldownMinsBase;
    public int bossCooldownMinsPerBossLevel = 30;
    public float minionInstantCompleteModifier = 0.25f;
    public float minionInstantCompleteMaxChance = 0.2f;
    public int heroCooldownBase;
    public int heroCooldownPerBossMilestone;
    public int heroCooldownPerGemPush;
    public int heroPushGemCostBase;
    public int heroPushGemsPerPush;
    public int heroPushMinsPerGem;

    /// <summary>The dungeon whose one room receives the boss.</summary>
    public Dungeon? bossLairDungeon;

    /// <summary>The seasonal look of the lair, by the event's season.</summary>
    public List<BossLairSeasonalEventData> seasonalEventData = [];

    private BossEvent? bossEvent;
    private int lairKeys;
    private int bossLevel;
    private int bossHealth;
    private List<string> lastArchetypesUsed = [];
    private List<string> guildMembersUsed = [];
    private int minionsDefeated;
    private int cardOffersBought;
    private bool hasBoughtSecondWind;
    private long[] chatMessageTimestamps = new long[(int)EChatMessageType.NUM_TYPES];
    /// <summary>
    /// Has the same length as archetypeTimesPushed, BossLairRules.RestSlots, so a change to the
    /// number of slots has to reach both arrays.
    /// </summary>
    private long[] archetypeCooldownTimestamps = new long[BossLairRules.RestSlots];
    private int[] archetypeTimesPushed = new int[BossLairRules.RestSlots];
    /// <summary>
    /// In milliseconds, unlike the countdowns, which hold seconds.
    /// </summary>
    private long serverTime;
    private bool hasInitMilestoneRewards;
    private bool hasPulledAtLeastOnce;
    private bool shouldShowBossIsBackUI;
    private bool wasBossAvailableAtTheStartOfTheLastBattle;

    // Each reads the lair again when it runs out, but for the server's clock, which only moves on.
    private Countdown NextKey => field ??= new(() => OnCountdownEnded(NextKeyDue));
    /// <summary>
    /// Built on first read and then kept in the property's own backing field, because a field
    /// initialiser could not refer to this instance's methods. Later reads get the same object,
    /// which is how the ticker and the public properties come to share one countdown.
    /// </summary>
    private Countdown Cooldown => field ??= new(() => OnCountdownEnded(BossRested));
    private Countdown EventLeft => field ??= new(() => OnCountdownEnded(EventEnded));
    private Countdown NextEvent => field ??= new(() => OnCountdownEnded(() => Pull()));

    /// <summary>The card-stats buff that a weakness card of the event carries against the boss.</summary>
    public SceneObject weaknessBuffTemplate = null!;

    // Listeners are kept by the game that added them: a game that ends runs no hooks to take its own away.
    private static readonly WorldLocal<Action?> bossEventLoaded = new();
    private static readonly WorldLocal<Action?> persistanceLoaded = new();
    private static readonly WorldLocal<Action?> guildHeroChanged = new();

    /// <summary>
    /// The accessors add to and remove from the running game's own delegate. Removal matches on
    /// target and method, so a listener has to hand back the same pair it added, as BossLairPlace
    /// does with its building in Dress and Undress.
    /// </summary>
    public static event Action? OnBossEventLoaded
    {
        add => bossEventLoaded.Value += value;
        remove => bossEventLoaded.Value -= value;
    }

    public static event Action? OnPersistanceLoaded
    {
        add => persistanceLoaded.Value += value;
        remove => persistanceLoaded.Value -= value;
    }

    public static event Action? OnGuildHeroChanged
    {
        add => guildHeroChanged.Value += value;
        remove => guildHeroChanged.Value -= value;
    }

    public bool ShouldDisplayRewardsFirst { get; set; }
    public bool HasBossCooldownBeenReduced { get; set; }
    public MilestoneRewardsController milestoneRewardsController => Require<MilestoneRewardsController>();

    /// <summary>
    /// Setting this only swaps the event. It raises no OnBossEventLoaded and leaves the countdowns
    /// alone, so IsBossLairAccessible goes on following the seconds already in EventLeft.
    /// </summary>
    public BossEvent? CurrBossEvent
    {
        get => bossEvent;
        set => bossEvent = value;
    }
    public string BossEventId => bossEvent?.eventId ?? "";
    public int CurrBossLevel => bossLevel;
    public int NumBossLairKeys => lairKeys;
    /// <summary>
    /// Handed out as the countdown holds it, without the floor of zero that the boss and event
    /// times get; TimeTillNextKeyString and the key pop-up apply that floor themselves.
    /// </summary>
    public int TimeTillNextKey => NextKey.Seconds;
    public int NumMinionsKilled => minionsDefeated;
    public int BossCooldownSeconds => Math.Max(0, Cooldown.Seconds);
    public int BossTimeLeft => Math.Max(0, EventLeft.Seconds);
    public int TimeTillNextBoss => Math.Max(0, NextEvent.Seconds);
    public bool IsBossOnCooldown => Cooldown.Seconds > 0;
    public bool HasBossLairPulledAtLeastOnce => hasPulledAtLeastOnce;

    /// <summary>
    /// Constantly true, so the map shows the cave between events too, as long as there is a
    /// manager. Whether it can be entered is decided by the two properties below.
    /// </summary>
    public bool IsBossLairVisbile => true;
    /// <summary>
    /// Needs both an event and time left in it: once the seconds reach zero the lair is closed at
    /// once, even if bossEvent still holds the event.
    /// </summary>
    public bool IsBossLairAccessible => bossEvent != null && EventLeft.Seconds > 0;
    public bool IsBossLairUnlocked => Player.FameLevel >= fameLevelRequired && IsBossLairAccessible;

    /// <summary>The level of the track's last milestone.</summary>
    public int MaxBossLevel => bossRewards.Present().Select(reward => reward.score).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The second wind opens one level beyond the last milestone: a track ending at 50 gives 50
    /// without it and 51 with it.
    /// </summary>
    private int LevelLimit => MaxBossLevel + (hasBoughtSecondWind ? 1 : 0);

    /// <summary>
    /// Reaching the limit is enough. At level 50 of 50 the event is complete, and buying the second
    /// wind lifts the limit to 51 and opens it again. A track without rewards gives a limit of 0,
    /// which level 0 already meets.
    /// </summary>
    public bool HasCompletedBossEvent => bossLevel >= LevelLimit;

    public string TimeTillNextKeyString => TimeLeft.Digits(Math.Max(0, NextKey.Seconds));
    public string BossCooldownTimeString => TimeLeft.Digits(BossCooldownSeconds);
    public string BossEventTimeLeftString => TimeLeft.Expiry(BossTimeLeft);
    public string NextBossEventTimeString => TimeLeft.Expiry(TimeTillNextBoss);

    private static Player Player => Session.Instance.Player;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var boss in allBosses.Present())
            boss.ApplyConfigPatches();
        // Inactive children are searched as well, since a template that is switched off would
        // otherwise be missed. If no child carries a CardStatsModifier, weaknessBuffTemplate stays
        // as it was.
        var buff = GetInChildren<CardStatsModifier>(includeInactive: true);
        if (buff != null)
            weaknessBuffTemplate = buff.Object;
    }

    protected override void Start()
    {
        // One ticker drives all five, so the countdowns and the server's clock move by the same
        // seconds. Naming a countdown here also creates it if nothing has read it before.
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(NextKey.Count);
        ticker.Add(Cooldown.Count);
        ticker.Add(EventLeft.Count);
        ticker.Add(NextEvent.Count);
        ticker.Add(IncrementServerTime);
    }

    protected override void OnDestroy()
    {
        ClearBossRoom();
        base.OnDestroy();
    }

    /// <summary>
    /// Turns seconds into milliseconds, so 5 adds 5000. The long factor makes the product 64-bit,
    /// and a large step cannot overflow an int.
    /// </summary>
    public void IncrementServerTime(int seconds) => serverTime += seconds * 1000L;

    protected override void OnGetConfig(BossLairConfig record)
    {
        record.bossEvents = allBossEvents.ConvertAll(shown => shown.ToRecord());
        // Numbers are written in the invariant culture, the one OnLoadConfig parses with, so a
        // record does not depend on the device's language. Element 3 without a buff becomes the
        // key "3" with an empty id.
        record.elementalBuffIds = elementalBuffs.ToDictionary(
            buff => ((int)buff.Key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            buff => buff.Value != null ? buff.Value.Id : ""
        );
    }

    protected override void OnLoadConfig(BossLairConfig record)
    {
        var registry = ConfigResourceManager.Instance;
        // Starts from an empty table, so an element that the record leaves out loses its buff
        // instead of keeping the one from before.
        elementalBuffs = [];
        foreach (var (element, id) in record.elementalBuffIds)
        {
            // A key that is not a whole number is passed over silently. Assigning by index, where
            // Add would throw, lets "3" and "03" meet on one element, and the later entry wins.
            if (int.TryParse(element, System.Globalization.CultureInfo.InvariantCulture, out var value))
                elementalBuffs[(Card.ECardElement)value] = registry.GetResource<ArchetypeAbility>(id);
        }
    }

    /// <summary>Schedules the boss's return while it rests, and the next event always.</summary>
    public void OnBossCooldownUpdated()
    {
        if (!NotificationManager.HasInstance)
            return;

        // Only a boss that is resting and has levels left earns a reminder: 1800 seconds at 14:00
        // sets it for 14:30. Otherwise the pending one is withdrawn, so a rest cut short or a
        // finished track leaves no stale message. The next event's reminder is set in
        // OnBossEventUpdated, not here.
        if (Cooldown.Seconds > 0 && bossLevel < LevelLimit)
            NotificationManager.Instance.AddLocalNotification(
                "bosslair_cooldown",
                "BOSS_LAIR_NOTIFICATION_BOSS_RETURNED".Localise(),
                Clock.LocalNow.AddSeconds(Cooldown.Seconds)
            );
        else
            NotificationManager.Instance.RemoveLocalNotification("bosslair_cooldown");
    }

    /// <summary>
    /// Sets the reminder whatever the countdown holds, with no branch that withdraws it. Seconds
    /// below zero are raised to zero, so the time asked for does not lie in the past.
    /// </summary>
    public void OnBossEventUpdated()
    {
        if (NotificationManager.HasInstance)
            NotificationManager.Instance.AddLocalNotification(
                "bosslair_nextboss",
                "BOSS_LAIR_NOTIFICATION_NEW_BOSS".Localise(),
                Clock.LocalNow.AddSeconds(Math.Max(0, NextEvent.Seconds))
            );
    }

    private static void DebugLog(string message)
    {
        if (DO_DEBUG)
            Log.Info(LOG_PREFIX + message);
    }
}
