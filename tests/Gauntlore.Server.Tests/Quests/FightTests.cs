/*
 * Checks how many kills and how much damage the server credits to quests for catacombs fights, in
 * which these plays send no kill reports. The static table Plays pairs a play with the totals it
 * allows; Rows feeds its keys to the one theory, which takes both quests, runs the play,
 * over-reports progress and compares what the record kept. The quests are taken before the play,
 * and Enter comes before an update, loss or win, because it opens the attempt and returns the
 * stamp that the update carries. With 40 health and a factor of 25, one rat stands for 1 kill and
 * up to 1000 damage.
 */
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Tests.Quests;

/// <summary>What the server counts for the quests of fights whose kills pay nothing: those of the catacombs.</summary>
public sealed class FightTests : OnePlayerTest
{
    // The floor's first dungeon holds three rats of 40 health, its second one.
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "catacombs": { "configType": "CatacombsConfig", "dailyAttempts": 2, "levels": [
            { "dungeonIds": ["stair", "niche"], "milestoneIds": [], "partySize": 2, "gemCost": 20 } ] },
          "stair": { "configType": "DungeonConfig",
                     "rooms": [{ "combatants": [{ "combatant": "rat" }, { "combatant": "rat" }] },
                               { "combatants": [{ "combatant": "rat" }] }] },
          "niche": { "configType": "DungeonConfig", "rooms": [{ "combatants": [{ "combatant": "rat" }] }] },
          "rat": { "configType": "CombatantConfig" },
          "rat-health": { "configType": "HealthDataConfig", "carrier": "rat", "baseValueOffset": 40 },
          "slay": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["slay-kill"] },
          "slay-kill": { "configType": "ObjectiveKillConfig", "carrier": "slay", "quantity": 100 },
          "bruise": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bruise-hit"] },
          "bruise-hit": { "configType": "ObjectiveConfig", "kind": "ObjectiveDealDamage", "carrier": "bruise",
                          "quantity": 100000 }
        }
        """;

    private static readonly string[] Party = ["knight", "archer"];

    /// <summary>
    /// The heroes are added before the test body runs, since the attempts name both of them and the
    /// floor's partySize is 2.
    /// </summary>
    public FightTests()
        : base(Config) => Player.Edit(call => Array.ForEach(Party, hero => OwnedHeroes.Add(call, hero)));

    /// <summary>
    /// The score goes up with the dungeons won: 0 is sent with "stair", 1 with "niche". The stamp
    /// is 0 on entry, as the server hands out the real one in its answer.
    /// </summary>
    private static object Attempt(string dungeon, int score, long stamp) =>
        new
        {
            level = 0,
            archetypes = Party,
            archetypeHealthValues = new[] { 300, 250 },
            dungeon,
            score,
            gemAttempt = false,
            timeStamp = stamp,
        };

    private static long Enter(TestPlayer player) =>
        player.Send("catacombs_enter", new { attempt_data = Attempt("stair", 0, 0) }).Long("time_stamp");

    /// <summary>
    /// The attempt sent already names the next dungeon, "niche", with score 1. The kills expected
    /// are still the 3 rats of "stair"; counting by the name sent would give 1.
    /// </summary>
    private static void WinFirst(TestPlayer player, long stamp) =>
        player.Send(
            "catacombs_update",
            new
            {
                attempt_data = Attempt("niche", 1, stamp),
                rewards = Array.Empty<string>(),
                level = 0,
                archetypes = Party,
            }
        );

    /// <summary>Each with the play, and the kills and damage that it allows: each rat may account for 25 times its health.</summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Play, int Kills, int Damage)> Plays = new()
    {
        ["the first dungeon won: its own foes, not the next one's"] = (
            player => WinFirst(player, Enter(player)),
            3,
            3000
        ),
        ["the first dungeon lost: one of its foes stood"] = (
            player =>
            {
                Enter(player);
                // A loss credits 2 of the 3 rats as kills, yet the damage limit stays that of all
                // three: 3 × 40 × 25 = 3000.
                player.Send("catacombs_lose");
            },
            2,
            3000
        ),
        ["the floor won"] = (
            player =>
            {
                WinFirst(player, Enter(player));
                // This ends "niche" as well, whose one rat takes the kills from 3 to 4 and the
                // damage from 3000 to 4000.
                player.Send("catacombs_win");
            },
            4,
            4000
        ),
        ["a dungeon entered and not yet fought"] = (player => Enter(player), 0, 0),
    };

    /// <summary>
    /// Rows travel as plain strings, which xUnit can show and serialise; the delegates in Plays are
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Rows => [.. Plays.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void AFightOfTheCatacombsCountsTheFoesOfItsDungeon(string row)
    {
        var (play, kills, damage) = Plays[row];
        Player.Send("activate_quest", new { quest = "slay" });
        Player.Send("activate_quest", new { quest = "bruise" });
        play(Player);
        // The report of 1,000,000 exceeds both quantities, 100 and 100000, and these exceed the
        // totals expected, so the number kept is the server's own limit and not the quest's need.
        Report("slay", "slay-kill");
        Report("bruise", "bruise-hit");

        Assert.Equal((kills, damage), (Progress("slay", "slay-kill"), Progress("bruise", "bruise-hit")));
    }

    private void Report(string quest, string objective) =>
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective,
                progress = 1_000_000,
            }
        );

    private int Progress(string quest, string objective) =>
        Player.Record["activeQuests"].Member(quest).Member("objectives").Member(objective).Int("progress");
}
