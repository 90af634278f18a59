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
          "rat": { "configType": "CombatantConfig", "carrier": "rat" },
          "purse": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountOffset": 3 },
          "fair": { "configType": "ChallengeConfig" },
          "wake": { "configType": "ChallengeConfig" }
        }
        """;

    private static readonly string[] Nobody = [];

    private int StaminaLeft => Player.Record.Int("stamina");

    [Fact]
    public void OnlyEnteringCostsStaminaAndLeavingMayComeAtAnyTime()
    {
        Player.Edit(call => Won(call, ("cave", 0b1_000_001), ("well", 1)));
        Assert.Equal(10, Player.Send("leave_dungeon_sequence", Run("cave", 1)).Int("stamina"));
        Assert.Equal(4, Player.Send("enter_dungeon_sequence", Run("cave", 1)).Int("cost"));
        Assert.Equal(1, Player.Send("enter_dungeon_sequence", Run("well", 2)).Int("cost"));
        Player.Send("leave_dungeon_sequence", Run("cave", 1));

        var left = Player.Send("leave_dungeon_sequence", Run("cave", 1));

        Assert.Equal((4, 5, 600), (left.Int("cost"), left.Int("stamina"), left.Int("secondsToMoreStamina")));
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
        if (closed != null)
        {
            Player.Edit(call => Won(call, Results(closed)));
            Player.IsRefused("enter_dungeon_sequence", Run(dungeon, difficulty));
        }

        Player.Edit(call => Won(call, Results(open)));
        Player.Send("enter_dungeon_sequence", Run(dungeon, difficulty));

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
        Player.Edit(call => Won(call, ("cave", 1)));
        Player.IsRefused("enter_dungeon_sequence", attic);

        Player.Edit(call => Won(call, ("cave", 1), ("well", 1)));
        Player.Send("enter_dungeon_sequence", attic);
    }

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
        Player.IsRefused("raid_dungeon", new { dungeon = "cave" });
        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        Player.IsRefused("raid_dungeon", new { dungeon = "cave" });
        Player.Send("complete_dungeon", Loot(level: 2, stars: 7));
        Player.IsRefused("enter_dungeon_sequence", Run("cave", 1, raid: true));

        Player.Send("enter_dungeon_sequence", Run("cave", 0, raid: true));
        Assert.Equal(1, Player.Send("raid_dungeon", new { dungeon = "cave" }).Int("raidkeys"));
        Player.Send("complete_dungeon", Loot(level: 2, stars: 7));
        Player.IsRefused("complete_dungeon", Loot(level: 2, stars: 7));

        var record = Player.Record;
        Assert.Equal((2, 2, 6), (record.Int("raidKeys"), record.Int("totalCampaignDungeonsWon"), StaminaLeft));
    }

    [Fact]
    public void LootMustBeWhatTheRunsDungeonAndMonstersCarryAtTheirLevels()
    {
        Player.Edit(call => Won(call, ("well", 1)));
        Player.Send("enter_dungeon_sequence", Run("cave", 1));
        foreach (var loot in new[] { Loot(2, 8, "gems"), Loot(8, 8), Loot(7, 8, "purse"), Loot(7, 8, "gems", "gems") })
            Player.IsRefused("complete_dungeon", loot);
        foreach (var kill in new[] { Kill(2, "purse"), Kill(7, "purse", "gems"), Kill(7, "gems") })
            Player.IsRefused("kill_enemy", kill);

        Player.Send("complete_dungeon", Loot(7, 8, "gems"));
        Player.Send("kill_enemy", Kill(7, "purse"));
        Player.Send("kill_enemy", Kill(7));
        Player.IsRefused("kill_enemy", Kill(7, "purse"));

        var record = Player.Record;
        Assert.Equal((7, 3, 8), (record.Int("totalGemsEarned"), record.Int("totalGoldEarned"), StarsOf("cave")));

        static object Kill(int level, params string[] rewards) =>
            new
            {
                rewards,
                level,
                factor = 1,
                archetypes = Nobody,
            };
    }

    [Fact]
    public void AKeyIsCreditedOnceByItsOwnCommandForARunThatHoldsIt()
    {
        Player.IsRefused("give_dungeon_key_reward", new { reward = "keys" });
        Player.Send("enter_dungeon_sequence", Run("cave", 0));
        Player.IsRefused("give_dungeon_key_reward", new { reward = "gems" });
        Player.IsRefused("give_pit_key_reward", new { reward = "keys" });
        Player.Send("give_dungeon_key_reward", new { reward = "keys" });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "keys" });
        Player.Send("complete_dungeon", Loot(2, 1, "keys"));
        Assert.Equal(13, StaminaLeft);
    }

    [Fact]
    public void ARefillIsChargedOnlyWhenItTakesPlace()
    {
        Assert.Equal(0, Refill(spentFirst: 0));
        Assert.Equal(30, Refill(spentFirst: 9));
        Assert.Equal((10, 20), (StaminaLeft, Player.Record.Int("gems")));
        Assert.Equal(0, Refill(spentFirst: 9));
        Assert.Equal(1, StaminaLeft);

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
        Assert.Equal(1200, Player.Get("v1/player/stamina").Json.Int("secondsToIncentivisedVideoCooldown"));
    }

    [Fact]
    public void ChallengesTakeTurnsAndRestOnMondays()
    {
        Assert.Empty(After(hours: 0).AsObject());
        var first = After(hours: 12);
        Assert.Equal(6 * 24 * 3600, first.Int("seconds_left"));
        Assert.Empty(After(hours: 6 * 24).AsObject());
        Assert.NotEqual(first.Text("active_challenge"), After(hours: 24).Text("active_challenge"));
        Assert.Equal(first.Text("active_challenge"), After(hours: 7 * 24).Text("active_challenge"));

        JsonNode After(int hours)
        {
            Server.Clock.Advance(TimeSpan.FromHours(hours));
            return Player.Get("v1/player/challenges").Json;
        }
    }

    private int StarsOf(string dungeon) => Player.Record["dungeonResults"].Member(dungeon).Int("stars");

    private static object Run(string dungeon, int difficulty, bool raid = false) =>
        new
        {
            dungeon_sequence = "valley",
            dungeon,
            difficulty,
            raid,
        };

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
