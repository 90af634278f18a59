namespace Gauntlore.Server.Quests;

/// <summary>
/// The quest line as the server keeps it. The client picks its quests and counts their progress; the server believes
/// that count as far as it saw the same play itself, and a quest pays only once every objective has been both
/// reported and seen complete, and pays what its config holds.
/// </summary>
public static class QuestCommands
{
    public const string Source = "quest";
    private const string ChapterSource = "chapter";

    [Command("activate_quest")]
    private static void Activate(Call call, string quest)
    {
        var config = call.Config.Get<QuestConfig>(quest);
        var log = call.State<QuestLog>();
        call.Require(!config.IsDaily, "Daily quests come with the day");
        call.Require(!log.completed.Contains(quest), "The quest is completed");
        // Fame is left to the client: it rises there with loot that the server hears of in a later packet, and a
        // quest pays nothing until its objectives are reported.
        call.Require(
            config.prerequisiteQuests.TrueForAll(log.completed.Contains),
            "The quest's prerequisites are open"
        );
        Start(call, quest);
    }

    /// <summary>
    /// Progress of a quest that is no longer live (a day's quest that went at the rollover) is ignored. What is reported
    /// beyond what the server saw waits for it: the progress kept never runs ahead of the play.
    /// </summary>
    [Command("add_quest_progress")]
    private static void AddProgress(Call call, string quest, string objective, int progress)
    {
        if (!call.State<QuestLog>().active.TryGetValue(quest, out var live))
            return;
        call.Require(live.objectives.ContainsKey(objective), "No such objective");
        // Its keys and rolled items are reported by commands of their own, once every objective is through.
        Sightings.Report(call, quest, objective, progress);
    }

    [Command("see_quest")]
    private static void See(Call call, string quest)
    {
        if (call.State<QuestLog>().active.TryGetValue(quest, out var live))
            live.Seen = true;
    }

    [Command("complete_quest")]
    private static object Complete(Call call, string quest)
    {
        var log = call.State<QuestLog>();
        call.Require(log.active.TryGetValue(quest, out var live), "The quest is not active");
        var config = call.Config.Get<QuestConfig>(quest);
        Sightings.Settle(call, quest);
        if (!IsComplete(call, live))
            throw new Refusal(Unfinished(call, quest, live));

        var chaptersBefore = ChaptersDone(call, log);
        log.active.Remove(quest);
        log.completed.Add(quest);
        log.claimsOpen.Remove(quest);
        Sightings.End(call, quest);
        Pay(call, quest);
        foreach (var chapter in ChaptersDone(call, log).Skip(chaptersBefore.Count))
        {
            log.chaptersOwed.Add(chapter);
            Rewards.Loot.OpenItemClaims(call, ChapterSource, chapter);
            Rewards.Loot.OpenNamedCardClaims(call, ChapterSource, chapter);
        }

        if (!config.IsDaily)
            return new { activatedQuests = Array.Empty<string>() };
        var (rewards, drawn) = DailyRewards.Give(call, config.questSubcategory);
        return new
        {
            activatedQuests = Array.Empty<string>(),
            dailyQuestRewards = rewards,
            randomRewardIds = drawn,
        };
    }

    /// <summary>A chapter's own rewards, once, for a chapter that a completion carried the player past.</summary>
    [Command("give_rewards")]
    private static void GiveRewards(Call call, List<string> rewards)
    {
        var log = call.State<QuestLog>();
        var chapter = log.chaptersOwed.Find(owed =>
            Rewards.Loot.RewardsOf(call, owed) is var carried && carried.Order().SequenceEqual(rewards.Order())
        );
        call.Require(chapter != null, "No chapter is owed these rewards");
        log.chaptersOwed.Remove(chapter);
        foreach (var id in rewards)
            RewardGrants.Give(call, call.Config.Get<RewardConfig>(id));
    }

    /// <summary>Makes a quest live with nothing counted; the daily quests start theirs this way too.</summary>
    public static void Start(Call call, string quest)
    {
        var config = call.Config.Get<QuestConfig>(quest);
        call.State<QuestLog>().active[quest] = new()
        {
            configId = quest,
            objectives = config.objectives.ToDictionary(
                id => id,
                id => new QuestLog.ObjectiveProgress { configId = id }
            ),
        };
        Sightings.Begin(call, quest);
    }

    /// <summary>Takes a live quest out, as a new day does with yesterday's, with what it let the player claim.</summary>
    public static void Drop(Call call, string quest)
    {
        var log = call.State<QuestLog>();
        log.active.Remove(quest);
        log.completed.Remove(quest);
        log.claimsOpen.Remove(quest);
        Sightings.End(call, quest);
        Ledger.Close(call, Source + quest);
    }

    public static bool IsComplete(Call call, QuestLog.ActiveQuest live) =>
        live.objectives.Values.All(record =>
            record.progress >= Needed(call, call.Config.Read<ObjectiveRecord>(record.configId)!)
        );

    /// <summary>Why a quest may not be completed yet: the first objective short of its need, and how far it was seen.</summary>
    private static string Unfinished(Call call, string quest, QuestLog.ActiveQuest live)
    {
        var (id, record) = live
            .objectives.Select(pair => (pair.Key, pair.Value))
            .FirstOrDefault(pair => pair.Value.progress < Needed(call, call.Config.Read<ObjectiveRecord>(pair.Key)!));
        if (record == null)
            return "";
        var objective = call.Config.Read<ObjectiveRecord>(id)!;
        return $"The quest's objectives are not complete: the server saw {Sightings.Seen(call, quest, id)} of {Needed(call, objective)} for {objective.Kind} {id}";
    }

    private static int Needed(Call call, ObjectiveRecord objective) =>
        objective.IsCompleteAll ? Math.Max(0, call.State<DailyQuestDay>().easy.Count - 1) : objective.quantity;

    /// <summary>What the quest holds besides what its own commands claim: keys are credited by those.</summary>
    private static void Pay(Call call, string quest)
    {
        foreach (var id in call.Config.Get<QuestConfig>(quest).rewards)
            RewardGrants.Give(call, call.Config.Get<RewardConfig>(id));
    }

    private static List<string> ChaptersDone(Call call, QuestLog log)
    {
        var (done, sum) = (log.CompletedChapterQuests(call), 0);
        List<string> finished = [];
        foreach (var (id, chapter) in call.Config.All<ChapterConfig>().OrderBy(pair => pair.Value.index))
        {
            sum += chapter.quests;
            if (chapter.quests > 0 && done >= sum)
                finished.Add(id);
        }
        return finished;
    }

    [On]
    private static void Report(Call call, ProfileRequested record)
    {
        var log = call.State<QuestLog>();
        // What the player holds may have reached a quest's report since it came.
        foreach (var quest in log.active.Keys.ToList())
            Sightings.Settle(call, quest);
        record["activeQuests"] = log.active;
        record["completedQuests"] = log.completed;
    }
}
