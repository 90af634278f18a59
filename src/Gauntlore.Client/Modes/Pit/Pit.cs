/*
 * Holds the client's copy of the Pit's state and keeps what hangs on it in step. Pull requests the
 * state; Adopt stores the reply in persistence, seeds the four countdowns, loads the templates
 * that the reply's tournament ids call for, and clones them into events, one slot each. Start
 * feeds the countdowns from a ticker, and their callback, PullOnFrontEnd, asks for fresh state.
 * Public properties read persistence and events, and give neutral values until a first reply has
 * been stored. An opening passes an action to Pull, which runs only once both the tournaments and
 * the screens have loaded.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

/// <summary>
/// The Pit, the king's arena: fights against other players' stored heroes for a key each, scored by the server in
/// tournaments that follow one another. This reads the player's state, keeps the three tournaments (the player's,
/// the running one and the next) in step with it, counts its countdowns and loads its screens when it opens.
/// </summary>
public sealed partial class Pit : ConfigSingleton<Pit, Pit.PitConfig>
{
    public sealed class PitConfig : ConfigBase
    {
        public int fameLevelRequired;

        /// <summary>
        /// Carried as an id, while Pit holds the PVPDungeon itself: OnGetConfig writes the id and
        /// OnLoadConfig turns it back into the resource.
        /// </summary>
        [Unmapped]
        public string dungeon = "";

        public string sceneName = "";

        [Unmapped]
        public List<string> pitEvents = [];

        public LevelUpDataWithBaseIntValue staminaLevels = new();
        public int staminaPointRefillTime;
        public LevelUpDataWithBaseIntValue staminaCost = new();
        public List<int> winPoints = [];
        public List<int> lossPoints = [];
        public LevelUpDataWithBaseIntValue winStreakBonus = new();
        public int winStreakTime;
        public int minutesBeforeWarningEventEnd;
        public int secondsBeforeWarningWinStreak;
        public int archetypeCooldownTime;
    }

    /// <summary>
    /// The server's reply as Adopt reads it. Its seconds fields are what was left at that moment
    /// and are not counted down here; read Pit's SecondsTo properties for live values. The
    /// archetype cooldowns are the exception, as CountCooldowns writes them back in place.
    /// </summary>
    public sealed class PitPersistence
    {
        public int stamina { get; set; }
        public int secondsToMoreStamina { get; set; }
        public int purchasedStamina { get; set; }
        /// <summary>
        /// Equal to currentEvent while the player fights in the running tournament. Adopt sets it
        /// to null when no resource is registered under the id.
        /// </summary>
        public string? playerEvent { get; set; }
        public string? currentEvent { get; set; }
        public string? nextEvent { get; set; }
        public int score { get; set; }
        public int winStreak { get; set; }
        public int secondsToNextEventStart { get; set; }
        public int secondsToCurrentEventEnd { get; set; }
        public Dictionary<string, int> archetypeCooldowns { get; set; } = [];
        public int secondsToWinStreakEnd { get; set; }
        public int totalPitBattles { get; set; }
        public int totalPitWins { get; set; }
        public int playerEventRank { get; set; }
        /// <summary>
        /// Counted from zero, so 0 is first place; a negative value means unranked.
        /// </summary>
        public int currentEventRank { get; set; }

        /// <summary>A bout was left by closing the game since the last read: it counted as given up.</summary>
        public bool fightLeftByClosing { get; set; }
    }

    public enum MatchDifficulty
    {
        Easy,
        Normal,
        Hard,
    }

    /// <summary>
    /// What a slot needs for its new id. Adopt uses it only to decide which templates to load;
    /// BringInStep makes the change itself from the same comparison.
    /// </summary>
    public enum EventObjectManagementAction
    {
        None,
        Create,
        Destroy,
        Replace,
    }

    /// <summary>
    /// These three constants index events, so its length has to cover the highest of them.
    /// </summary>
    public const int PLAYER_EVENT = 0;
    public const int CURRENT_EVENT = 1;
    public const int NEXT_EVENT = 2;
    public const string Giver = "pit_ranked_rewards";

    public int fameLevelRequired;
    public PVPDungeon? dungeon;
    public string sceneName = "";
    public LevelUpDataWithBaseIntValue staminaLevels = new();
    public int staminaPointRefillTime;
    public LevelUpDataWithBaseIntValue staminaCost = new();
    public List<int> winPoints = [];
    public List<int> lossPoints = [];
    public LevelUpDataWithBaseIntValue winStreakBonus = new();
    public int winStreakTime;
    public int minutesBeforeWarningEventEnd;
    public int secondsBeforeWarningWinStreak;
    public int archetypeCooldownTime;

    public LazyTemplate<DungeonCompletionUI> dungeonCompletionUI = new();
    public PitOpponentUI? opponentPrefab;
    public MilestoneRewardsController? milestoneRewardsController;
    public OnDemandGameObject mainUI = new();
    public OnDemandGameObject eventDetailUI = new();

    /// <summary>
    /// Clones owned by this class, one per slot. BringInStep destroys a clone when its slot is
    /// emptied or given another id, so a reference kept elsewhere can outlive its object.
    /// </summary>
    private readonly PitEvent?[] events = new PitEvent?[3];
    /// <summary>
    /// Null until the first reply; each later reply replaces the whole object, local changes
    /// included.
    /// </summary>
    private PitPersistence? persistence;
    /// <summary>
    /// While set, Adopt does not run the caller's action. A Pull with an action clears it; a silent
    /// one leaves it as it is.
    /// </summary>
    private bool loadingError;

    /// <summary>
    /// The countdowns are made on first use because their callbacks need this instance, which a
    /// field initialiser cannot refer to.
    /// </summary>
    private Countdown ToMoreStamina => field ??= new(() => PullOnFrontEnd());
    private Countdown ToCurrentEventEnd => field ??= new(() => PullOnFrontEnd());
    private Countdown ToNextEventStart => field ??= new(() => PullOnFrontEnd());
    private Countdown ToWinStreakEnd => field ??= new(() => PullOnFrontEnd());

    public PitPersistence? Persistence => persistence;
    public bool HasState => persistence != null;

    /// <summary>
    /// Setting it changes the local copy only, until the next reply overwrites it; without state
    /// the value is dropped.
    /// </summary>
    public int Stamina
    {
        get => persistence?.stamina ?? 0;
        set
        {
            if (persistence != null)
                persistence.stamina = value;
        }
    }

    public int MaxStamina => staminaLevels.ComputeLevelValue(0);
    /// <summary>
    /// The price depends on how many have been bought already, through purchasedStamina.
    /// </summary>
    public int ExtraStaminaCost =>
        persistence != null ? staminaCost.ComputeLevelValue(persistence.purchasedStamina) : 0;
    public int SecondsToMoreStamina => HasState ? ToMoreStamina.Seconds : 0;
    public int SecondsToCurrentEventEnd => HasState ? ToCurrentEventEnd.Seconds : 0;
    public int SecondsToNextEventStart => HasState ? ToNextEventStart.Seconds : 0;
    public int SecondsToWinStreakEnd => HasState ? ToWinStreakEnd.Seconds : 0;
    public int Score => persistence?.score ?? 0;
    public int WinStreak => persistence?.winStreak ?? 0;
    public int Rank => persistence?.currentEventRank ?? 0;
    public int PlayerEventRank => persistence?.playerEventRank ?? 0;

    /// <summary>
    /// Turns the zero-based rank into a place: 0 gives "1", 11 gives "12", and a negative rank
    /// gives the unranked text.
    /// </summary>
    public string RankString =>
        persistence == null ? "1"
        : persistence.currentEventRank < 0 ? "ARENA_UNRANKED".Localise()
        : $"{persistence.currentEventRank + 1}";

    public PitEvent? PlayerEvent => events[PLAYER_EVENT];
    public PitEvent? CurrentEvent => events[CURRENT_EVENT];
    public PitEvent? NextEvent => events[NEXT_EVENT];

    /// <summary>The quest whose objective led here, whose party rule the team window shows.</summary>
    public Quest? PitQuest { get; set; }
    public bool Quit { get; set; }
    public int LastMatchPoints { get; set; }
    public Matchmaking.Opponent? Opponent { get; set; }
    /// <summary>
    /// Holds the streak's local countdown still while true. Adopt sets it back to false with every
    /// reply.
    /// </summary>
    public bool PauseWinStreakTimer { get; set; }
    public int TotalPitBattles { get; set; }
    public int TotalPitWins { get; set; }
    public int RankBeforeFight { get; set; }

    /// <summary>
    /// The last bout was won only after its tournament had ended, by the server's clock: it counts as lost, and its
    /// results are a defeat's.
    /// </summary>
    public bool WonAfterTheEnd { get; private set; }

    /// <summary>
    /// The last bout was lost to its tournament's end, won late or still running as it ended: it earned nothing, not
    /// even a loss's points.
    /// </summary>
    public bool LostToTheEnd { get; private set; }

    /// <summary>The winning streak as the fight began, which a defeat ends.</summary>
    public int StreakBeforeFight { get; set; }

    /// <summary>
    /// Without state this is a new empty dictionary on each call, so anything written to it is
    /// lost.
    /// </summary>
    public Dictionary<string, int> ArchetypeCooldowns => persistence?.archetypeCooldowns ?? [];

    public MilestoneRewardsController Track =>
        milestoneRewardsController != null ? milestoneRewardsController : Require<MilestoneRewardsController>();

    private static Player Player => Session.Instance.Player;

    protected override void OnCreate()
    {
        base.OnCreate();
        Quit = false;
    }

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(seconds =>
        {
            // Counts only while a point is missing, so a full stock does not lead to pulls.
            if (HasState && Stamina < MaxStamina)
                ToMoreStamina.Count(seconds);
        });
        ticker.Add(seconds =>
        {
            // A stopped countdown must not get past here: its low value would meet the warning
            // test below on every tick.
            if (!HasState || !ToCurrentEventEnd.IsRunning)
                return;
            ToCurrentEventEnd.Count(seconds);
            // ScheduleNotifications sets this notice for the same threshold. With 10 minutes
            // configured, it is withdrawn once 600 seconds or fewer are left in a running game.
            if (ToCurrentEventEnd.Seconds <= minutesBeforeWarningEventEnd * 60 && NotificationManager.HasInstance)
                NotificationManager.Instance.RemoveLocalNotification("pit_event_end");
        });
        ticker.Add(seconds =>
        {
            if (HasState)
                ToNextEventStart.Count(seconds);
        });
        ticker.Add(seconds =>
        {
            if (!HasState || PauseWinStreakTimer || !ToWinStreakEnd.IsRunning)
                return;
            // The warning here is configured in seconds, unlike the tournament's, so it is
            // compared without conversion.
            ToWinStreakEnd.Count(seconds);
            if (ToWinStreakEnd.Seconds <= secondsBeforeWarningWinStreak && NotificationManager.HasInstance)
                NotificationManager.Instance.RemoveLocalNotification("pit_win_streak");
        });
        ticker.Add(CountCooldowns);
    }

    protected override void OnGetConfig(PitConfig record) => record.dungeon = dungeon != null ? dungeon.Id : "";

    protected override void OnLoadConfig(PitConfig record) =>
        dungeon = ConfigResourceManager.Instance.GetResource<PVPDungeon>(record.dungeon);

    /// <summary>The Pit is open from its fame level on, and stays open to a player who has fought in it.</summary>
    public bool IsUnlocked => Player.FameLevel >= fameLevelRequired || PlayerEvent != null;

    /// <summary>
    /// True between tournaments, when the player's has ended and no other runs. The id alone is not
    /// enough: the clone must be in its slot too.
    /// </summary>
    public bool ShouldShowEventFinished =>
        persistence is { playerEvent: not null, currentEvent: null } && PlayerEvent != null;

    public int GetArchetypeCooldown(Archetype hero) => ArchetypeCooldowns.GetValueOrDefault(hero.Id);

    /// <summary>
    /// A fraction, not a percentage: 300 seconds left of 1200 gives 0.25. The cast avoids integer
    /// division, and a configured time of zero gives 0 instead of dividing by it.
    /// </summary>
    public float GetArchetypeCooldownPercent(Archetype hero) =>
        archetypeCooldownTime == 0 ? 0 : (float)GetArchetypeCooldown(hero) / archetypeCooldownTime;

    private void CountCooldowns(int seconds)
    {
        if (persistence == null)
            return;
        var ended = false;
        var cooldowns = persistence.archetypeCooldowns;
        // The keys are copied first, so the loop does not walk the dictionary that it writes to.
        foreach (var hero in cooldowns.Keys.ToList())
        {
            var left = cooldowns[hero];
            // The compound operator evaluates its right side each time, so the remaining heroes
            // are still counted after one has ended.
            ended |= Countdown.Count(ref left, seconds);
            cooldowns[hero] = left;
        }
        // One pull after the loop serves however many cooldowns ended in the same tick.
        if (ended)
            PullOnFrontEnd();
    }

    /// <summary>
    /// Where no FrontEnd exists, a countdown's end asks for nothing. The pull has no action, so it
    /// shows no overlay and loads no screens.
    /// </summary>
    private void PullOnFrontEnd()
    {
        if (FrontEnd.HasInstance)
            Pull();
    }

    /// <summary>
    /// Reads the state. With an action, the screens are loaded too, under the overlay, before it runs: their bundles
    /// are asked for at once, as they do not depend on the answer, and so is the matchmaking of a player who was
    /// fighting in the running tournament when last read.
    /// </summary>
    public void Pull(Action? onPulled = null)
    {
        Routine? screens = null;
        if (onPulled != null)
        {
            // Cleared before the screens start loading, so that a failure left by an earlier
            // opening does not block this one.
            loadingError = false;
            screens = StartRoutine(LoadScreens());
            // A screen that stands already asks for its own opponents, as after a fight.
            // Nor does an opening take opponents asked for by one that never showed them.
            if (IsFighting && !PitUI.IsActive() && Matchmaking.HasInstance)
            {
                Matchmaking.Instance.DropAhead();
                Matchmaking.Instance.AskAhead();
            }
        }
        Backend.Pull("v1/player/pit", this, reply => Adopt(reply, onPulled, screens), overlay: onPulled != null);
    }

    /// <summary>
    /// Judges the state last stored: in Pull that is the previous reply, in Adopt the new one. A
    /// missing current tournament is ruled out first, as two nulls would compare equal.
    /// </summary>
    private bool IsFighting =>
        persistence is { currentEvent: not null } state && state.currentEvent == state.playerEvent;

    private IEnumerator Adopt(JsonNode reply, Action? onPulled, Routine? screens)
    {
        var pulled = GameJson.Read<PitPersistence>(reply);
        var registry = ConfigResourceManager.Instance;
        // An unknown tournament is treated as none, which empties the player's slot and makes
        // IsFighting false.
        if (pulled.playerEvent != null && registry.GetOnDemandResource<PitEvent>(pulled.playerEvent) == null)
            pulled.playerEvent = null;
        // Stored before the slots are handled, because IdOf reads the ids from it. Until loading
        // is over, events can still hold the clones of the previous reply.
        persistence = pulled;
        PauseWinStreakTimer = false;
        if (pulled.fightLeftByClosing)
            MessageBoxManager.Tell("ARENA_FIGHT_LEFT_BY_CLOSING".Localise());
        ToMoreStamina.Seconds = pulled.secondsToMoreStamina;
        ToCurrentEventEnd.Seconds = pulled.secondsToCurrentEventEnd;
        ToNextEventStart.Seconds = pulled.secondsToNextEventStart;
        ToWinStreakEnd.Seconds = pulled.secondsToWinStreakEnd;

        int[] order = [CURRENT_EVENT, NEXT_EVENT, PLAYER_EVENT];
        var loader = new OnDemandReferenceLoader();
        var wanted = new OnDemandConfigResource?[3];
        foreach (var slot in order)
        {
            var action = ActionFor(slot, IdOf(slot));
            // Only these two cases need a template; a slot to be emptied or kept has nothing to
            // load.
            if (action is EventObjectManagementAction.Create or EventObjectManagementAction.Replace)
            {
                wanted[slot] = registry.GetOnDemandResource<PitEvent>(IdOf(slot));
                if (wanted[slot] is { } reference)
                    loader.AddReference(reference);
            }
        }
        // All the templates are awaited together before any slot changes. If loading fails, the
        // routine stops here: the slots keep their clones, the notifications stay as they were and
        // the action is not run.
        yield return loader.LoadAndWait(this);
        if (!loader.HasLoaded)
        {
            loadingError = true;
            yield break;
        }

        foreach (var slot in order)
            BringInStep(slot, IdOf(slot), wanted[slot]);
        // Comes after the slots, since the end notice takes its name from CurrentEvent.
        ScheduleNotifications();

        if (onPulled == null)
            yield break;
        // Pull started this routine alongside the request, so only what remains of it is waited
        // for.
        if (screens != null)
            yield return screens;
        // Opponents asked for ahead serve only a player who still fights in the tournament that they were drawn for.
        if ((loadingError || !IsFighting) && Matchmaking.HasInstance)
            Matchmaking.Instance.DropAhead();
        if (!loadingError)
            onPulled();
    }

    private string? IdOf(int slot) =>
        slot switch
        {
            PLAYER_EVENT => persistence?.playerEvent,
            CURRENT_EVENT => persistence?.currentEvent,
            _ => persistence?.nextEvent,
        };

    /// <summary>
    /// Null and an empty id both mean no tournament. With "a" held, the id "b" gives Replace, "a"
    /// gives None and null gives Destroy; with nothing held, "b" gives Create.
    /// </summary>
    private EventObjectManagementAction ActionFor(int slot, string? id) =>
        (id, events[slot]) switch
        {
            (null or "", null) => EventObjectManagementAction.None,
            (null or "", _) => EventObjectManagementAction.Destroy,
            (_, null) => EventObjectManagementAction.Create,
            (_, var held) when held.Id != id => EventObjectManagementAction.Replace,
            _ => EventObjectManagementAction.None,
        };

    private void BringInStep(int slot, string? id, OnDemandConfigResource? reference)
    {
        var held = events[slot];
        if (string.IsNullOrEmpty(id))
        {
            if (held != null)
                held.Object.Destroy();
            events[slot] = null;
            return;
        }
        // The clone is kept when the id is unchanged, so PitEventUI, which compares tournaments by
        // reference, still recognises the one it was given.
        if (held != null && held.Id == id)
            return;
        if (held != null)
            held.Object.Destroy();
        // Emptied before the template is looked up, so that a missing one leaves null in the slot
        // and not a destroyed object.
        events[slot] = null;
        var template = reference != null ? reference.GetReference() : null;
        if (template == null)
            return;
        var copy = template.Clone(Object).Require<PitEvent>();
        // Has to run before the clone is put in its slot: until then its Milestones are empty and
        // its RankedRewards null.
        copy.InstantiateRewards();
        events[slot] = copy;
    }

    private void ScheduleNotifications()
    {
        if (!NotificationManager.HasInstance || persistence == null)
            return;
        var notifications = NotificationManager.Instance;
        // Withdraws the notice when its condition no longer holds, so one scheduled from an older
        // reply does not linger.
        void Set(string owner, bool when, string text, int seconds)
        {
            if (when)
                notifications.AddLocalNotification(owner, text, Clock.LocalNow.AddSeconds(seconds));
            else
                notifications.RemoveLocalNotification(owner);
        }

        Set("pit_stamina", Stamina < MaxStamina, "ARENA_NOTIFICATION_NEW_KEY".Localise(), SecondsToMoreStamina);
        // The longest cooldown is used, so the notice comes when the last hero is ready. The
        // default of 0 is needed because Max throws on an empty sequence of integers.
        var longest = persistence.archetypeCooldowns.Values.DefaultIfEmpty(0).Max();
        Set("pit_cooldown", WorldMap.HasInstance && longest >= 1, "ARENA_NOTIFICATION_COOLDOWN".Localise(), longest);
        Set(
            "pit_win_streak",
            SecondsToWinStreakEnd > secondsBeforeWarningWinStreak && WinStreak > 0,
            "ARENA_NOTIFICATION_WIN_STREAK".Localise(),
            SecondsToWinStreakEnd - secondsBeforeWarningWinStreak
        );
        var warning = minutesBeforeWarningEventEnd * 60;
        // Only for a player in the running tournament, and only while the warning lies ahead. With
        // 7200 seconds left and 30 minutes configured, it is set for 7200 - 1800 = 5400 seconds
        // from now.
        Set(
            "pit_event_end",
            SecondsToCurrentEventEnd > warning
                && persistence.currentEvent != null
                && persistence.playerEvent == persistence.currentEvent
                && CurrentEvent != null,
            "ARENA_NOTIFICATION_EVENT_END".LocaliseFormat(
                CurrentEvent != null ? CurrentEvent.eventName.Localise() : ""
            ),
            SecondsToCurrentEventEnd - warning
        );
    }

    /// <summary>
    /// On resuming, the server's figures replace the local counts, but only with the Pit's screen
    /// open.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (!paused && PitUI.HasInstance && PitUI.Instance.IsInstanceActive())
            Pull();
    }
}
