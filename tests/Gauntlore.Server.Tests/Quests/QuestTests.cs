using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Quests;

/// <summary>Quests and chapters as a client plays them, and as a hostile one reports them.</summary>
public sealed class QuestTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "fameLevelCap": 10,
                      "fameLevels": { "baseValue": 100 }, "staminaLevels": { "baseValue": 10 } },
          "road": { "configType": "QuestConfig", "questCategory": 7, "rewards": ["road-gold", "road-fame", "road-keys"],
                    "objectives": ["road-win"] },
          "road-win": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "road", "quantity": 1 },
          "road-gold": { "configType": "RewardConfig", "carrier": "road", "rewardType": 0, "baseAmountOffset": 120 },
          "road-fame": { "configType": "RewardConfig", "carrier": "road", "rewardType": 4, "baseAmountOffset": 150 },
          "road-keys": { "configType": "RewardConfig", "carrier": "road", "rewardType": 7, "baseAmountOffset": 5 },
          "road-card": { "configType": "PreviewableCardRewardConfig", "carrier": "road", "giveSpecificCard": true,
                         "card": "crown", "quantity": 1 },
          "crown": { "configType": "CardConfig", "cardRarity": 4 },
          "hunt": { "configType": "QuestConfig", "questCategory": 7, "prerequisiteQuests": ["road"], "objectives": ["hunt-kill"] },
          "hunt-kill": { "configType": "ObjectiveKillConfig", "carrier": "hunt", "quantity": 8 },
          "bane": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bane-kill"] },
          "bane-kill": { "configType": "ObjectiveKillConfig", "carrier": "bane", "quantity": 3 },
          "first": { "configType": "ChapterConfig", "carrier": "first", "index": 0, "quests": 2 },
          "first-gems": { "configType": "RewardConfig", "carrier": "first", "rewardType": 1, "baseAmountOffset": 20 },
          "second": { "configType": "ChapterConfig", "carrier": "second", "index": 1, "quests": 5 }
        }
        """;

    public static TheoryData<string> Hostile => [.. HostileRequests.Keys];

    private static readonly Dictionary<string, (Action<TestPlayer> Before, object Command)> HostileRequests = new()
    {
        ["a completion before its objectives"] = (Activate, Command("complete_quest", new { quest = "road" })),
        ["a completion of a quest never taken"] = (_ => { }, Command("complete_quest", new { quest = "road" })),
        ["a second completion"] = (Finish, Command("complete_quest", new { quest = "road" })),
        ["a quest whose prerequisite is open"] = (_ => { }, Command("activate_quest", new { quest = "hunt" })),
        ["a completed quest taken again"] = (Finish, Command("activate_quest", new { quest = "road" })),
        ["a negative amount of progress"] = (Activate, Command("add_quest_progress", Progress("road", "road-win", -3))),
        ["an objective of another quest"] = (Activate, Command("add_quest_progress", Progress("road", "hunt-kill", 1))),
        ["a quest's keys before its objectives"] = (
            Activate,
            Command("give_dungeon_key_reward", new { reward = "road-keys" })
        ),
        ["a quest's card before its objectives"] = (
            Activate,
            Command("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } })
        ),
        ["a chapter's rewards before its end"] = (
            Finish,
            Command("give_rewards", new { rewards = new[] { "first-gems" } })
        ),
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AReportThatWasNotEarnedIsRefusedWithNothingApplied(string request)
    {
        var (before, command) = HostileRequests[request];
        before(Player);
        var record = Player.Record.ToJsonString();

        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Packet(NewId(), command)).Status);

        Assert.Equal(record, Player.Record.ToJsonString());
    }

    [Fact]
    public void ACompletedQuestPaysWhatItHoldsOnceAndItsKeysByTheirOwnCommand()
    {
        var (gold, stamina) = (Player.Record.Int("gold"), Player.Record.Int("stamina"));
        Activate(Player);
        Player.Send("add_quest_progress", Progress("road", "road-win", 1));
        Player.Send("give_dungeon_key_reward", new { reward = "road-keys" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "road-keys" });
        Player.Send("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } });
        Player.IsRefused("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } });
        var resp = Player.Send("complete_quest", new { quest = "road" });

        var record = Player.Record;
        Assert.Empty(resp.Items("activatedQuests"));
        Assert.Equal(gold + 120, record.Int("gold"));
        // 150 fame is a level and 50 over; the new level fills the stamina up, and the keys come on top.
        Assert.Equal((1, 50), (record.Int("fameLevel"), record.Int("fame")));
        Assert.True(record.Int("stamina") >= stamina + 5);
        Assert.Equal(["road"], record.Get<List<string>>("completedQuests"));
        Assert.Empty(record["activeQuests"]!.AsObject());
    }

    [Fact]
    public void ProgressIsKeptAsTheClientReadsItBack()
    {
        Activate(Player);
        Player.Send("add_quest_progress", Progress("road", "road-win", 5));
        Player.Send("see_quest", new { quest = "road" });

        var road = Player.Record["activeQuests"].Member("road");
        Assert.True(road.Bool("Seen"));
        Assert.Equal("road", road.Text("configId"));
        // A delta beyond what the objective needs is kept at its quantity.
        Assert.Equal(1, road.Member("objectives").Member("road-win").Int("progress"));
    }

    [Fact]
    public void ProgressForAQuestThatIsNotLiveIsIgnored()
    {
        var record = Player.Record.ToJsonString();
        Player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 3));
        Player.Send("see_quest", new { quest = "hunt" });
        Assert.Equal(record, Player.Record.ToJsonString());
    }

    [Fact]
    public void AChapterIsPaidOnceWhenItsLastQuestIsCompletedAndAchievementsDoNotCount()
    {
        var gems = Player.Record.Int("gems");
        Finish(Player);
        Player.Send("activate_quest", new { quest = "bane" });
        Player.Send("add_quest_progress", Progress("bane", "bane-kill", 3));
        Player.Send("complete_quest", new { quest = "bane" });
        Player.IsRefused("give_rewards", new { rewards = new[] { "first-gems" } });

        Player.Send("activate_quest", new { quest = "hunt" });
        Player.Send("add_quest_progress", Progress("hunt", "hunt-kill", 8));
        Player.Send("complete_quest", new { quest = "hunt" });
        Player.Send("give_rewards", new { rewards = new[] { "first-gems" } });
        Player.IsRefused("give_rewards", new { rewards = new[] { "first-gems" } });

        Assert.Equal(gems + 20, Player.Record.Int("gems"));
    }

    private static object Progress(string quest, string objective, int progress) =>
        new
        {
            quest,
            objective,
            progress,
        };

    private static string NewId() => Guid.NewGuid().ToString();

    private static void Activate(TestPlayer player) => player.Send("activate_quest", new { quest = "road" });

    private static void Finish(TestPlayer player)
    {
        Activate(player);
        player.Send("add_quest_progress", Progress("road", "road-win", 1));
        player.Send("complete_quest", new { quest = "road" });
    }
}
