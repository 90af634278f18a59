/*
 * Sends the catacombs' commands to a test server in the order a game would, and also in orders
 * that must be refused. An attempt is entered with a key at a floor's first dungeon, updated as
 * dungeons are won, then won, lost or banked, and closed by a reset before another can be entered.
 * Rewards are claimed by separate requests, so the tests check what each ending leaves open to
 * claim. The refusals sit in a table of a setup and a request, which one theory runs.
 */
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Modes;

namespace Gauntlore.Server.Tests.Modes;

/// <summary>The catacombs as the server keeps them: keys, one attempt at a time, and what an attempt lets be claimed.</summary>
public sealed class CatacombsTests : OnePlayerTest
{
    /// <summary>
    /// Level 0 has two dungeons, so winning it takes one update and one win, and its milestones
    /// stand at scores 1 and 2. Level 1 has a single dungeon and opens after level 0. With two keys
    /// a day, a test can make two entries before it runs out.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "catacombs": { "configType": "CatacombsConfig", "dailyAttempts": 2, "levels": [
            { "dungeonIds": ["stair", "niche"], "milestoneIds": ["first", "all"], "failureRewardId": "comfort",
              "partySize": 2, "gemCost": 20 },
            { "dungeonIds": ["well"], "milestoneIds": [], "partySize": 2, "gemCost": 30 } ] },
          "first": { "configType": "MilestoneRewardConfig", "carrier": "first", "score": 1 },
          "first-gold": { "configType": "RewardConfig", "carrier": "first", "rewardType": 0, "baseAmountOffset": 100 },
          "all": { "configType": "MilestoneRewardConfig", "carrier": "all", "score": 2 },
          "all-gold": { "configType": "RewardConfig", "carrier": "all", "rewardType": 0, "baseAmountOffset": 300 },
          "comfort": { "configType": "CatacombsFailureRewardConfig" },
          "comfort-crystals": { "configType": "CraftingMaterialRewardConfig", "carrier": "comfort", "max": 2,
                                "dropRates": [{ "reward": "crystal" }] },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0 }
        }
        """;

    private static readonly string[] Party = ["knight", "archer"];

    /// <summary>
    /// Both heroes of the party must be owned before an attempt can be entered, so they are added
    /// for every test here.
    /// </summary>
    public CatacombsTests()
        : base(Config) => Player.Edit(call => Array.ForEach(Party, hero => OwnedHeroes.Add(call, hero)));

    /// <summary>
    /// Builds the body of catacombs_enter. The defaults describe a fresh, legal attempt at score 0
    /// with the full party, so a test names just the part that it bends, such as a repeated hero.
    /// </summary>
    private static object Attempt(
        int level,
        string dungeon,
        int score = 0,
        long stamp = 0,
        int[]? health = null,
        string[]? party = null
    ) =>
        new
        {
            attempt_data = new
            {
                level,
                archetypes = party ?? Party,
                archetypeHealthValues = health ?? [300, 250],
                dungeon,
                score,
                gemAttempt = false,
                timeStamp = stamp,
            },
        };

    /// <summary>
    /// Reports stair of level 0 as won: the score is 1 and the dungeon named is niche, the one that
    /// comes next. The stamp is the time_stamp that entering returned, and the health values are
    /// those the party carries on with.
    /// </summary>
    private static object Update(long stamp, int[] health) =>
        new
        {
            attempt_data = new
            {
                level = 0,
                archetypes = Party,
                archetypeHealthValues = health,
                dungeon = "niche",
                score = 1,
                timeStamp = stamp,
            },
            rewards = Array.Empty<string>(),
            level = 0,
            archetypes = Party,
        };

    /// <summary>
    /// Claims go by the id of the reward, such as first-gold, and not by that of the milestone
    /// which carries it.
    /// </summary>
    private static object Milestone(string reward) =>
        new { rewards = new[] { reward }, wildcards = Array.Empty<string>() };

    /// <summary>
    /// Asks the server again on each use, so it shows the effect of the latest command.
    /// </summary>
    private JsonNode State => Player.Get("v1/player/catacombs").Json;

    /// <summary>
    /// Spends a key on level 0 and returns the stamp that a following update sends back.
    /// </summary>
    private long Enter() => Player.Send("catacombs_enter", Attempt(0, "stair")).Long("time_stamp");

    [Fact]
    public void AWonFloorKeepsItsWoundsAndScorePaysEachMilestoneOnceAndOpensTheNext()
    {
        var stamp = Enter();
        // The archer falls to 0 and the attempt goes on: the win below is accepted, and the wounds
        // are kept as they were reported.
        Player.Send("catacombs_update", Update(stamp, [120, 0]));
        Player.Send("catacombs_win");

        var state = State;
        Assert.Equal(1, state.Int("attemptsLeft"));
        Assert.Equal((int)CatacombsAttempt.Won, state["currentAttempt"].Int("state"));
        Assert.Equal([120, 0], state["currentAttempt"]!.Get<List<int>>("archetypeHealthValues"));
        // The update brought the score to 1, and the win counts the last dungeon, which makes 2
        // and reaches both milestones.
        Assert.Equal(2, state["maxScores"].Int("0"));
        Assert.Equal([0], state.Get<List<int>>("completedLevels"));

        // The screen resets the won attempt before or after the track pays: the milestones are the player's either way.
        var gold = Player.Record.Int("gold");
        Player.Send("catacombs_reset");
        Player.Send("give_milestone_rewards", Milestone("first-gold"));
        Player.Send("give_milestone_rewards", Milestone("all-gold"));
        // The 100 of the first milestone and the 300 of the second.
        Assert.Equal(gold + 400, Player.Record.Int("gold"));
        Player.IsRefused("give_milestone_rewards", Milestone("all-gold"));

        // The reset clears the attempt, and with level 0 completed the second key opens level 1.
        Assert.True(State["currentAttempt"] is null);
        Player.Send("catacombs_enter", Attempt(1, "well"));
    }

    [Fact]
    public void ALostAttemptPaysItsConsolationOnceAndNothingAfterTheReset()
    {
        Enter();
        // While the attempt is open there is no consolation to claim. The same request goes
        // through right after the loss.
        Player.IsRefused("add_crafting_materials", new { material = "crystal", quantity = 1 });
        Player.Send("catacombs_lose");

        Player.Send("add_crafting_materials", new { material = "crystal", quantity = 1 });
        Player.Send("catacombs_reset");
        // One crystal was taken where the reward has a max of 2, and the reset still ends the
        // claim. The record must show the one crystal.
        Player.IsRefused("add_crafting_materials", new { material = "crystal", quantity = 1 });
        Assert.Equal(1, Player.Record["craftingMaterials"].Int("crystal"));
        // A lost attempt reached no milestone.
        Player.IsRefused("give_milestone_rewards", Milestone("first-gold"));
    }

    [Fact]
    public void BankingPaysTheMilestonesReachedAndEndsTheAttempt()
    {
        // One dungeon is won and the second is still ahead, so the score stands at 1 when the
        // player leaves.
        Player.Send("catacombs_update", Update(Enter(), [300, 250]));
        var gold = Player.Record.Int("gold");

        // A reset of an open attempt banks it: the attempt is over, but the milestone it reached
        // can still be claimed afterwards.
        Player.Send("catacombs_reset");
        Player.Send("give_milestone_rewards", Milestone("first-gold"));

        Assert.Equal(gold + 100, Player.Record.Int("gold"));
        // The second milestone needs a score of 2, and the score stopped at 1.
        Player.IsRefused("give_milestone_rewards", Milestone("all-gold"));
        // The attempt ended with the reset, so there is none left to win.
        Player.IsRefused("catacombs_win");
    }

    [Fact]
    public void AKeyBoughtWithGemsOpensTheAttemptOfTheSamePacket()
    {
        // The key of level 0 costs 20, which leaves 5 of the 25 gems.
        Player.Edit(call => call.Profile.gems = 25);
        var reply = Player.SendPackets(
            TestPlayer.Packet(
                "bought",
                TestPlayer.Command("catacombs_buy_attempt", new { level = 0 }),
                TestPlayer.Command("catacombs_enter", Attempt(0, "stair"))
            )
        );

        var results = reply.Json["bought"]!.AsArray();
        // The results stand in the order of the commands. Both carry the same stamp, so the
        // purchase and the entry belong to one attempt.
        Assert.Equal(results[0]!["resp"].Long("time_stamp"), results[1]!["resp"].Long("time_stamp"));
        Assert.Equal(5, Player.Record.Int("gems"));
        // Two keys of the day and one bought make three, and the entry takes one.
        Assert.Equal(2, State.Int("attemptsLeft"));
    }

    [Fact]
    public void TheDaysKeysComeBackAndTheWaitForThemIsNeverOver()
    {
        // Each round closes its attempt with a reset, because a second entry is refused while one
        // is open. Two rounds use up the day's two keys.
        Enter();
        Player.Send("catacombs_lose");
        Player.Send("catacombs_reset");
        Enter();
        Player.Send("catacombs_lose");
        Player.Send("catacombs_reset");
        Assert.Equal(0, State.Int("attemptsLeft"));
        // The wait is at least one second and at most a whole day.
        Assert.InRange(State.Int("secondsToMoreAttempts"), 1, 86_400);

        Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, State.Int("attemptsLeft"));
        // The range holds with the stock full as well: the count runs to the next day's keys and
        // does not fall to 0.
        Assert.InRange(State.Int("secondsToMoreAttempts"), 1, 86_400);
    }

    /// <summary>
    /// Hands the theory just the names, which a test runner can show and store, while the delegates
    /// stay in the table. It is a property, so it reads the table when asked and does not depend on
    /// the order in which the static fields are set.
    /// </summary>
    public static TheoryData<string> Hostile => [.. HostileRequests.Keys];

    /// <summary>What leads up to each request, and the request itself, which must be refused.</summary>
    private static readonly Dictionary<
        string,
        (Action<TestPlayer> Before, Action<TestPlayer> Refused)
    > HostileRequests = new()
    {
        ["a fight entered without a key"] = (
            player =>
                player.Edit(call =>
                {
                    // The empty stock is marked as today's. With an older day in keysDay, the new
                    // day's keys would be due and the entry would be allowed.
                    var record = call.State<CatacombsRecord>();
                    (record.attemptsLeft, record.keysDay) = (0, DailyQuestsDay(call));
                }),
            player => player.IsRefused("catacombs_enter", Attempt(0, "stair"))
        ),
        ["a win for a fight never entered"] = (_ => { }, player => player.IsRefused("catacombs_win")),
        ["a dungeon won for an attempt never entered"] = (
            _ => { },
            player => player.IsRefused("catacombs_update", Update(0, [1, 1]))
        ),
        ["a floor whose floor above is not won"] = (
            _ => { },
            player => player.IsRefused("catacombs_enter", Attempt(1, "well"))
        ),
        ["a party that names a hero twice"] = (
            _ => { },
            player => player.IsRefused("catacombs_enter", Attempt(0, "stair", party: ["knight", "knight"]))
        ),
        ["an attempt that starts past the first dungeon"] = (
            _ => { },
            player => player.IsRefused("catacombs_enter", Attempt(0, "niche"))
        ),
        ["a second attempt while one is open"] = (
            player => player.Send("catacombs_enter", Attempt(0, "stair")),
            player => player.IsRefused("catacombs_enter", Attempt(0, "stair"))
        ),
        ["the floor's last dungeon reported as an update"] = (
            player =>
                player.Send(
                    "catacombs_update",
                    Update(player.Send("catacombs_enter", Attempt(0, "stair")).Long("time_stamp"), [1, 1])
                ),
            player => player.IsRefused("catacombs_update", Update(0, [1, 1]))
        ),
        ["a win with dungeons left"] = (
            player => player.Send("catacombs_enter", Attempt(0, "stair")),
            player => player.IsRefused("catacombs_win")
        ),
        ["a key bought without the gems"] = (
            player => player.Edit(call => call.Profile.gems = 19),
            player => player.IsRefused("catacombs_buy_attempt", new { level = 0 })
        ),
    };

    /// <summary>
    /// Turns the server's present time into the day number kept in keysDay, using the day count of
    /// the daily quests.
    /// </summary>
    private static long DailyQuestsDay(Call call) => Gauntlore.Server.Daily.DailyQuestCommands.Days.Index(call.Now);

    /// <summary>
    /// Runs one row of the table. In the row about gems, for example, the setup leaves 19 against a
    /// price of 20.
    /// </summary>
    [Theory, MemberData(nameof(Hostile))]
    public void AHostileRequestIsRefusedAndPaysNothing(string request)
    {
        var (setUp, refused) = HostileRequests[request];
        setUp(Player);
        // Taken after the setup, because a setup may itself spend a key or change the gems. What
        // is compared is the effect of the refused request alone.
        var (before, keys) = (Player.Record, State.Int("attemptsLeft"));
        refused(Player);
        var after = Player.Record;
        // A refusal must leave gold, gems and keys as they were, so a request cannot be turned
        // down and still charge or pay.
        Assert.Equal((before.Int("gold"), before.Int("gems")), (after.Int("gold"), after.Int("gems")));
        Assert.Equal(keys, State.Int("attemptsLeft"));
    }
}
