/*
 * Checks that rewards are paid only as far as a run the player entered can account for them, and
 * once each. A test sets up a knight as the team, enters a dungeon and sends kills, completions
 * and other grants as packets, expecting status 200 or a refusal. The helpers at the end build the
 * commands, and each packet gets an id of its own unless a test sends one object repeatedly. Setup
 * must run in that order, because entering a dungeon opens the run and fixes what may be claimed
 * from it.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Rewards;

/// <summary>Grants that a hostile client reports, correctly signed, against what the same reports earn in play.</summary>
public sealed class LedgerTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The cave has one rat at level 3 and one at level 4, so it allows one kill at each. The
    /// bounty is 10 plus 5 per level, 25 and 30. Entering costs 2 of the 10 stamina, and the hoard
    /// draws at most 2 ore, worth 40 gold each.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig", "baseIntValues": { "Gold": 10 },
                       "levelUpData": [{ "category": "Gold", "b": 5 }] },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "archetypeLevelCapFactor": 1,
                      "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "cut": { "configType": "CardConfig", "experienceLevels": { "baseValue": 20 } },
          "crown": { "configType": "CardConfig", "cardRarity": 4 },
          "valley": { "configType": "DungeonSequenceConfig", "dungeons": ["cave", "stair"], "staminaCost": 2 },
          "stair": { "configType": "DungeonInfiniteConfig", "carrier": "stair", "level": 3, "increaseLevelEveryNRooms": 1,
                     "creaturePool": [{ "combatant": { "combatant": "rat" }, "probablity": 1 }] },
          "cave": { "configType": "DungeonConfig", "carrier": "cave", "level": 3, "normalRewards": ["hoard"],
                    "rooms": [{ "combatants": [{ "combatant": "rat" }] }, { "combatants": [{ "combatant": "rat", "levelOffset": 1 }] }] },
          "rat": { "configType": "CombatantConfig", "carrier": "rat" },
          "bounty": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountCategory": "Gold",
                      "levelUpData": { "category": "Gold" } },
          "tooth": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 1, "baseAmountOffset": 1 },
          "hoard": { "configType": "DungeonRewardsConfig", "carrier": "hoard" },
          "keys": { "configType": "RewardConfig", "carrier": "hoard", "rewardType": 7, "baseAmountOffset": 5, "useDropRate": true },
          "spoils": { "configType": "RewardConfig", "carrier": "hoard", "rewardType": 1, "baseAmountOffset": 4 },
          "ores": { "configType": "CraftingMaterialRewardConfig", "carrier": "hoard", "min": 1, "max": 2,
                    "dropRates": [{ "reward": "ore", "weight": 1 }] },
          "ore": { "configType": "CraftingMaterialConfig", "goldSalePrice": 40 }
        }
        """;

    public static TheoryData<string> Hostile => [.. HostileRequests.Keys];

    /// <summary>Each with what it takes place after: nothing, or a run and what of it was claimed already.</summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Before, object[] Packets)> HostileRequests = new()
    {
        ["a kill at level 10000 with factor 100 and no battle"] = (
            _ => { },
            [Once(Kill(10_000, 100, "bounty", "tooth"))]
        ),
        ["a kill at a level that the run's monsters lack"] = (Enter, [Once(Kill(40, 1, "bounty"))]),
        ["200 kills in one packet"] = (
            Enter,
            [Packet(NewId(), [.. Enumerable.Repeat(Command("kill_enemy", Kill(3, 1, "bounty")), 200)])]
        ),
        ["a third kill of a dungeon of two monsters"] = (
            player => Enter(player, Kill(3, 1, "bounty"), Kill(4, 1, "bounty")),
            [Once(Kill(3, 1, "bounty"))]
        ),
        ["loot for a hero who was not in the team"] = (Enter, [Once(KillBy("archer", 3, "bounty"))]),
        ["a key reward with no run"] = (_ => { }, [Once(Command("give_dungeon_key_reward", new { reward = "keys" }))]),
        ["a key reward a second time"] = (
            player => Enter(player, Command("give_dungeon_key_reward", new { reward = "keys" })),
            [Once(Command("give_dungeon_key_reward", new { reward = "keys" }))]
        ),
        ["a completion without entering"] = (_ => { }, [Once(Complete("spoils"))]),
        ["a completion a second time"] = (player => Enter(player, Complete("spoils")), [Once(Complete("spoils"))]),
        ["a completion with loot that the dungeon lacks"] = (Enter, [Once(Complete("spoils", "tooth"))]),
        ["a million crafting materials"] = (Enter, [Once(Materials(1_000_000))]),
        ["materials of a run beyond what its tables draw"] = (
            player => Enter(player, Materials(1)),
            [Once(Materials(2))]
        ),
        ["a card of the top rarity from nothing"] = (
            Enter,
            [Once(Command("add_card_to_collection", new { card = new { configId = "crown", id = Guid.NewGuid() } }))]
        ),
        ["wildcards from nothing"] = (Enter, [Once(Command("add_wildcard", new { card = "ore", quantity = 1 }))]),
    };

    /// <summary>
    /// Covers a claim with no run, one that the run does not hold, and one already used up. In the
    /// packet of 200 kills the first would be payable by itself, so that row also shows that a
    /// packet is applied whole or not at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void AGrantThatWasNotEarnedIsRefusedWithNothingApplied(string request)
    {
        var (before, packets) = HostileRequests[request];
        PlayKnight();
        before(Player);
        // Taken after the setup, which may have paid real claims, and as the text of the whole
        // record, so that a change to any field of it would show.
        var record = Player.Record.ToJsonString();

        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(packets).Status);

        Assert.Equal(record, Player.Record.ToJsonString());
    }

    /// <summary>
    /// The counterpart of the refusals: the same kinds of command succeed when a run backs them,
    /// which shows that they are refused for their circumstances and not their form.
    /// </summary>
    [Fact]
    public void TheSameRequestsEarnedInARunArePaid()
    {
        PlayKnight();
        var (gold, gems) = (Player.Record.Int("gold"), Player.Record.Int("gems"));

        // The two kills use up both rats, and 2 ore is the most that the hoard draws. The
        // completion lists the keys again after their own command, yet they pay once: stamina ends
        // at 10 - 2 + 5 = 13, not 18.
        Enter(
            Player,
            Kill(3, 1, "bounty", "tooth"),
            Kill(4, 1, "bounty", "tooth"),
            Command("give_dungeon_key_reward", new { reward = "keys" }),
            Materials(2),
            Complete("spoils", "keys")
        );
        // The ore has to be granted before it can be sold; 2 × 40 gives the 80 gold in the sum
        // below.
        Player.Send("sell_crafting_materials", new { material = "ore", quantity = 2 });

        // The bounty is 25 at level 3 and 30 at level 4; the key's 5 points of stamina come above the 8 left.
        var record = Player.Record;
        Assert.Equal((gold + 25 + 30 + 80, gems + 1 + 1 + 4), (record.Int("gold"), record.Int("gems")));
        Assert.Equal((13, 1), (record.Int("stamina"), record.Int("totalCampaignDungeonsWon")));
        // The 7 is the value sent with the completion, stored as it came.
        Assert.Equal(7, record["dungeonResults"].Member("cave").Int("stars"));
    }

    /// <summary>
    /// Each with the heroes saved for the campaign and for challenges: the team is those the player owns, and with
    /// none of them any hero of the player's may share the loot.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("knight", null, false)]
    [InlineData("knight", "archer", true)]
    [InlineData("", null, true)]
    [InlineData("ghost", null, true)]
    public void TheRunsLootIsSharedByTheTeamSavedForItsModes(string? campaign, string? challenge, bool archerShares)
    {
        PlayKnight();
        Player.Edit(call =>
        {
            // The setup has already saved the knight as a team, which would otherwise remain in
            // the rows that save none.
            call.Profile.teamOrders.Clear();
            // Null leaves the mode without an entry, while a name the player does not own, such as
            // "ghost", is saved and then has to be passed over.
            if (campaign != null)
                call.Profile.teamOrders["Campaign"] = [campaign];
            if (challenge != null)
                call.Profile.teamOrders["Challenge"] = [challenge];
        });
        // Entered only now, so that the run starts with the teams just saved.
        Enter(Player);

        // The archer is owned in each case, so the answer turns on the team. With the knight alone
        // it is refused; with the archer saved for challenges both modes' heroes count and it is
        // paid.
        var status = Player.SendPackets(Once(KillBy("archer", 3, "bounty"))).Status;

        Assert.Equal(archerShares ? 200 : Refusal.Inconsistent, status);
    }

    [Fact]
    public void AKillSentFiftyTimesAtOnceIsPaidOnce()
    {
        PlayKnight();
        Enter(Player);
        var gold = Player.Record.Int("gold");
        // Built outside the loop, so that all fifty sends carry the same packet id.
        var kill = Once(Kill(3, 1, "bounty"));

        // Each repeat is answered with 200 like the first, so a client that sends again after a
        // lost answer sees success.
        Parallel.For(0, 50, _ => Assert.Equal(200, Player.SendPackets(kill).Status));

        Assert.Equal(gold + 25, Player.Record.Int("gold"));
        // The rat at level 4 can still be claimed, so the repeats used up one monster and no more.
        // A new packet for the one at level 3 is then refused.
        Assert.Equal(200, Player.SendPackets(Once(Kill(4, 1, "bounty"))).Status);
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Once(Kill(3, 1, "bounty"))).Status);
    }

    [Fact]
    public void ANewRunTakesThePlaceOfTheLastWithWhatWasLeftOfIt()
    {
        PlayKnight();
        // Leaves the rat at level 4 unclaimed. If that were carried into the next run, the third
        // kill there would be paid.
        Enter(Player, Kill(3, 1, "bounty"));
        Enter(Player, Kill(3, 1, "bounty"), Kill(4, 1, "bounty"));
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Once(Kill(4, 1, "bounty"))).Status);
        Assert.Equal(0, Player.Read(call => Ledger.Left(call, ClaimKind.Kill, "rat")));
    }

    [Fact]
    public void AnEndlessDungeonsMonstersGrowStrongerOnlyAsItsRoomsAreCleared()
    {
        PlayKnight();
        // The stair is second in the valley, so the cave before it is recorded as completed
        // without being played.
        Player.Edit(call => call.Profile.completedDungeons.Add("cave"));
        Player.Send(
            "enter_dungeon_sequence",
            new
            {
                dungeon_sequence = "valley",
                dungeon = "stair",
                difficulty = 0,
            }
        );

        // The rooms start at level 3 and rise by one each, so these kills go through the first two
        // rooms and into the third.
        int[] paid = [3, 3, 4, 4, 5];
        foreach (var level in paid)
            Assert.Equal(200, Player.SendPackets(Once(Kill(level, 1, "bounty"))).Status);
        // Level 7 belongs to the fifth room, and the kills so far reach only the third.
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Once(Kill(7, 1, "bounty"))).Status);
        // The first room's loot is gone once a kill of the third shows it cleared.
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Once(Kill(3, 1, "bounty"))).Status);
        // Refused even with no rewards listed, though the cave's completion is paid.
        Assert.Equal(Refusal.Inconsistent, Player.SendPackets(Once(CompleteOf("stair"))).Status);
    }

    /// <summary>A player whose knight is the campaign's team, and who owns an archer besides.</summary>
    private void PlayKnight()
    {
        // The knight must be owned before it is saved as the team. The archer is added to the
        // records and left out of the team, so that the tests can tell owning a hero from playing
        // it.
        Player.Send("add_archetype", new { archetype = "knight" });
        Player.Edit(call => OwnedHeroes.Add(call, "archer"));
        Player.Send("set_team_order", new { game_mode = 0, archetypes = new[] { "knight" } });
    }

    /// <summary>
    /// Lets the table of requests name this method as its first step: a method with a params array
    /// does not convert to an action that takes only the player.
    /// </summary>
    private static void Enter(TestPlayer player) => Enter(player, []);

    /// <summary>Enters the cave, as the dungeon screen does, and sends what the run reports, each in its own packet.</summary>
    private static void Enter(TestPlayer player, params object[] commands)
    {
        player.Send(
            "enter_dungeon_sequence",
            new
            {
                dungeon_sequence = "valley",
                dungeon = "cave",
                difficulty = 0,
            }
        );
        // Checking each answer stops a test at a failed setup, which might otherwise pass for the
        // refusal it expects.
        foreach (var command in commands)
            Assert.Equal(200, player.SendPackets(Packet(NewId(), command)).Status);
    }

    /// <summary>
    /// The id is made when this is called, so a result that is kept and sent twice is a repeat,
    /// while two calls make two claims.
    /// </summary>
    private static object Once(object command) => Packet(NewId(), command);

    private static object Kill(int level, float factor, params string[] rewards) =>
        Command(
            "kill_enemy",
            new
            {
                rewards,
                level,
                factor,
                archetypes = new[] { "knight" },
            }
        );

    /// <summary>
    /// Varies the hero where the other helper varies the factor, for the tests on who may share the
    /// loot.
    /// </summary>
    private static object KillBy(string hero, int level, params string[] rewards) =>
        Command(
            "kill_enemy",
            new
            {
                rewards,
                level,
                factor = 1,
                archetypes = new[] { hero },
            }
        );

    private static object Complete(params string[] rewards) => CompleteOf("cave", rewards);

    /// <summary>
    /// The level of 3 is the one that both dungeons have in the configuration, so a refusal comes
    /// from the dungeon, its rewards or the state of the run.
    /// </summary>
    private static object CompleteOf(string dungeon, params string[] rewards) =>
        Command(
            "complete_dungeon",
            new
            {
                dungeon,
                rewards,
                loot_modify_factor = 1,
                stars = 7,
                level = 3,
                archetypes = new[] { "knight" },
            }
        );

    /// <summary>
    /// The quantity adds up over a run: 1 and then 2 make 3, one more than the hoard can draw, so
    /// the second claim is refused.
    /// </summary>
    private static object Materials(int quantity) =>
        Command("add_crafting_materials", new { material = "ore", quantity });

    private static string NewId() => Guid.NewGuid().ToString();
}
