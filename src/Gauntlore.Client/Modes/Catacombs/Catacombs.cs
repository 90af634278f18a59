/*
 * Keeps the mode's state in step with the server and its floors in step with the config. Pull
 * fetches the record, Adopt has CopyFromPersistence replace the local state, and only then does
 * the caller's action run. Choosing a floor clones its rewards under this object and sets up the
 * track at the end of the frame; Milestones and FailureReward read those clones, not the floor's
 * own lists. Two countdowns ticked from Start pull again when they run out. Level is the chosen
 * floor and can differ from CurrentAttempt.level, the floor in play.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

/// <summary>
/// The catacombs: floors of dungeons fought one after another by one party that keeps its wounds. The server holds
/// the keys, the attempt and the best scores; this reads them, counts the key's countdown and plays the attempt.
/// </summary>
public sealed partial class Catacombs : ConfigSingleton<Catacombs, Catacombs.CatacombsConfig>
{
    public sealed class CatacombsConfig : ConfigBase
    {
        public int fameLevelRequired;
        public int dailyAttempts;

        /// <summary>
        /// The component's list of the same name holds objects where this one holds ids, so
        /// OnGetConfig and OnLoadConfig convert it by hand.
        /// </summary>
        [Unmapped]
        public List<CatacombsLevelConfig> levels = [];
    }

    /// <summary>A floor as the server and a patch see it: ids in the place of objects.</summary>
    public sealed class CatacombsLevelConfig
    {
        public List<string> milestoneIds = [];
        public string? failureRewardId;
        public List<string> dungeonIds = [];
        public string name = "";
        public int fameLevelRequired;
        public int gemCost;
        public int partySize;
        public string sceneName = "";
    }

    /// <summary>One floor: a fixed chain of distinct dungeons, its track of milestones and its consolation.</summary>
    public sealed class CatacombsLevel
    {
        public List<MilestoneReward> milestones = [];
        public CatacombsFailureReward? failureReward;
        public List<DungeonBase> dungeons = [];
        public string name = "";
        public int fameLevelRequired;
        public int gemCost;
        public int partySize;
        public string sceneName = "";

        public List<MilestoneReward> Milestones => milestones;
    }

    /// <summary>
    /// Pulled records carry the state as a number that is cast to this type, so the order is part
    /// of the format: 0 in progress, 1 won, 2 lost.
    /// </summary>
    public enum AttemptState
    {
        InProgress,
        Won,
        Lost,
    }

    public sealed class AttemptData
    {
        public int level;
        /// <summary>
        /// Runs side by side with archetypeHealthValues: entry i of one belongs to entry i of the
        /// other, so add, remove or filter both together.
        /// </summary>
        public List<Archetype> archetypes = [];
        public List<int> archetypeHealthValues = [];
        public DungeonBase? dungeon;
        /// <summary>
        /// The number of dungeons beaten, which is also how many WavesBeaten takes from the front
        /// of the chain.
        /// </summary>
        public int score;
        public bool gemAttempt;
        public AttemptState state;

        /// <summary>The server's mark of the attempt, sent back with every later record of it.</summary>
        public long timeStamp;

        /// <summary>The state always goes as in progress: only an attempt in play is sent.</summary>
        public AttemptDataPersistence GetPersistence() =>
            new()
            {
                level = level,
                archetypes = archetypes.ConvertAll(hero => hero.Id),
                archetypeHealthValues = [.. archetypeHealthValues],
                dungeon = dungeon != null ? dungeon.Id : "",
                score = score,
                gemAttempt = gemAttempt,
                timeStamp = timeStamp,
            };
    }

    public sealed class AttemptDataPersistence
    {
        public int level { get; set; }
        public List<string> archetypes { get; set; } = [];
        public List<int> archetypeHealthValues { get; set; } = [];
        public string dungeon { get; set; } = "";
        public int score { get; set; }
        public bool gemAttempt { get; set; }
        /// <summary>
        /// In a pulled record this is the number of an AttemptState; GetPersistence leaves it at 0.
        /// </summary>
        public int state { get; set; }
        public long timeStamp { get; set; }
    }

    public sealed class CatacombsPersistence
    {
        public int attemptsLeft { get; set; }
        public AttemptDataPersistence? currentAttempt { get; set; }
        public int secondsToMoreAttempts { get; set; }
        /// <summary>
        /// Keyed by the floor's index as text, since JSON object keys are strings;
        /// CopyFromPersistence parses them back.
        /// </summary>
        public Dictionary<string, int> maxScores { get; set; } = [];
        public List<int> completedLevels { get; set; } = [];
        public int secondsToCooldown { get; set; }
        public int totalCatacombsDungeonsEntered { get; set; }
        public int totalCatacombsDungeonsWon { get; set; }
    }

    /// <summary>
    /// Drops are tallied and cleared by this name, so OnLose must pass the same one to Clear and to
    /// GiveRewards.
    /// </summary>
    public const string Giver = "catacombs";

    public int fameLevelRequired;
    public int dailyAttempts;
    public List<CatacombsLevel> levels = [];

    private readonly Dictionary<int, int> maxScores = [];
    private readonly HashSet<int> completedLevels = [];

    /// <summary>
    /// An index into levels. At -1 no floor is chosen, and CurrentLevel is null.
    /// </summary>
    public int Level { get; set; } = -1;
    /// <summary>
    /// Where the track starts from: the score the attempt had when it was entered or set up, or 0
    /// without one.
    /// </summary>
    public int PreviousScore { get; set; }
    public int Score { get; set; }
    public bool ShouldDisplayRewardsFirst { get; set; }
    public int TotalCatacombsDungeonsEntered { get; set; }
    public int TotalCatacombsDungeonsWon { get; set; }
    public int AttemptsLeft { get; private set; }
    public AttemptData? CurrentAttempt { get; set; }
    public HashSet<int> CompletedLevels => completedLevels;

    public int SecondsToMoreAttempts
    {
        get => ToMoreAttempts.Seconds;
        private set => ToMoreAttempts.Seconds = value;
    }

    public int SecondsToCooldown
    {
        get => ToReopening.Seconds;
        private set => ToReopening.Seconds = value;
    }

    // Each countdown reads the state again once when it runs out; the server's next count is always positive.
    private Countdown ToMoreAttempts => field ??= new(MoreAttemptsDue);
    /// <summary>
    /// Built on first use, because a property initialiser could not refer to the instance method it
    /// calls back.
    /// </summary>
    private Countdown ToReopening => field ??= new(Reopened);

    public MilestoneRewardsController Track => Require<MilestoneRewardsController>();
    public CatacombsLevel? CurrentLevel => levels.ElementAtOrDefault(Level);
    /// <summary>
    /// The attempt's floor goes before the chosen one: while floor 1 is in play, looking at floor 3
    /// leaves Dungeons and the totals on floor 1.
    /// </summary>
    private CatacombsLevel? FloorOfPlay => levels.ElementAtOrDefault(CurrentAttempt?.level ?? Level);
    public List<DungeonBase> Dungeons => FloorOfPlay?.dungeons ?? [];
    public DungeonBase? Dungeon =>
        CurrentAttempt is { dungeon: var playing } && playing != null ? playing : Dungeons.FirstOrDefault();
    /// <summary>
    /// Gives -1 when there is no dungeon, or when the floor's chain does not hold it.
    /// </summary>
    public int DungeonIndex => Dungeon != null ? Dungeons.IndexOf(Dungeon) : -1;
    public int TotalDungeons => Dungeons.Count;
    public int TotalWaves => Dungeons.Sum(dungeon => dungeon.GetRoomCount());
    public int MaxScore => GetMaxScore(Level);
    public List<Archetype> Archetypes => CurrentAttempt?.archetypes ?? Player.Archetypes;
    /// <summary>
    /// Collected from the clones under this object, so the list changes with the chosen floor.
    /// </summary>
    public List<MilestoneReward> Milestones => [.. GetAllInChildren<MilestoneReward>()];
    public CatacombsFailureReward? FailureReward => GetInChildren<CatacombsFailureReward>();
    public bool IsShowingRewards => Track.UI != null;
    public bool IsUnlocked => Player.FameLevel >= fameLevelRequired;

    /// <summary>
    /// The first hero in party order with health left: values of 0, 40 and 100 give the second. It
    /// is null without an attempt or when the whole party has fallen.
    /// </summary>
    public Archetype? NextArchetype =>
        CurrentAttempt is { } attempt
            ? attempt.archetypes.Where((_, i) => attempt.archetypeHealthValues[i] > 0).FirstOrDefault()
            : null;

    private static Player Player => Session.Instance.Player;

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(ToMoreAttempts.Count);
        // A cooldown of 0 means that the mode is open, so this countdown is left alone unless it
        // is running.
        ticker.Add(seconds =>
        {
            if (ToReopening.IsRunning)
                ToReopening.Count(seconds);
        });
    }

    protected override void OnGetConfig(CatacombsConfig record) =>
        record.levels = levels.ConvertAll(floor => new CatacombsLevelConfig
        {
            milestoneIds = floor.milestones.ConvertAll(milestone => milestone.Id),
            failureRewardId = floor.failureReward != null ? floor.failureReward.Id : null,
            dungeonIds = floor.dungeons.ConvertAll(dungeon => dungeon.Id),
            name = floor.name,
            fameLevelRequired = floor.fameLevelRequired,
            gemCost = floor.gemCost,
            partySize = floor.partySize,
            sceneName = floor.sceneName,
        });

    /// <summary>
    /// Milestone and dungeon ids that are not found are dropped, and later entries move up: of A, X
    /// and C with X unknown, C ends at place 1. A floor may have no consolation, so a missing one
    /// stays null and is not logged.
    /// </summary>
    protected override void OnLoadConfig(CatacombsConfig record)
    {
        var registry = ConfigResourceManager.Instance;
        levels = record.levels.ConvertAll(floor => new CatacombsLevel
        {
            milestones = floor.milestoneIds.ConvertAll(id => Resolve<MilestoneReward>(registry, id)).Present().ToList(),
            failureReward = registry.GetResource<CatacombsFailureReward>(floor.failureRewardId),
            dungeons = floor.dungeonIds.ConvertAll(id => Resolve<DungeonBase>(registry, id)).Present().ToList(),
            name = floor.name,
            fameLevelRequired = floor.fameLevelRequired,
            gemCost = floor.gemCost,
            partySize = floor.partySize,
            sceneName = floor.sceneName,
        });
    }

    /// <summary>
    /// Logs an unknown id and returns null instead of throwing, so that one bad id does not stop
    /// the other floors from loading.
    /// </summary>
    private static T? Resolve<T>(ConfigResourceManager registry, string id)
        where T : Component
    {
        var found = registry.GetResource<T>(id);
        if (found == null)
            Log.Error($"Cannot find {typeof(T).Name} with id {id}");
        return found;
    }

    /// <summary>
    /// Counts the floor it is given, while TotalWaves follows the floor in play. An index outside
    /// the list gives 0.
    /// </summary>
    public int GetTotalWaves(int level) =>
        levels.ElementAtOrDefault(level)?.dungeons.Sum(dungeon => dungeon.GetRoomCount()) ?? 0;

    /// <summary>
    /// A floor without a recorded score gives 0.
    /// </summary>
    public int GetMaxScore(int level) => maxScores.GetValueOrDefault(level);

    /// <summary>
    /// The recorded value counts only for a hero in the attempt, even when it is 0, which keeps him
    /// out of Muster. Other heroes get their own health.
    /// </summary>
    public int GetHealth(Archetype hero) =>
        CurrentAttempt is { } attempt && attempt.archetypes.IndexOf(hero) is >= 0 and var place
            ? attempt.archetypeHealthValues[place]
            : hero.Health;

    public void OnArchetypeDeath(Combatant combatant) { }

    /// <summary>With an action, the connecting overlay is up until the state has been taken over.</summary>
    public void Pull(Action? onPulled = null) =>
        Backend.Pull("v1/player/catacombs", this, reply => Adopt(reply, onPulled), overlay: onPulled != null);

    /// <summary>
    /// Takes the state over and runs the action with no yield in between, so the action comes ahead
    /// of the track's set-up at the end of the frame.
    /// </summary>
    private IEnumerator Adopt(JsonNode reply, Action? onPulled)
    {
        Log.Info($"Catacombs.Pull results:{reply.ToJsonString()}");
        CopyFromPersistence(GameJson.Read<CatacombsPersistence>(reply));
        if (CurrentAttempt == null)
            PreviousScore = 0;
        onPulled?.Invoke();
        // Makes the method an iterator, the form in which the pull takes its handler.
        yield break;
    }

    /// <summary>
    /// Replaces the local state in a fixed order. Keys and countdowns come before the notifications
    /// computed from them, and CurrentAttempt comes before ChooseLevel, whose delayed set-up reads
    /// the attempt's score.
    /// </summary>
    public void CopyFromPersistence(CatacombsPersistence pulled)
    {
        AttemptsLeft = pulled.attemptsLeft;
        // Cleared first, so that a floor missing from the reply falls back to 0 and does not keep
        // its old score.
        maxScores.Clear();
        foreach (var (floor, score) in pulled.maxScores)
        {
            // The key "2" sets the score of floor 2; a key that is not a whole number is passed
            // over.
            if (int.TryParse(floor, System.Globalization.CultureInfo.InvariantCulture, out var index))
                maxScores[index] = score;
        }
        SecondsToMoreAttempts = pulled.secondsToMoreAttempts;
        SecondsToCooldown = pulled.secondsToCooldown;
        (TotalCatacombsDungeonsEntered, TotalCatacombsDungeonsWon) = (
            pulled.totalCatacombsDungeonsEntered,
            pulled.totalCatacombsDungeonsWon
        );

        // A floor once won stays won for the rest of the game.
        completedLevels.UnionWith(pulled.completedLevels);
        ScheduleNotifications();
        // Dropped before the reply is examined, so a pull that brings no attempt also ends the one
        // held here.
        CurrentAttempt = null;

        // An attempt with an empty party is treated as no attempt.
        if (pulled.currentAttempt is not { archetypes.Count: > 0 } attempt)
        {
            // With no floor chosen there are no clones to build a track from.
            if (Level == -1)
                return;
            PreviousScore = 0;
            Track.Initialise(Milestones, 0, TotalDungeons, true);
            Track.Score = 0;
            return;
        }

        // A hero that the player no longer owns stays out of the party.
        var party = attempt
            .archetypes.Select((id, i) => (hero: Player.Archetypes.Find(hero => hero.Id == id), i))
            .Where(member => member.hero != null)
            .ToList();
        // Health is looked up by the hero's place in the server's list, not in the shortened
        // party. If B of A, B and C is no longer owned, C moves to place 1 but still takes value
        // 2. A value missing from the list reads as 0.
        CurrentAttempt = new AttemptData
        {
            dungeon = ConfigResourceManager.Instance.GetResource<DungeonBase>(attempt.dungeon),
            archetypes = party.ConvertAll(member => member.hero!),
            archetypeHealthValues = party.ConvertAll(member =>
                attempt.archetypeHealthValues.ElementAtOrDefault(member.i)
            ),
            score = attempt.score,
            level = attempt.level,
        };
        // Does nothing if this floor is already chosen, so its clones and track stay as they are.
        ChooseLevel(attempt.level, false);
        (CurrentAttempt.gemAttempt, CurrentAttempt.state, CurrentAttempt.timeStamp) = (
            attempt.gemAttempt,
            (AttemptState)attempt.state,
            attempt.timeStamp
        );
    }

    /// <summary>
    /// Each reminder is either set or removed, so one whose cause has gone does not stay behind.
    /// The times come from the countdowns, which must be set before this runs.
    /// </summary>
    private void ScheduleNotifications()
    {
        if (!NotificationManager.HasInstance)
            return;

        var notifications = NotificationManager.Instance;
        // With a daily limit of 3, having 2 keys sets the reminder and having 3 removes it.
        if (AttemptsLeft < dailyAttempts)
            notifications.AddLocalNotification(
                "catacombs_keys",
                "GAUNTLET_NOTIFICATION_MORE_KEYS".Localise(),
                Clock.LocalNow.AddSeconds(SecondsToMoreAttempts)
            );
        else
            notifications.RemoveLocalNotification("catacombs_keys");
        if (SecondsToCooldown >= 1)
            notifications.AddLocalNotification(
                "catacombs_cooldown",
                "GAUNTLET_NOTIFICATION_REOPENED".Localise(),
                Clock.LocalNow.AddSeconds(SecondsToCooldown)
            );
        else
            notifications.RemoveLocalNotification("catacombs_cooldown");
    }

    private void MoreAttemptsDue()
    {
        // Without a front end no pull is made when the countdown ends.
        if (!FrontEnd.HasInstance)
            return;
        // A player held at the notice about missing keys is sent back first, since a key is now
        // due; the pull then brings the real count.
        if (HubScreens.MachineOf<CatacombsUI>() is { CurrentState: "NotEnoughKeys" } screen)
            screen.SendEvent("Back");
        Pull();
    }

    private void Reopened()
    {
        if (FrontEnd.HasInstance)
            Pull();
    }

    /// <summary>Back from the background with the screen open: the keys and the reopening may have come meanwhile.</summary>
    protected override void OnPause(bool paused)
    {
        // With no screen at all the pattern fails too, so nothing is pulled.
        if (!paused && Screen is { CurrentState: not ("" or "Inactive") })
            Pull();
    }

    public string CooldownString() => TimeLeft.In("GAUNTLET_CLOSED", SecondsToCooldown);

    /// <summary>Switches the chosen floor, and sets its track up at the end of the frame.</summary>
    public void ChooseLevel(int level, bool resetLevel)
    {
        // Choosing the same floor again keeps its clones and the track's progress.
        if (level == Level)
            return;

        // The old copies go before the new ones are made, because Milestones gathers whatever lies
        // under this object and would mix two floors.
        ClearRewards();
        Level = level;
        InitialiseRewards();
        StartRoutine(InitialiseMilestoneRewardsAtEndOfFrame(resetLevel));
    }

    private void ClearRewards()
    {
        // Destroyed at once and not at the end of the frame, since Milestones may be read again
        // within this frame. Inactive copies are included so that none is left behind.
        foreach (var copy in GetAllInChildren<CatacombsFailureReward>(includeInactive: true))
            copy.Object.DestroyNow();
        foreach (var copy in GetAllInChildren<MilestoneReward>(includeInactive: true))
            copy.Object.DestroyNow();
    }

    private void InitialiseRewards()
    {
        // Level may lie outside the list, as -1 does, and then nothing is cloned.
        if (CurrentLevel is not { } floor)
            return;
        // The floor's own objects serve as patterns and are not used up, so the floor can be
        // chosen again later.
        if (floor.failureReward != null)
            floor.failureReward.Object.Clone(Object);
        foreach (var milestone in floor.milestones)
            milestone.Object.Clone(Object);
    }

    private IEnumerator InitialiseMilestoneRewardsAtEndOfFrame(bool resetLevel)
    {
        // By the end of the frame the caller has finished its own work, so the score read next is
        // that of the attempt as it now stands.
        yield return Wait.EndOfFrame;
        PreviousScore = CurrentAttempt?.score ?? 0;
        Track.Initialise(Milestones, PreviousScore, TotalDungeons, true);
        Track.Score = PreviousScore;
        // Goes back to no choice once the track is built, so that choosing this floor again is not
        // skipped as a repeat. The clones stay in place.
        if (resetLevel)
            Level = -1;
    }

    /// <summary>Forgets the attempt at once and tells the server, then runs <paramref name="then"/>.</summary>
    public void ResetAttempt(Action? then = null)
    {
        // Cleared before the reply comes, so the mode already counts as having no attempt while
        // the command is under way.
        CurrentAttempt = null;
        Backend.Command(
            "catacombs_reset",
            then: resp =>
            {
                Log.Info($"catacombs_reset: {resp.ToJsonString()}");
                then?.Invoke();
            }
        );
    }

    /// <summary>The track, offering to bank only while an attempt is in play.</summary>
    public void DisplayResults() => Track.ActivateUI(CurrentAttempt != null);
}
