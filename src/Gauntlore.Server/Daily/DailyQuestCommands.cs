namespace Gauntlore.Server.Daily;

/// <summary>
/// Each day, by the server's clock, a new set of easy daily quests. Asked again within the same day, it answers with
/// the same set; asked on a new one, yesterday's quests go, done or not.
/// </summary>
public static class DailyQuestCommands
{
    public static readonly Period Days = Period.Days;

    [Command("daily_quests_start")]
    private static object Start(Call call)
    {
        call.Require(IsOpen(call), "Daily quests are closed to the player");
        return Reply(call, Roll(call));
    }

    /// <summary>A player who comes back on a new day finds the day's quests waiting, and asks for none.</summary>
    [On]
    private static void OnLogin(Call call, PlayerLoggedIn login)
    {
        if (IsOpen(call))
            Roll(call);
    }

    private static bool IsOpen(Call call) =>
        call.Config.All<DailyQuestsConfig>().Values.SingleOrDefault() is { dailyQuestsActive: true } config
        && call.Profile.fameLevel >= config.fameLevelRequired;

    private static DailyQuestDay Roll(Call call)
    {
        var today = call.State<DailyQuestDay>();
        var index = Days.Index(call.Now);
        if (today.day == index)
            return today;

        foreach (var quest in today.easy.Concat(today.hard))
            QuestCommands.Drop(call, quest);
        var config = call.Config.Single<DailyQuestsConfig>();
        today.day = index;
        today.easy = Pick(call, [.. config.easyQuestIds.Where(quest => CanDo(call, quest))], config.numDailyEasyQuests);
        today.hard = [];
        foreach (var quest in today.easy)
            QuestCommands.Start(call, quest);
        return today;
    }

    /// <summary>
    /// No quest is dealt that the player has no way to do today: a guild's to one in no guild, or a war's battles on a
    /// day with none left for the player's guild to fight.
    /// </summary>
    private static bool CanDo(Call call, string quest)
    {
        if (call.Config.Find<QuestConfig>(quest) is not { } config)
            return true;
        if (DailyQuestsConfig.NeedsAGuild(config.questSubcategory) && Guilds.Guilds.Of(call) == null)
            return false;
        return !DailyQuestsConfig.NeedsAWar(config.questSubcategory)
            || GuildWars.GuildWars.MayFightBefore(call, call.Now + Days.Left(call.Now));
    }

    private static object Reply(Call call, DailyQuestDay today) =>
        new
        {
            todayEasyQuests = today.easy,
            todayHardQuests = today.hard,
            secondsToNextDailyQuests = Days.Left(call.Now),
        };

    private static List<string> Pick(Call call, List<string> pool, int count)
    {
        List<string> left = [.. pool];
        List<string> picked = [];
        while (picked.Count < count && left.Count > 0)
        {
            var at = call.Random.Next(left.Count);
            picked.Add(left[at]);
            left.RemoveAt(at);
        }
        return picked;
    }

    /// <summary>A set of another day is stale: the client then asks for today's at once.</summary>
    [On]
    private static void Report(Call call, ProfileRequested record)
    {
        var today = call.State<DailyQuestDay>();
        var current = today.day == Days.Index(call.Now);
        record["todayEasyQuests"] = today.easy;
        record["todayHardQuests"] = today.hard;
        record["secondsToNextDailyQuests"] = current ? Days.Left(call.Now) : 0;
    }
}
