namespace Gauntlore.Server.Quests;

/// <summary>
/// The quest line as the server keeps it. The client picks its quests and counts their progress, but a quest pays
/// only once every objective has been reported complete, and pays what its config holds.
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

    /// <summary>Progress of a quest that is no longer live (a day's quest that went at the rollover) is ignored.</summary>
    [Command("add_quest_progress")]
    private static void AddProgress(Call call, string quest, string objective, int progress)
    {
        if (!call.State<QuestLog>().active.TryGetValue(quest, out var live))
            return;
        call.Require(live.objectives.ContainsKey(objective), "No such objective");
        var record = live.objectives[objective];
        var kind = call.Config.Read<ObjectiveRecord>(objective)!;
        // The day's quests set how many a quest of all of them needs, so that one is not held to its template.
        record.progress =
            kind.configType == ObjectiveRecord.CompleteAll
                ? record.progress + progress
                : Math.Min(record.progress + progress, kind.quantity);

        // Its keys and rolled items are reported by commands of their own, ahead of the completion.
        var log = call.State<QuestLog>();
        if (!log.claimsOpen.Contains(quest) && IsComplete(call, live))
        {
            log.claimsOpen.Add(quest);
            Rewards.Loot.OpenItemClaims(call, Source + quest, quest);
            Rewards.Loot.OpenNamedCardClaims(call, Source + quest, quest);
        }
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
        call.Require(IsComplete(call, live), "The quest's objectives are not complete");

        var chaptersBefore = ChaptersDone(call, log);
        log.active.Remove(quest);
        log.completed.Add(quest);
        log.claimsOpen.Remove(quest);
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
    }

    /// <summary>Takes a live quest out, as a new day does with yesterday's, with what it let the player claim.</summary>
    public static void Drop(Call call, string quest)
    {
        var log = call.State<QuestLog>();
        log.active.Remove(quest);
        log.completed.Remove(quest);
        log.claimsOpen.Remove(quest);
        Ledger.Close(call, Source + quest);
    }

    private static bool IsComplete(Call call, QuestLog.ActiveQuest live) =>
        live.objectives.Values.All(record =>
            record.progress >= Needed(call, call.Config.Read<ObjectiveRecord>(record.configId)!)
        );

    private static int Needed(Call call, ObjectiveRecord objective) =>
        objective.configType == ObjectiveRecord.CompleteAll
            ? Math.Max(0, call.State<DailyQuestDay>().easy.Count - 1)
            : objective.quantity;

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
        record["activeQuests"] = log.active;
        record["completedQuests"] = log.completed;
    }
}
