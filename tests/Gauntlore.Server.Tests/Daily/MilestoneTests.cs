/*
 * Opens milestones by calling MilestoneTracks.Reach inside an edit of the player, then claims them
 * through the server's commands and compares the player's record. Reach takes the track, the score
 * it stood at and the score it came to; a milestone opens when its score is above the first and at
 * most the second, so 4 to 7 opens m5 and m7. An opening pays for one claim, and the claim must
 * name the milestone's rewards and wildcards in full. The tests share the ids in Config, Track,
 * Five and Seven, which have to agree.
 */
using Gauntlore.Server.Daily;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>A mode's track of milestones, as the server pays it: once for each milestone that the track has reached.</summary>
public sealed class MilestoneTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The container m5-gems points at m7-gems, so m5 pays 2 times 4 gems through a reward of
    /// another milestone. The carrier of rat-gold is no milestone, which is why a claim for it has
    /// nothing to match.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "cut": { "configType": "CardConfig" },
          "joker": { "configType": "WildcardConfig" },
          "m5": { "configType": "MilestoneRewardConfig", "carrier": "m5", "score": 5 },
          "m5-gold": { "configType": "RewardConfig", "carrier": "m5", "rewardType": 0, "baseAmountOffset": 100 },
          "m5-keys": { "configType": "RewardConfig", "carrier": "m5", "rewardType": 7, "baseAmountOffset": 3 },
          "m5-joker": { "configType": "RewardContainerConfig", "carrier": "m5", "type": 5, "quantity": 2, "rewardId": "joker" },
          "m5-gems": { "configType": "RewardContainerConfig", "carrier": "m5", "type": 0, "quantity": 2, "rewardId": "m7-gems" },
          "m7": { "configType": "MilestoneRewardConfig", "carrier": "m7", "score": 7 },
          "m7-gems": { "configType": "RewardConfig", "carrier": "m7", "rewardType": 1, "baseAmountOffset": 4 },
          "m7-cut": { "configType": "PreviewableCardRewardConfig", "carrier": "m7", "card": "cut", "quantity": 1,
                      "giveSpecificCard": true },
          "m7-twin": { "configType": "MilestoneRewardConfig", "carrier": "m7-twin", "score": 7 },
          "m7-twin-gold": { "configType": "RewardConfig", "carrier": "m7-twin", "rewardType": 0, "baseAmountOffset": 9 },
          "rat-gold": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountOffset": 9 },
          "m7-crystals": { "configType": "CraftingMaterialRewardConfig", "carrier": "m7", "max": 2,
                           "dropRates": [{ "reward": "crystal" }] },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0 }
        }
        """;

    /// <summary>
    /// Both m7 and m7-twin have the score 7. The tests expect m7, which stands first, to be the one
    /// that opens, and a claim for the twin's gold to be refused.
    /// </summary>
    private static readonly string[] Track = ["m5", "m7", "m7-twin"];

    /// <summary>
    /// What a claim for m5 names. Its gem container is left out, yet those gems are paid along with
    /// it.
    /// </summary>
    private static object Five => new { rewards = new[] { "m5-gold", "m5-keys" }, wildcards = new[] { "m5-joker" } };

    /// <summary>
    /// The claim for m7 names neither its card nor its materials, which are claimed with commands
    /// of their own.
    /// </summary>
    private static object Seven => new { rewards = new[] { "m7-gems" }, wildcards = Array.Empty<string>() };

    /// <summary>
    /// Worked out when it is read, after the static fields are set, so it may stand above the
    /// dictionary that it uses.
    /// </summary>
    public static TheoryData<string> Hostile => [.. HostileClaims.Keys];

    /// <summary>Each after the track has gone from 4 to 7.</summary>
    private static readonly Dictionary<string, object> HostileClaims = new()
    {
        ["a milestone that the track has not reached"] = new
        {
            rewards = new[] { "m7-twin-gold" },
            wildcards = Array.Empty<string>(),
        },
        ["part of a milestone"] = new { rewards = new[] { "m5-gold" }, wildcards = Array.Empty<string>() },
        ["two milestones in one"] = new
        {
            rewards = new[] { "m5-gold", "m5-keys", "m7-gems" },
            wildcards = new[] { "m5-joker" },
        },
        ["a reward named twice"] = new { rewards = new[] { "m7-gems", "m7-gems" }, wildcards = Array.Empty<string>() },
        ["a monster's loot"] = new { rewards = new[] { "rat-gold" }, wildcards = Array.Empty<string>() },
        ["a basic reward as a wildcard"] = new { rewards = Array.Empty<string>(), wildcards = new[] { "m7-gems" } },
    };

    [Fact]
    public void EachMilestoneTheTrackPassesPaysItsRewardsKeysAndWildcardsOnce()
    {
        var before = Player.Record;
        // The step from 4 to 7 passes two scores, so one call opens both m5 and m7.
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 4, 7));

        Player.Send("give_milestone_rewards", Five);
        Player.Send("give_milestone_rewards", Seven);
        // The reward m7-cut gives one of the specific card cut; the client makes up the new card's
        // id.
        Player.Send("add_card_to_collection", new { card = new { configId = "cut", id = Guid.NewGuid() } });
        // The materials that a milestone rolls come by a claim of their own; its keys came with its rewards.
        Player.Send("add_crafting_materials", new { material = "crystal", quantity = 2 });
        // The max of m7-crystals is 2, which the claim before used up, so even one more is
        // refused.
        Player.IsRefused("add_crafting_materials", new { material = "crystal", quantity = 1 });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "m5-keys" });

        var after = Player.Record;
        Assert.Equal(before.Int("gold") + 100, after.Int("gold"));
        // Gems come from both claims: m5's container gives 2 times the 4 of m7-gems, and m7 gives
        // its own 4, so 12 in all.
        Assert.Equal(before.Int("gems") + 2 * 4 + 4, after.Int("gems"));
        // The 3 keys of m5-keys are counted as stamina in the record.
        Assert.Equal(before.Int("stamina") + 3, after.Int("stamina"));
        Assert.Equal(2, after["wildcards"].Int("joker"));
        Player.IsRefused("give_milestone_rewards", Five);
        Player.IsRefused("give_milestone_rewards", Seven);
    }

    [Fact]
    public void AClaimThatArrivesAfterTheModeStartedOverIsStillPaid()
    {
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 0, 5));
        // The mode drops what its own runs left open; the milestone it reached stays the player's.
        Player.Edit(call => Ledger.Close(call, "pit"));
        // A score of 4 falls short of m5's 5, so this run opens nothing and the claim below can be
        // paid just from the earlier reach.
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 0, 4));
        var gold = Player.Record.Int("gold");

        Player.Send("give_milestone_rewards", Five);

        Assert.Equal(gold + 100, Player.Record.Int("gold"));
        Player.IsRefused("give_milestone_rewards", Five);
    }

    [Fact]
    public void ATrackThatRisesFurtherOpensOnlyTheMilestonesAboveWhereItWas()
    {
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 0, 5));
        Player.Send("give_milestone_rewards", Five);
        // Starts at 5, where m5 was opened and paid; as the starting score itself is not counted,
        // m5 stays shut and m7 opens.
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 5, 7));

        Player.IsRefused("give_milestone_rewards", Five);
        Player.Send("give_milestone_rewards", Seven);
    }

    [Fact]
    public void AMilestoneReachedAgainInANewAttemptPaysAgain()
    {
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 0, 5));
        // The track passes 5 from 0 once more, which opens m5 a second time: two payments wait,
        // and a third claim finds none.
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 0, 5));

        Player.Send("give_milestone_rewards", Five);
        Player.Send("give_milestone_rewards", Five);

        Player.IsRefused("give_milestone_rewards", Five);
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AClaimOfWhatTheTrackDidNotReachIsRefusedWithNothingApplied(string claim)
    {
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 4, 7));
        // Taken after the reach, so that a difference in the text could come from the refused
        // claim alone.
        var record = Player.Record.ToJsonString();

        Player.IsRefused("give_milestone_rewards", HostileClaims[claim]);

        Assert.Equal(record, Player.Record.ToJsonString());
    }

    [Fact]
    public void TheBossLairsClaimNamesTheMilestonesScore()
    {
        Player.Edit(call => MilestoneTracks.Reach(call, Track, 6, 7));
        var args = new
        {
            rewards = new[] { "m7-gems" },
            wildcards = Array.Empty<string>(),
            bossEventId = "winter",
        };

        // The right rewards with the score 6 instead of m7's 7. The refusal must leave the
        // milestone open, as the claim with the proper score is still paid below.
        Player.IsRefused(
            "bosslair_give_milestone_rewards",
            new
            {
                args.rewards,
                args.wildcards,
                score = 6,
                args.bossEventId,
            }
        );
        // Read after the refusal, so the 4 gems must come from the one accepted claim, with its
        // repeat adding none.
        var gems = Player.Record.Int("gems");
        var claim = new
        {
            args.rewards,
            args.wildcards,
            score = 7,
            args.bossEventId,
        };
        Player.Send("bosslair_give_milestone_rewards", claim);
        Player.IsRefused("bosslair_give_milestone_rewards", claim);
        Assert.Equal(gems + 4, Player.Record.Int("gems"));
    }
}
