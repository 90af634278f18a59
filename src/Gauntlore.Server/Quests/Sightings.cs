namespace Gauntlore.Server.Quests;

/// <summary>
/// What the server itself saw of a player's play while each of their quests was live, by objective. The client counts
/// a quest's progress and reports it, and the server believes that count only as far as it saw the same: a report
/// beyond it is kept, and counts once the server has seen the play too, since a kill is reported to the quest before
/// its loot reaches the server. A quest is complete, and pays, only where both counts have reached its need.
/// </summary>
public static class Sightings
{
    /// <summary>For each live quest and each of its objectives: what was reported, and what the server saw.</summary>
    public sealed class SeenPlay
    {
        public Dictionary<string, Dictionary<string, Counts>> quests = [];
    }

    public sealed class Counts
    {
        /// <summary>The client's count, as its reports added it up.</summary>
        public int reported;

        /// <summary>Deeds of the objective's kind that the server saw since the quest went live.</summary>
        public int seen;

        /// <summary>For a kind that a lifetime total counts: the total when the quest went live.</summary>
        public int from;
    }

    /// <summary>Tells the live quests of a deed of one kind, as often as <paramref name="amount"/> says.</summary>
    public static void Saw(Call call, string kind, int amount = 1, Func<ObjectiveRecord, bool>? fits = null)
    {
        if (amount <= 0)
            return;

        foreach (var quest in call.State<QuestLog>().active.Keys.ToList())
        {
            var touched = false;
            foreach (var (objective, counts) in CountsOf(call, quest))
                if (Objective(call, objective) is { } record && record.Kind == kind && (fits == null || fits(record)))
                {
                    counts.seen = (int)Math.Min((long)counts.seen + amount, int.MaxValue);
                    touched = true;
                }
            if (touched)
                Settle(call, quest);
        }
    }

    /// <summary>A quest has gone live: nothing is counted for it yet, and the lifetime totals start from now.</summary>
    public static void Begin(Call call, string quest)
    {
        var counts = new Dictionary<string, Counts>();
        foreach (var objective in call.Config.Get<QuestConfig>(quest).objectives)
            counts[objective] = Objective(call, objective) is { } record
                ? new Counts { from = Deeds.Total(call, record) ?? 0, seen = Deeds.AtStart(call, record) }
                : new Counts();
        call.State<SeenPlay>().quests[quest] = counts;
    }

    public static void End(Call call, string quest) => call.State<SeenPlay>().quests.Remove(quest);

    /// <summary>Adds a report of the client's, for the objective's progress to follow as far as the server saw.</summary>
    public static void Report(Call call, string quest, string objective, int amount)
    {
        var counts = CountsOf(call, quest)[objective];
        counts.reported = (int)Math.Min((long)counts.reported + amount, int.MaxValue);
        Settle(call, quest);
    }

    /// <summary>How far the server saw an objective done: by its records now, by a total, or by the deeds it saw.</summary>
    public static int Seen(Call call, string quest, string objective)
    {
        var counts = CountsOf(call, quest)[objective];
        if (Objective(call, objective) is not { } record)
            return counts.seen;
        if (Deeds.Held(call, record) is { } held)
            return held;
        if (Deeds.Total(call, record) is { } total)
            return Math.Max(0, total - counts.from) + counts.seen;
        return counts.seen;
    }

    /// <summary>
    /// Lets each objective's progress rise to what was both reported and seen, never past its need, and never fall:
    /// a kind that counts what the player holds keeps what it once reached. Once every objective is through, the
    /// items of the quest may be claimed.
    /// </summary>
    public static void Settle(Call call, string quest)
    {
        var log = call.State<QuestLog>();
        if (!log.active.TryGetValue(quest, out var live))
            return;

        foreach (var progress in live.objectives.Values)
        {
            var counts = CountsOf(call, quest)[progress.configId];
            var record = Objective(call, progress.configId);
            var most = record is { IsCompleteAll: false } ? record.quantity : int.MaxValue;
            var earned = Math.Min(Math.Min(counts.reported, Seen(call, quest, progress.configId)), most);
            progress.progress = Math.Max(progress.progress, earned);
        }

        if (!log.claimsOpen.Contains(quest) && QuestCommands.IsComplete(call, live))
        {
            log.claimsOpen.Add(quest);
            Rewards.Loot.OpenItemClaims(call, QuestCommands.Source + quest, quest);
            Rewards.Loot.OpenNamedCardClaims(call, QuestCommands.Source + quest, quest);
        }
    }

    /// <summary>
    /// A report that ran ahead of what the player holds is looked at again after each command until the records
    /// catch up with it: the gold that a kill reported to a quest reaches the server with the kill's loot, and may be
    /// spent again before the next report.
    /// </summary>
    [On]
    private static void AfterCommand(Call call, CommandApplied applied)
    {
        var log = call.State<QuestLog>();
        if (log.active.Count == 0)
            return;
        var quests = call.State<SeenPlay>().quests;
        foreach (var (quest, live) in log.active)
            if (
                quests.TryGetValue(quest, out var counts)
                && live.objectives.Values.Any(progress =>
                    counts.TryGetValue(progress.configId, out var count)
                    && count.reported > progress.progress
                    && Objective(call, progress.configId) is { } record
                    && progress.progress < record.quantity
                    && Deeds.Held(call, record) != null
                )
            )
                Settle(call, quest);
    }

    /// <summary>
    /// The counts of a live quest. A quest that went live before the server counted what it saw keeps the progress
    /// that it had then, as reported and as seen.
    /// </summary>
    private static Dictionary<string, Counts> CountsOf(Call call, string quest)
    {
        var quests = call.State<SeenPlay>().quests;
        if (!quests.TryGetValue(quest, out var counts))
            quests[quest] = counts = [];
        if (call.State<QuestLog>().active.TryGetValue(quest, out var live))
            foreach (var (objective, progress) in live.objectives)
                if (!counts.ContainsKey(objective))
                    counts[objective] = new Counts
                    {
                        reported = progress.progress,
                        seen = progress.progress,
                        from = Objective(call, objective) is { } record ? Deeds.Total(call, record) ?? 0 : 0,
                    };
        return counts;
    }

    private static ObjectiveRecord? Objective(Call call, string objective) =>
        call.Config.Read<ObjectiveRecord>(objective);
}
