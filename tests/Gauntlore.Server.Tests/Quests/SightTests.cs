/*
 * Checks that the progress stored for an objective follows the server's own records and not the
 * number that the client reports. One table drives it all: its settings become quests in the test
 * configuration, its actions change the player's records, and its last figure is the progress
 * expected. A test prepares the records, activates the quest, may change the records again,
 * reports a million and reads back what was stored. Activation must come between the two changes,
 * since a kind that counts a rise measures it from there. A row's place in the table numbers its
 * quest, which ties configuration and tests together.
 */
using Gauntlore.Server.Guilds;
using Gauntlore.Server.Modes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Tests.Quests;

/// <summary>What the server counts for each kind of objective that it judges by its own records.</summary>
public sealed class SightTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Each with the objective's settings, what changes in the records once its quest is live, and the progress that
    /// this allows: a kind of what is held counts the records as they stand, a kind of a total its rise.
    /// </summary>
    private static readonly Dictionary<string, (string Settings, Action<Call> Play, int Allowed)> Kinds = new()
    {
        ["gold held"] = ("\"kind\": \"ObjectiveHaveGold\"", call => call.Profile.gold = 700, 700),
        ["feeder cards held"] = (
            "\"kind\": \"ObjectiveHaveFeederCards\"",
            call => call.Profile.feederCardsMap = new() { ["ember"] = 2, ["moss"] = 3 },
            5
        ),
        ["a material held, of its kind only"] = (
            "\"kind\": \"ObjectiveHaveCraftingMaterial\", \"craftingMaterial\": \"ore\"",
            call => call.Profile.craftingMaterials = new() { ["ore"] = 4, ["wood"] = 9 },
            4
        ),
        ["stars held, of the nine a dungeon has"] = (
            "\"kind\": \"ObjectiveHaveStars\"",
            call =>
                call.Profile.dungeonResults = new()
                {
                    ["cave"] = new() { stars = 0b1_000_011 },
                    ["well"] = new() { stars = 0b111 | (1 << 9) },
                },
            6
        ),
        ["the artisan's level"] = (
            "\"kind\": \"ObjectiveHaveEvolutionArtisanAtLevel\"",
            call => call.Profile.evolutionArtisanLevel = 2,
            2
        ),
        ["the Pit's points"] = ("\"kind\": \"ObjectivePitPoints\"", call => call.State<PitRecord>().score = 40, 40),
        ["the Pit's streak"] = (
            "\"kind\": \"ObjectivePitWinStreak\"",
            call => call.State<PitRecord>().winStreak = 3,
            3
        ),
        ["the Pit's fights since"] = (
            "\"kind\": \"ObjectivePitFights\"",
            call => call.State<PitRecord>().totalPitBattles += 3,
            3
        ),
        ["the Pit's wins since"] = (
            "\"kind\": \"ObjectivePitVictories\"",
            call => call.State<PitRecord>().totalPitWins += 2,
            2
        ),
        ["gold earned and bought since"] = (
            "\"kind\": \"ObjectiveCollectGold\"",
            call =>
            {
                // The totals stood at 1000 earned and 300 bought when the quest went live, so the
                // rise is (1050 + 325) - 1300 = 75.
                call.Profile.totalGoldEarned += 50;
                call.Profile.totalGoldBought += 25;
                // Gold spent goes up as well, to show that it neither adds to the count nor lowers
                // it.
                call.Profile.totalGoldSpent += 400;
            },
            75
        ),
        ["heroes hired since"] = (
            "\"kind\": \"ObjectiveHireArchetype\"",
            call =>
            {
                // Both heroes are at level 0, so a hire counts by the hero being there and not by
                // its level.
                Hero(call, "wren", 0);
                Hero(call, "hald", 0);
            },
            2
        ),
        ["hero levels gained since"] = ("\"kind\": \"ObjectiveLevelUpArchetype\"", call => Hero(call, "wren", 3), 3),
        ["heroes at a level or above"] = (
            "\"kind\": \"ObjectiveHaveArchetype\", \"level\": 2",
            call =>
            {
                // The bound is inclusive: with level 2 asked for, the heroes at 2 and 3 count and
                // the one at 1 does not.
                Hero(call, "wren", 1);
                Hero(call, "hald", 2);
                Hero(call, "ysolde", 3);
            },
            2
        ),
        ["abilities unlocked, each once"] = (
            "\"kind\": \"ObjectiveHaveAbilities\"",
            call =>
            {
                // An ability is unlocked by having an entry at all, even at level 0, so wren gives
                // two and hald one. The levels are not summed.
                Hero(call, "wren", 1, ("spark", 0), ("gust", 2));
                Hero(call, "hald", 1, ("stone", 0));
            },
            3
        ),
        ["an ability named, unlocked by one hero of two"] = (
            "\"kind\": \"ObjectiveUnlockAbility\", \"ability\": \"spark\"",
            call =>
            {
                // Spark stands at level 0 and behind another ability, and still counts. Hald's
                // lack of it takes nothing away.
                Hero(call, "wren", 1, ("gust", 1), ("spark", 0));
                Hero(call, "hald", 1, ("stone", 0));
            },
            1
        ),
        ["an ability named, still locked"] = (
            "\"kind\": \"ObjectiveUnlockAbility\", \"ability\": \"spark\"",
            call => Hero(call, "wren", 1, ("gust", 1)),
            0
        ),
        ["abilities unlocked since"] = (
            "\"kind\": \"ObjectiveUnlockAbility\"",
            call => Hero(call, "wren", 1, ("gust", 0), ("spark", 0)),
            2
        ),
        ["upgrades of an ability named since"] = (
            "\"kind\": \"ObjectiveUpgradeAbility\", \"ability\": \"spark\"",
            call => Hero(call, "wren", 1, ("gust", 4), ("spark", 2)),
            2
        ),
        // The heroes at the level cap, none here, have nothing left to upgrade: that counts one at the start.
        ["upgrades of any ability since, with the start's one"] = (
            "\"kind\": \"ObjectiveUpgradeAbility\"",
            call => Hero(call, "wren", 1, ("gust", 4), ("spark", 2)),
            7
        ),
        ["a guild joined"] = (
            "\"kind\": \"ObjectiveJoinAGuild\"",
            call =>
            {
                // Membership is written on both sides, in the guild's list of members and in the
                // profile's guild id, so that the two agree.
                var guild = new GuildRecord { id = "oaks", members = [new() { playerId = call.PlayerId }] };
                call.Store.Rows<GuildRecord>(guild.id).Add("", guild);
                call.Profile.playerGuild = guild.id;
            },
            1
        ),
        ["no guild joined"] = ("\"kind\": \"ObjectiveJoinAGuild\"", _ => { }, 0),
        ["cards at a level or above"] = (
            "\"kind\": \"ObjectiveHaveCards\", \"level\": 1",
            call =>
            {
                // The three cards share one configuration and differ by id, so copies count one by
                // one: levels 1 and 2 meet the bound of 1, level 0 does not.
                foreach (var (id, level) in new[] { ("a", 0), ("b", 1), ("c", 2) })
                    call.Rows<OwnedCard>()
                        .Add(
                            id,
                            new OwnedCard
                            {
                                id = id,
                                configId = "cut",
                                level = level,
                            }
                        );
            },
            2
        ),
        ["catacombs dungeons won at once on a floor"] = (
            "\"kind\": \"ObjectiveBeatCatacombsDungeon\", \"specificLevel\": true, \"level\": 1",
            call => call.State<CatacombsRecord>().maxScores = new() { ["0"] = 4, ["1"] = 2 },
            2
        ),
        ["catacombs dungeons won since, on any floor"] = (
            "\"kind\": \"ObjectiveBeatCatacombsDungeon\"",
            call => call.State<CatacombsRecord>().totalCatacombsDungeonsWon += 3,
            3
        ),
        ["a floor's rewards, by the attempt under way"] = (
            "\"kind\": \"ObjectiveCollectCatacombsReward\", \"level\": 1",
            call =>
            {
                // The attempt's score of 2 beats the floor's best of 1, and 2 is expected: the
                // greater of the two, not their sum of 3.
                var record = call.State<CatacombsRecord>();
                record.maxScores = new() { ["1"] = 1 };
                record.currentAttempt = new() { level = 1, score = 2 };
            },
            2
        ),
        ["a floor's waves, through the dungeon after the best"] = (
            "\"kind\": \"ObjectiveReachCatacombsWave\", \"level\": 0",
            call => call.State<CatacombsRecord>().maxScores = new() { ["0"] = 1 },
            5
        ),
    };

    /// <summary>
    /// Keeps the keys in one fixed order, because a name's index here is the number in its quest's
    /// id. It must stay below the table: static fields are initialised in the order they are
    /// written, and above it the table would still be null.
    /// </summary>
    private static readonly List<string> Names = [.. Kinds.Keys];

    /// <summary>
    /// Holds a quest for each row of the table, though a test activates just one of them. The
    /// catacombs' dungeons have 2, 3 and 1 rooms, which gives the row on waves its figure: with a
    /// best of 1, the first dungeon and the one after it make 2 + 3 = 5 waves, and the third stays
    /// out.
    /// </summary>
    private static string Config =>
        $$"""
            {
              "globals": { "configType": "GlobalsConfig" },
              "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "fameLevelCap": 10,
                          "archetypeLevelCapFactor": 1, "fameLevels": { "baseValue": 100 }, "staminaLevels": { "baseValue": 10 } },
              "wren": { "configType": "ArchetypeConfig", "abilities": ["gust", "spark"] },
              "catacombs": { "configType": "CatacombsConfig", "levels": [{ "dungeonIds": ["crypt", "vault", "tomb"] }] },
              "crypt": { "configType": "DungeonConfig", "rooms": [{ "combatants": [] }, { "combatants": [] }] },
              "vault": { "configType": "DungeonConfig", "rooms": [{ "combatants": [] }, { "combatants": [] }, { "combatants": [] }] },
              "tomb": { "configType": "DungeonConfig", "rooms": [{ "combatants": [] }] },
              {{string.Join(",\n", Names.Select(Quest))}}
            }
            """;

    /// <summary>
    /// Passes the names alone and leaves the test to look up the rest, since a string lets the test
    /// runner list each row as a case of its own, which a delegate would not.
    /// </summary>
    public static TheoryData<string> Rows => [.. Names];

    /// <summary>
    /// Expects the same figure for a kind that counts what is held and one that counts a rise, with
    /// the records changed only after activation. A total that was counted whole would show here by
    /// its earlier amount: 3 more Pit fights on top of 5 must give 3, not 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachKindCountsWhatItsRecordsShow(string kind)
    {
        // The settings are dropped here because the configuration already contains them.
        var (_, play, allowed) = Kinds[kind];
        var quest = "q" + Names.IndexOf(kind);
        // What was done before the quest went live counts for none of the totals.
        Player.Edit(call =>
        {
            (call.State<PitRecord>().totalPitBattles, call.State<PitRecord>().totalPitWins) = (5, 4);
            (call.Profile.totalGoldEarned, call.Profile.totalGoldBought) = (1000, 300);
            // With 3 more wins to come, the row on dungeons won since must end at 3 and not at 10.
            call.State<CatacombsRecord>().totalCatacombsDungeonsWon = 7;
        });
        // The starting totals are those of this moment. Were the row's action to run first, its
        // rise would be part of the start and count for nothing.
        Player.Send("activate_quest", new { quest });
        Player.Edit(play);
        // The claim is far above both the objective's quantity of 1000 and the largest figure in
        // the table, 700, so whatever is stored below that was set by the records.
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective = quest + "-o",
                progress = 1_000_000,
            }
        );

        // Progress is kept per objective inside its quest, so both ids are needed to reach it.
        var progress = Player.Record["activeQuests"].Member(quest).Member("objectives").Member(quest + "-o");
        Assert.Equal(allowed, progress.Int("progress"));
    }

    /// <summary>
    /// Each with the level below the cap of a hero's two abilities, the hero being at the cap as the quest goes live,
    /// the row of the quest, and what it credits at the start: one where nothing is left to upgrade.
    /// </summary>
    public static TheoryData<int, int, string, int> Capped =>
        new()
        {
            { 0, 0, "upgrades of any ability since, with the start's one", 1 },
            { 0, 1, "upgrades of any ability since, with the start's one", 0 },
            { 0, 1, "upgrades of an ability named since", 1 },
            { 1, 0, "upgrades of an ability named since", 0 },
        };

    /// <summary>
    /// Covers the credit given at activation alone: nothing changes in the records between
    /// activation and the report. A named ability is judged by itself, so spark at the cap gives 1
    /// even with gust one level short, while without a name the same hero gives 0 because gust can
    /// still be upgraded.
    /// </summary>
    [Theory]
    [MemberData(nameof(Capped))]
    public void AnUpgradeOfAbilitiesIsCreditedWhereTheHeroesAtTheCapHaveNothingLeftToUpgrade(
        int sparkShort,
        int gustShort,
        string row,
        int credited
    )
    {
        // The row must match a key of the table to the letter. An unknown name has index -1 and
        // would ask for the quest "q-1", which the configuration lacks.
        var quest = "q" + Names.IndexOf(row);
        Player.Edit(call =>
        {
            // The cap is asked of the server's own rule, so the hero stays at it if the
            // configuration changes.
            var cap = Fame.ArchetypeLevelCap(call);
            Hero(call, "wren", cap, ("gust", cap - gustShort), ("spark", cap - sparkShort));
        });
        // The hero has to be in place before this, unlike in the other test, because the credit
        // depends on the heroes as the quest goes live.
        Player.Send("activate_quest", new { quest });
        Player.Send(
            "add_quest_progress",
            new
            {
                quest,
                objective = quest + "-o",
                progress = 1_000_000,
            }
        );

        var progress = Player.Record["activeQuests"].Member(quest).Member("objectives").Member(quest + "-o");
        Assert.Equal(credited, progress.Int("progress"));
    }

    /// <summary>
    /// Writes a quest and its one objective, which points back to the quest as its carrier; row 0
    /// gives "q0" and "q0-o". The quantity of 1000 lies above each figure expected, so it never
    /// cuts one short. The row's settings are pasted in as the last members, so they must be valid
    /// JSON without a trailing comma.
    /// </summary>
    private static string Quest(string kind, int index) =>
        $$"""
          "q{{index}}": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["q{{index}}-o"] },
          "q{{index}}-o": { "configType": "ObjectiveConfig", "carrier": "q{{index}}", "quantity": 1000, {{Kinds[
                kind
            ].Settings}} }
        """;

    /// <summary>
    /// Puts a hero straight into the player's rows, without the command that hires one, so a test
    /// can choose any level. With no abilities given the map is empty, and naming one ability twice
    /// throws.
    /// </summary>
    private static void Hero(Call call, string id, int level, params (string Ability, int Level)[] abilities) =>
        call.Rows<OwnedHero>()
            .Add(
                id,
                new OwnedHero
                {
                    id = id,
                    level = level,
                    abilityLevels = abilities.ToDictionary(pair => pair.Ability, pair => pair.Level),
                }
            );
}
