/*
 * Plays a table of cases against a server with one player: a row's action changes the player's
 * state, then the test reports progress on a quest's objective and claims the quest as complete.
 * The theory receives just the row's name and looks up the action, the quest and the expected
 * outcome in Cases. Objectives are found by name, the quest's id followed by "-on", so a quest
 * added to the configuration has to keep that pattern.
 */
namespace Gauntlore.Server.Tests.Daily;

/// <summary>
/// The day's quest of the double loot: the day's quests screen counts premium time that runs as the loot bonus switched
/// on, however long before the quest it was bought.
/// </summary>
public sealed class LootQuestTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The daily list names loot alone, so the test claims that quest without activating it, while
    /// trade and boost have to be activated. Every objective asks for a quantity of 1, which one
    /// report of progress fills.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "daily": { "configType": "DailyQuestsConfig", "easyQuestIds": ["loot"], "numDailyEasyQuests": 1,
                     "dailyQuestsActive": true },
          "loot": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 11, "objectives": ["loot-on"] },
          "loot-on": { "configType": "ObjectiveConfig", "kind": "ObjectiveActivateDoubleLoot", "carrier": "loot", "quantity": 1 },
          "trade": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["trade-on"] },
          "trade-on": { "configType": "ObjectiveConfig", "kind": "ObjectiveActivateDoubleLoot", "carrier": "trade", "quantity": 1 },
          "boost": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["boost-on"] },
          "boost-on": { "configType": "ObjectiveConfig", "kind": "ObjectiveActivateBonusLoot", "carrier": "boost", "quantity": 1 },
          "hour": { "configType": "PremiumTimeItemConfig", "unit": 1, "duration": 1, "currency": 1, "price": 0 }
        }
        """;

    /// <summary>
    /// Writes the end of premium time straight into the profile, with no purchase. At 3,600,000 ms
    /// an hour, 2 puts the end two hours ahead of the call's time and -1 an hour behind it.
    /// </summary>
    private static void Premium(TestPlayer player, int hours) =>
        player.Edit(call => call.Profile.premiumTimeEnd = call.Time.ToUnixTimeMilliseconds() + hours * 3_600_000L);

    /// <summary>Each with what comes before the report, the quest, and whether its completion is paid.</summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Before, string Quest, bool Paid)> Cases = new()
    {
        ["premium time that runs, for the day's quest"] = (player => Premium(player, 2), "loot", true),
        ["premium time that has run out"] = (player => Premium(player, -1), "loot", false),
        ["premium time that runs, for a quest of the line"] = (player => Premium(player, 2), "trade", false),
        ["premium time bought, for a quest of the line"] = (
            player => player.Send("buy_premium_time", new { premiumTimeItem = "hour" }),
            "trade",
            true
        ),
        ["premium time bought, for the line's quest of the loot bonus"] = (
            player => player.Send("buy_premium_time", new { premiumTimeItem = "hour" }),
            "boost",
            true
        ),
        ["a video watched for the double loot"] = (player => player.Send("watch_incentivised_video"), "loot", true),
        ["nothing"] = (_ => { }, "loot", false),
    };

    public static TheoryData<string> Rows => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheLootBonusCountsWhenTheServerSawItOn(string row)
    {
        var (before, quest, paid) = Cases[row];
        // Activated ahead of the row's action, so that a purchase made there falls while the quest
        // is open.
        if (quest != "loot")
            Player.Send("activate_quest", new { quest });
        before(Player);
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective = quest + "-on",
                progress = 1,
            }
        );

        if (paid)
            Player.Send("complete_quest", new { quest });
        else
            Player.IsRefused("complete_quest", new { quest });
        // Read from the record as well, so an unpaid row must leave the quest out of the completed
        // ones.
        Assert.Equal(paid, Player.Record.Get<List<string>>("completedQuests").Contains(quest));
    }
}
