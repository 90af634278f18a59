/*
 * Runs the life of daily quests through the server's commands: daily_quests_start deals a set,
 * add_quest_progress reports on it and complete_quest pays. The clock moves only where a test
 * advances it, so each rollover is deliberate. Dungeon quests need real wins behind their reports,
 * which is why the helpers play with Won before calling Report, and Complete chains both with the
 * claim. Which quests are dealt is left to chance, so the tests pick from the set they receive or
 * go on for days until it suits them.
 */
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Tests.Quests;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>The day's quests by the server's clock: picked once a day, swapped at the rollover, paid from their sets.</summary>
public sealed class DailyQuestTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Seven quests are listed and four are dealt a day, but gift needs a guild, so a player
    /// without one draws from six. Quests a to e name no subcategory and pay CompleteDungeons; all
    /// has 14 and pays CompleteAll. The purse gives 2 times 100 gold, and the runes give 3 of the
    /// one material available.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "daily": { "configType": "DailyQuestsConfig", "easyQuestIds": ["a", "b", "c", "d", "e", "all", "gift"],
                     "numDailyEasyQuests": 4, "dailyQuestsActive": true,
                     "dailyQuestRewards": { "CompleteDungeons": ["purse", "runes"], "CompleteAll": ["gems"] } },
          "a": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["a-win"] },
          "a-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "a", "quantity": 2 },
          "b": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["b-win"] },
          "b-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "b", "quantity": 2 },
          "c": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["c-win"] },
          "c-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "c", "quantity": 2 },
          "d": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["d-win"] },
          "d-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "d", "quantity": 2 },
          "e": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["e-win"] },
          "e-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "e", "quantity": 2 },
          "all": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 14, "objectives": ["all-done"] },
          "all-done": { "configType": "ObjectiveCompleteAllDailyQuestsConfig", "carrier": "all", "quantity": 1 },
          "gift": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 6, "objectives": ["gift-given"] },
          "gift-given": { "configType": "ObjectiveDonateBoostersGuildConfig", "carrier": "gift", "quantity": 2 },
          "purse": { "configType": "RewardContainerConfig", "type": 0, "quantity": 2, "rewardId": "gold" },
          "gold": { "configType": "RewardConfig", "carrier": "purse", "rewardType": 0, "baseAmountOffset": 100 },
          "runes": { "configType": "RewardContainerConfig", "type": 4, "quantity": 1, "rewardId": "rune-set" },
          "rune-set": { "configType": "RandomRewardSetConfig", "rewardSet": 1, "quantity": 3 },
          "fire-rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInRandomRewards": true },
          "gems": { "configType": "RewardContainerConfig", "type": 0, "quantity": 1, "rewardId": "gem" },
          "gem": { "configType": "RewardConfig", "carrier": "gems", "rewardType": 1, "baseAmountOffset": 9 },
          "valley": { "configType": "DungeonSequenceConfig", "dungeons": ["cave"] },
          "cave": { "configType": "DungeonConfig", "carrier": "cave" }
        }
        """;

    [Fact]
    public void ADayHasOneSetOfQuestsUntilTheRollover()
    {
        // The set is dealt as the player logs in, at noon on the test's clock.
        var first = Player.Record;
        var today = first.Get<List<string>>("todayEasyQuests");

        Assert.Equal(4, today.Distinct().Count());
        // From noon to midnight is 12 hours, or 43200 seconds.
        Assert.Equal(12 * 3600, first.Long("secondsToNextDailyQuests"));
        // Asking again on the same day returns the same quests in the same order, not a new draw.
        Assert.Equal(today, Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests"));
        Assert.Equal(today, [.. Player.Record["activeQuests"]!.AsObject().Select(quest => quest.Key)]);

        // Noon plus 13 hours is one in the morning of the next day, past the rollover but before
        // any new start.
        Server.Clock.Advance(TimeSpan.FromHours(13));
        // With the new set already due, the countdown rests at 0 and does not go negative.
        Assert.Equal(0, Player.Record.Long("secondsToNextDailyQuests"));
        var next = Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests");
        // The active quests are exactly the new set, so none of yesterday's is left among them.
        // The two sets are not compared, since a draw may repeat quests.
        Assert.Equal(next, [.. Player.Record["activeQuests"]!.AsObject().Select(quest => quest.Key)]);
    }

    [Fact]
    public void ADailyQuestPaysItsSubcategorysSetAndYesterdaysComeBackTomorrow()
    {
        // Of four quests dealt to a player without a guild at most one is all, so a dungeon quest
        // is there to be found.
        var quest = Player
            .Send("daily_quests_start")
            .Get<List<string>>("todayEasyQuests")
            .First(id => id is not ("all" or "gift"));
        var gold = Player.Record.Int("gold");
        Won(quest, 2);
        Report(quest, 2);

        var resp = Player.Send("complete_quest", new { quest });

        Assert.Equal(["purse", "runes"], resp.Get<List<string>>("dailyQuestRewards"));
        // The reply names the material once, though three of it are paid.
        Assert.Equal(["fire-rune"], resp.Get<List<string>>("randomRewardIds"));
        var record = Player.Record;
        Assert.Equal(gold + 200, record.Int("gold"));
        Assert.Equal(3, record["craftingMaterials"].Int("fire-rune"));

        // A report that overtook the day's change is let through, and pays nothing.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Player.Send("daily_quests_start");
        // No quest called gone is configured, so this stands for a report on a quest that is no
        // longer active.
        Report("gone", 1);
        // Yesterday's finished quest has left the completed list, which leaves it free to be dealt
        // again.
        Assert.DoesNotContain(quest, Player.Record.Get<List<string>>("completedQuests"));
    }

    [Fact]
    public void TheQuestOfAllOfThemNeedsTheDaysOtherQuestsDone()
    {
        var today = Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests");
        // A set is fixed for its day, so the clock moves a day at a time until all is dealt.
        // Complete plays dungeons and could not finish gift, so a set with gift would not do.
        while (!today.Contains("all") || today.Contains("gift"))
        {
            Server.Clock.Advance(TimeSpan.FromDays(1));
            today = Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests");
        }
        var others = today.Where(quest => quest != "all").ToList();

        // Its template says 1, but the day has three other quests: reported, they count only once they are done.
        Report("all", 3);
        // Refused although 3 was reported, because none of the other three quests is done.
        Player.IsRefused("complete_quest", new { quest = "all" });
        foreach (var quest in others.Take(2))
            Complete(quest);
        // Two of three done is still not enough.
        Player.IsRefused("complete_quest", new { quest = "all" });
        Complete(others[2]);

        // The earlier report of all is not repeated: the third quest done is what makes the claim
        // pass.
        Assert.Equal(
            ["gems"],
            Player.Send("complete_quest", new { quest = "all" }).Get<List<string>>("dailyQuestRewards")
        );
    }

    [Fact]
    public void ADailyQuestReportedWithoutItsPlayIsRefusedAndPaysNothing()
    {
        var quest = Player
            .Send("daily_quests_start")
            .Get<List<string>>("todayEasyQuests")
            .First(id => id is not ("all" or "gift"));
        Won(quest, 1);
        // The quest needs 2 wins and has 1, while the report claims as much as an int can hold.
        Report(quest, int.MaxValue);
        // Taken after the report, so that the comparison below covers the refused claim alone.
        var record = Player.Record.ToJsonString();

        Player.IsRefused("complete_quest", new { quest });

        Assert.Equal(record, Player.Record.ToJsonString());
        // Progress stands at the one win played, not at the number reported.
        Assert.Equal(
            1,
            Player.Record["activeQuests"].Member(quest).Member("objectives").Member(quest + "-win").Int("progress")
        );
    }

    /// <summary>
    /// One dungeon serves for each of the quests a to e, as their objectives name none in
    /// particular.
    /// </summary>
    private void Won(string quest, int times)
    {
        for (var run = 0; run < times; run++)
            Play.Win(Player, "valley", "cave");
    }

    private void Complete(string quest)
    {
        Won(quest, 2);
        Report(quest, 2);
        Player.Send("complete_quest", new { quest });
    }

    /// <summary>Reports progress of a day's quest on its one objective.</summary>
    private void Report(string quest, int progress) =>
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective = quest == "all" ? "all-done" : quest + "-win",
                progress,
            }
        );

    [Fact]
    public void AGuildsQuestIsDealtOnlyToAMemberOfAGuild()
    {
        // Collects what is dealt over a run of days, repeats included. The day is advanced before
        // each start, since a start on the same day would only return the set already dealt.
        List<string> Days(int count)
        {
            List<string> dealt = [];
            for (var day = 0; day < count; day++)
            {
                Server.Clock.Advance(TimeSpan.FromDays(1));
                dealt.AddRange(Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests"));
            }
            return dealt;
        }

        // Four of six a day for twenty days: a quest in the pool would come on almost every one of them.
        Assert.DoesNotContain("gift", Days(20));

        Player.Edit(call =>
        {
            var guild = new GuildRecord { id = "oaks", members = [new() { playerId = call.PlayerId }] };
            call.Store.Rows<GuildRecord>(guild.id).Add("", guild);
            call.Profile.playerGuild = guild.id;
        });
        // Seven quests now share four places. If the draw is even, gift is left out of one day
        // with a chance of 3 in 7, and out of all twenty with about 4 in 100 million.
        Assert.Contains("gift", Days(20));
    }
}
