/*
 * Plays campaign runs through player commands and checks stamina, locks, stars, loot, refills and
 * challenges against a small Config. Tests set the player's past with Won, send requests built by
 * Run, Loot and Kill, and then look at the replies and at Player.Record. A run has to be opened,
 * by enter_dungeon_sequence or by Runs.Open, before kills, keys and completions count for it.
 * Stars are one number with three bits for each difficulty, from the lowest up: normal starts at
 * 1, elite at 8 and epic at 64.
 */
using System.Globalization;

namespace Gauntlore.Server.Tests.Campaign;

public sealed class CampaignTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaRefillCost": 30,
                      "staminaLevels": { "baseValue": 10 } },
          "valley": { "configType": "DungeonSequenceConfig", "dungeons": ["cave", "well"],
                      "staminaCost": 2, "eliteStaminaCost": 4, "epicStaminaCost": 6 },
          "cave": { "configType": "DungeonConfig", "carrier": "cave", "level": 2, "rewardOffsets": [0, 5, 9],
                    "eliteRewards": ["chest"], "rooms": [{ "combatants": [{ "combatant": "rat" }] }] },
          "well": { "configType": "DungeonInfiniteConfig", "overrideStaminaCost": true, "staminaCost": 1 },
          "attic": { "configType": "DungeonConfig" },
          "hills": { "configType": "DungeonSequenceConfig", "dungeons": ["attic"], "dungeonLock": "well", "staminaCost": 1 },
          "chest": { "configType": "DungeonRewardsConfig", "carrier": "chest" },
          "gems": { "configType": "RewardConfig", "carrier": "chest", "rewardType": 1, "baseAmountOffset": 7 },
          "keys": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 7, "baseAmountOffset": 5 },
          "glory": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 4, "baseAmountOffset": 2 },
          "rat": { "configType": "CombatantConfig", "carrier": "rat", "cardPrefabs": ["gnaw"] },
          "purse": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountOffset": 3 },
          "ratKey": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 7, "baseAmountOffset": 2 },
          "ratXp": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 2, "baseAmountOffset": 4 },
          "call": { "configType": "SummonCombatantConfig", "owner": "gnaw", "combatant": "pup" },
          "stray": { "configType": "SwapCombatantConfig", "owner": "howl", "combatant": "cur" },
          "pup": { "configType": "CombatantConfig", "carrier": "pup" },
          "bone": { "configType": "RewardConfig", "carrier": "pup", "rewardType": 0, "baseAmountOffset": 1 },
          "cur": { "configType": "CombatantConfig", "carrier": "cur" },
          "fur": { "configType": "RewardConfig", "carrier": "cur", "rewardType": 0, "baseAmountOffset": 1 },
          "bat": { "configType": "CombatantConfig", "carrier": "bat" },
          "wing": { "configType": "RewardConfig", "carrier": "bat", "rewardType": 0, "baseAmountOffset": 1 },
          "den": { "configType": "DungeonConfig", "rooms": [{ "combatants": [{ "combatant": "rat" }, { "combatant": "bat" }] },
                                                         { "combatants": [{ "combatant": "rat" }] }] },
          "depths": { "configType": "DungeonSequenceConfig", "dungeons": ["deep"], "staminaCost": 1 },
          "deep": { "configType": "DungeonInfiniteConfig", "carrier": "deep", "level": 3, "increaseLevelEveryNRooms": 2,
                    "creaturePool": [{ "combatant": { "combatant": "rat", "levelOffset": 1 } },
                                     { "combatant": { "combatant": "bat", "levelOffset": 2 } }] },
          "fair": { "configType": "ChallengeConfig" },
          "wake": { "configType": "ChallengeConfig" }
        }
        """;

    private static readonly string[] Nobody = [];

    /// <summary>
    /// Read from the record at each use, so it shows what the last command left.
    /// </summary>
    private int StaminaLeft => Player.Record.Int("stamina");

    [Fact]
    public void OnlyEnteringCostsStaminaAndLeavingMayComeAtAnyTime()
    {
        // One star on the cave's normal and epic, and one on the well's normal. The well's star
        // opens the cave's elite, and the cave's epic star opens the well's epic.
        Player.Edit(call => Won(call, ("cave", 0b1_000_001), ("well", 1)));
        Assert.Equal(10, Player.Send("leave_dungeon_sequence", Run("cave", 1)).Int("stamina"));
        Assert.Equal(4, Player.Send("enter_dungeon_sequence", Run("cave", 1)).Int("cost"));
        // The well sets its own cost of 1 through overrideStaminaCost, in place of the valley's 6
        // for epic.
        Assert.Equal(1, Player.Send("enter_dungeon_sequence", Run("well", 2)).Int("cost"));
        Player.Send("leave_dungeon_sequence", Run("cave", 1));

        var left = Player.Send("leave_dungeon_sequence", Run("cave", 1));

        // Leaving names the cave's elite cost of 4 without charging it again: 10 - 4 - 1 = 5. The
        // clock has not moved, so the whole 600 seconds to the next point remain.
        Assert.Equal((4, 5, 600), (left.Int("cost"), left.Int("stamina"), left.Int("secondsToMoreStamina")));
        // The cave's epic needs the well's elite, which is not won, and 6 stamina where 5 are
        // left. Difficulty 3 lies past epic. The attic belongs to the hills, while Run names the
        // valley.
        foreach (var run in new[] { Run("cave", 2), Run("cave", 3), Run("attic", 0) })
            Player.IsRefused("enter_dungeon_sequence", run);
        Assert.Equal((5, 2), (StaminaLeft, Player.Record.Int("totalCampaignDungeonsEntered")));
    }

    /// <summary>Each with the dungeons won before and their stars (one, elite one, epic one), then what falls short.</summary>
    [Theory]
    [InlineData("cave", 0, "", null)]
    [InlineData("well", 0, "cave 1", "")]
    [InlineData("cave", 1, "well 1", "cave 9")]
    [InlineData("well", 1, "cave 8", "cave 1, well 73")]
    [InlineData("cave", 2, "well 9", "well 65")]
    [InlineData("well", 2, "cave 64", "cave 9, well 73")]
    public void ADungeonOpensOnlyOnceTheOneBeforeItIsWonAtItsDifficulty(
        string dungeon,
        int difficulty,
        string open,
        string? closed
    )
    {
        // The first dungeon at a higher difficulty waits for the last one at the difficulty below:
        // the cave's epic opens with well 9, which is 1 + 8 and has the elite bit, but not with
        // well 65, which is 1 + 64. A later dungeon waits for the one before it at its own
        // difficulty. A null means that no past keeps the dungeon shut.
        if (closed != null)
        {
            Player.Edit(call => Won(call, Results(closed)));
            Player.IsRefused("enter_dungeon_sequence", Run(dungeon, difficulty));
        }

        // Won replaces the past set above, so the dungeons that fell short do not help here.
        Player.Edit(call => Won(call, Results(open)));
        Player.Send("enter_dungeon_sequence", Run(dungeon, difficulty));

        // Turns "cave 1, well 73" into ("cave", 1) and ("well", 73); an empty text gives no
        // results, a player who has won nothing.
        static (string, int)[] Results(string won) =>
            [
                .. won.Split(", ", StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry => entry.Split(' '))
                    .Select(entry => (entry[0], int.Parse(entry[1], CultureInfo.InvariantCulture))),
            ];
    }

    [Fact]
    public void ASequenceOpensOnlyOnceItsLockDungeonIsWon()
    {
        var attic = new
        {
            dungeon_sequence = "hills",
            dungeon = "attic",
            difficulty = 0,
        };
        // The lock of the hills is the well, a dungeon of another sequence, so a win in the cave
        // does not open them.
        Player.Edit(call => Won(call, ("cave", 1)));
        Player.IsRefused("enter_dungeon_sequence", attic);

        Player.Edit(call => Won(call, ("cave", 1), ("well", 1)));
        Player.Send("enter_dungeon_sequence", attic);
    }

    /// <summary>
    /// Replaces the player's whole campaign past, so a dungeon left out counts as not won. The list
    /// and the stars are set together, and a dungeon is listed whichever difficulty its stars are
    /// for. Naming a dungeon twice throws, as ToDictionary takes no duplicate keys.
    /// </summary>
    private static void Won(Call call, params (string Dungeon, int Stars)[] dungeons)
    {
        call.Profile.completedDungeons = [.. dungeons.Select(won => won.Dungeon)];
        call.Profile.dungeonResults = dungeons.ToDictionary(
            won => won.Dungeon,
            won => new ProfileRecord.DungeonResult { stars = won.Stars }
        );
    }

    [Fact]
    public void ARaidNeedsThreeStarsAndAKeyAndIsPaidOnce()
    {
        Player.Edit(call => call.Profile.raidKeys = 3);
        // Two of the three normal stars, one short of a raid. The keys are already there, so they
        // are not what is lacking.
        Player.Edit(call => Won(call, ("cave", 0b011)));
        Player.IsRefused("enter_dungeon_sequence", Run("cave", 0, raid: true));
        Player.IsRefused("raid_dungeon", new { dungeon = "cave" });
        // An ordinary run, on which no raid key can be spent. Completing it with 7 brings the
        // third star.
        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        Player.IsRefused("raid_dungeon", new { dungeon = "cave" });
        Player.Send("complete_dungeon", Loot(level: 2, stars: 7));
        // The three stars just won are the normal difficulty's; elite has none yet.
        Player.IsRefused("enter_dungeon_sequence", Run("cave", 1, raid: true));

        Player.Send("enter_dungeon_sequence", Run("cave", 0, raid: true));
        // The reply gives the one key spent, while the record checked below still holds the other
        // 2.
        Assert.Equal(1, Player.Send("raid_dungeon", new { dungeon = "cave" }).Int("raidkeys"));
        Player.Send("complete_dungeon", Loot(level: 2, stars: 7));
        Player.IsRefused("complete_dungeon", Loot(level: 2, stars: 7));

        var record = Player.Record;
        // Each entry cost 2, the raid as much as the ordinary run, so 10 - 4 = 6 stamina are left.
        // Both completions count as wins.
        Assert.Equal((2, 2, 6), (record.Int("raidKeys"), record.Int("totalCampaignDungeonsWon"), StaminaLeft));
    }

    [Fact]
    public void ARaidEarnsNeitherExperienceNorFameAndBringsInNoSummons()
    {
        Player.Edit(call => Won(call, ("cave", 7)));
        Player.Send("enter_dungeon_sequence", Run("cave", 0, raid: true));

        // These rewards are all paid in ordinary runs of the cave, as the run at the end and the
        // test of summons show, so it is the raid that refuses them.
        Player.IsRefused("kill_enemy", Kill(2, "ratXp"));
        Player.IsRefused("kill_enemy", Kill(2, "bone"));
        Player.IsRefused("complete_dungeon", Loot(2, 7, "glory"));
        // The refused kills have not used up the cave's one rat, so its gold is still paid.
        Player.Send("kill_enemy", Kill(2, "purse"));
        Player.Send("complete_dungeon", Loot(2, 7, "keys"));
        Assert.False(Player.Read(call => Runs.TakeFoe(call, "rat")));

        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        Player.Send("kill_enemy", Kill(2, "purse", "ratXp"));
        Player.Send("complete_dungeon", Loot(2, 7, "keys", "glory"));
    }

    [Fact]
    public void AMonsterThatSummonsMayBringInItsOwnSummonsTwentyTimesAndNoOthers()
    {
        // The rat's card gnaw summons the pup, so the pup's bone can be earned here though no room
        // lists a pup. The cur comes in by howl, a card the rat does not have, and its fur is
        // refused.
        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        var gold = Player.Record.Int("gold");

        Player.IsRefused("kill_enemy", Kill(2, "fur"));
        // All twenty kills go in one packet, and one status answers for them together. The pups
        // are taken at the cave's level of 2.
        var pups = Enumerable.Repeat(TestPlayer.Command("kill_enemy", Kill(2, "bone")), 20).ToArray();
        Assert.Equal(200, Player.SendPackets(TestPlayer.Packet(Guid.NewGuid().ToString(), pups)).Status);
        Player.IsRefused("kill_enemy", Kill(2, "bone"));

        Assert.Equal(gold + 20, Player.Record.Int("gold"));
    }

    /// <summary>Each with the dungeon opened (or none), the foes counted before, the foe asked for, and the answer.</summary>
    [Theory]
    [InlineData(null, "", "rat", false)]
    [InlineData("den", "", "rat", true)]
    [InlineData("den", "rat", "rat", true)]
    [InlineData("den", "rat rat", "rat", false)]
    [InlineData("den", "rat rat", "bat", true)]
    [InlineData("den", "bat", "bat", false)]
    [InlineData("den", "", "pup", false)]
    [InlineData("deep", "", "bat", true)]
    [InlineData("deep", "bat", "bat", false)]
    [InlineData("deep", "bat", "rat", true)]
    [InlineData("deep", "", "pup", false)]
    public void AFoeFelledElsewhereCountsOnlyWhileTheRunHoldsOneMoreOfIt(
        string? dungeon,
        string counted,
        string foe,
        bool counts
    )
    {
        // Opens the run directly, with no stamina or lock in the way; a null leaves the player
        // without a run. The den's two rooms hold two rats and one bat between them, and all of
        // these count at once. A summoned pup does not count, although the rat can bring one in.
        if (dungeon != null)
            Player.Edit(call => Runs.Open(call, EGameMode.Campaign, dungeon, 0, team: null));
        // Uses up foes first. Each must be granted, or the row would not test what it says. The
        // count carries over from one Read to the next.
        foreach (var before in counted.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(Player.Read(call => Runs.TakeFoe(call, before)));

        Assert.Equal(counts, Player.Read(call => Runs.TakeFoe(call, foe)));
    }

    [Fact]
    public void AnEndlessDungeonsFoesOfAFreshRoomCountAgain()
    {
        Player.Send("enter_dungeon_sequence", Run("deep", 0, sequence: "depths"));
        Assert.True(Player.Read(call => Runs.TakeFoe(call, "rat")));
        Assert.False(Player.Read(call => Runs.TakeFoe(call, "rat")));

        // Two kills at the rat's level of 3 + 1 = 4 open the next room, whose foes can be counted
        // afresh.
        Player.Send("kill_enemy", Kill(4, "purse"));
        Player.Send("kill_enemy", Kill(4, "purse"));

        Assert.True(Player.Read(call => Runs.TakeFoe(call, "rat")));
    }

    /// <summary>
    /// The pool's rat comes at the dungeon's level 3 and 1 above, its bat at 2 above; every two kills open a room, and
    /// every second room's foes come a level higher. Each kill in order, with whether it is paid.
    /// </summary>
    [Fact]
    public void AnEndlessDungeonsFoesRiseEveryOtherRoomAndTheRoomsClearedBehindAreDropped()
    {
        // In rooms one and two a rat is level 3 + 1 = 4 and a bat 3 + 2 = 5; in three and four
        // they are 5 and 6, in five and six 6 and 7. The second paid kill opens room two, the
        // fourth room three and the eighth room five. So a purse at 5 is refused until the third
        // room is open, and a wing at 7 until the fifth.
        Player.Send("enter_dungeon_sequence", Run("deep", 0, sequence: "depths"));

        (string Loot, int Level, bool Paid)[] kills =
        [
            ("wing", 5, true),
            ("purse", 5, false),
            ("wing", 5, true),
            // The second room is open, at the first one's levels.
            ("purse", 5, false),
            ("purse", 4, true),
            ("purse", 4, true),
            // The third room, a level higher; the room after the next would be higher still.
            ("wing", 7, false),
            ("purse", 5, true),
            ("purse", 5, true),
            ("wing", 6, true),
            ("wing", 6, true),
            // The fifth room is open, two levels up; a kill at its top shows that the loot below level 5 is behind.
            ("wing", 7, true),
            ("purse", 4, false),
            ("wing", 5, true),
            ("purse", 5, true),
            ("purse", 6, true),
        ];
        foreach (var (loot, level, paid) in kills)
        {
            // Each kill travels in a packet of its own with a new id, so each gets its own status.
            var kill = TestPlayer.Command("kill_enemy", Kill(level, loot));
            var status = Player.SendPackets(TestPlayer.Packet(Guid.NewGuid().ToString(), kill)).Status;
            // Loot and level stand on both sides so that a failure shows which kill it was.
            Assert.Equal((loot, level, paid ? 200 : Refusal.Inconsistent), (loot, level, status));
        }
    }

    [Fact]
    public void ACompletionKeepsTheStarsOfTheOtherDifficultiesAndOpensTheNextDungeon()
    {
        // Only an epic star is set. The normal bits are 0, so the well's normal difficulty stays
        // shut.
        Player.Edit(call => call.Profile.dungeonResults["cave"] = new() { stars = 0b1_000_000 });
        Player.IsRefused("enter_dungeon_sequence", Run("well", 0));
        Player.Send("enter_dungeon_sequence", Run("cave", 0));

        // 512 needs a tenth bit, past the nine of the three difficulties.
        Player.IsRefused("complete_dungeon", Loot(2, 512));
        // 511 sets all nine bits, but the run is a normal one and only its three are taken:
        // 1_000_000 joined with 111 gives 1_000_111.
        Player.Send("complete_dungeon", Loot(2, 511));

        Assert.Equal(0b1_000_111, StarsOf("cave"));
        Player.Send("enter_dungeon_sequence", Run("well", 0));
    }

    [Fact]
    public void LootMustBeWhatTheRunsDungeonAndMonstersCarryAtTheirLevels()
    {
        // The well's normal star opens the cave's elite, whose foes and loot are at level 2 + 5 =
        // 7, by the second of the rewardOffsets.
        Player.Edit(call => Won(call, ("well", 1)));
        Player.Send("enter_dungeon_sequence", Run("cave", 1));
        // In order: the level of the normal difficulty, a level one too high, a reward that the
        // rat carries, and the dungeon's own reward claimed twice.
        foreach (var loot in new[] { Loot(2, 8, "gems"), Loot(8, 8), Loot(7, 8, "purse"), Loot(7, 8, "gems", "gems") })
            Player.IsRefused("complete_dungeon", loot);
        // The first kill has the wrong level, and the others claim the chest's gems from a rat. In
        // the second, one foreign reward has the whole kill refused, and the purse beside it stays
        // unpaid until later.
        foreach (var kill in new[] { Kill(2, "purse"), Kill(7, "purse", "gems"), Kill(7, "gems") })
            Player.IsRefused("kill_enemy", kill);

        Player.Send("complete_dungeon", Loot(7, 8, "gems"));
        // The rat's loot is still paid after the completion, but only once, as the cave holds one
        // rat. A kill that claims no loot is accepted in between.
        Player.Send("kill_enemy", Kill(7, "purse"));
        Player.Send("kill_enemy", Kill(7));
        Player.IsRefused("kill_enemy", Kill(7, "purse"));

        var record = Player.Record;
        Assert.Equal((7, 3, 8), (record.Int("totalGemsEarned"), record.Int("totalGoldEarned"), StarsOf("cave")));
    }

    /// <summary>
    /// The level has to be the foe's own in the open run: for the cave's rat 2 on normal and 7 on
    /// elite.
    /// </summary>
    private static object Kill(int level, params string[] rewards) =>
        new
        {
            rewards,
            level,
            factor = 1,
            archetypes = Nobody,
        };

    [Fact]
    public void AKeyIsCreditedOnceByItsOwnCommandForARunThatHoldsIt()
    {
        Player.IsRefused("give_dungeon_key_reward", new { reward = "keys" });
        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        Player.IsRefused("give_dungeon_key_reward", new { reward = "gems" });
        // The refusal by the wrong command does not use the key up, since the right one credits it
        // next.
        Player.IsRefused("give_pit_key_reward", new { reward = "keys" });
        Player.Send("give_dungeon_key_reward", new { reward = "keys" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "keys" });
        Player.Send("give_dungeon_key_reward", new { reward = "ratKey" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "ratKey" });
        // The completion may list the key already credited, but does not pay it again; otherwise
        // the stamina would end at 20.
        Player.Send("complete_dungeon", Loot(2, 1, "keys"));
        // 10 less 2 for entering, then 5 for the cave's key and 2 for the rat's. Keys may lift
        // stamina past the 10 at which a refill stops.
        Assert.Equal(15, StaminaLeft);
    }

    [Fact]
    public void ARefillIsChargedOnlyWhenItTakesPlace()
    {
        Assert.Equal(0, Refill(spentFirst: 0));
        Assert.Equal(30, Refill(spentFirst: 9));
        Assert.Equal((10, 20), (StaminaLeft, Player.Record.Int("gems")));
        // The 20 gems left do not reach the price of 30. The request is answered with a cost of 0,
        // not refused, and the stamina stays at 1.
        Assert.Equal(0, Refill(spentFirst: 9));
        Assert.Equal(1, StaminaLeft);
        Player.Edit(call => call.Profile.gems = 30);
        // Nothing more is spent first, as the stamina is still at 1 from the call before.
        Assert.Equal(30, Refill(spentFirst: 0));
        Assert.Equal((10, 0), (StaminaLeft, Player.Record.Int("gems")));

        int Refill(int spentFirst)
        {
            Player.Edit(call => Stamina.Spend(call, spentFirst));
            return Player.Send("refill_stamina").Int("cost");
        }
    }

    [Fact]
    public void AVideoStartsTheLootBonus()
    {
        Player.Send("watch_incentivised_video");
        Server.Clock.Advance(TimeSpan.FromMinutes(10));
        // Ten minutes gone and 1,200 seconds left make a countdown of half an hour.
        Assert.Equal(1200, Player.Get("v1/player/stamina").Json.Int("secondsToIncentivisedVideoCooldown"));
    }

    [Fact]
    public void ChallengesTakeTurnsAndRestOnMondays()
    {
        Assert.Empty(After(hours: 0).AsObject());
        // Tuesday at midnight, from a clock that starts on Monday at noon. The six days left run
        // to the next Monday, when the list is empty again.
        var first = After(hours: 12);
        Assert.Equal(6 * 24 * 3600, first.Int("seconds_left"));
        Assert.Empty(After(hours: 6 * 24).AsObject());
        // Config has two challenges, so the next week brings the other one and the week after that
        // the first again. Each call moves the clock, so these lines depend on their order.
        Assert.NotEqual(first.Text("active_challenge"), After(hours: 24).Text("active_challenge"));
        Assert.Equal(first.Text("active_challenge"), After(hours: 7 * 24).Text("active_challenge"));

        // Moves the clock on from where the last call left it, so the hours add up.
        JsonNode After(int hours)
        {
            Server.Clock.Advance(TimeSpan.FromHours(hours));
            return Player.Get("v1/player/challenges").Json;
        }
    }

    private int StarsOf(string dungeon) => Player.Record["dungeonResults"].Member(dungeon).Int("stars");

    /// <summary>
    /// The sequence has to be one that holds the dungeon; the default is the valley, with the cave
    /// and the well.
    /// </summary>
    private static object Run(string dungeon, int difficulty, bool raid = false, string sequence = "valley") =>
        new
        {
            dungeon_sequence = sequence,
            dungeon,
            difficulty,
            raid,
        };

    /// <summary>
    /// Completes the cave only. The stars are the whole number with the bits of all three
    /// difficulties, so a first elite star is 8 and not 1.
    /// </summary>
    private static object Loot(int level, int stars, params string[] rewards) =>
        new
        {
            dungeon = "cave",
            rewards,
            loot_modify_factor = 1,
            stars,
            level,
            archetypes = Nobody,
        };
}
