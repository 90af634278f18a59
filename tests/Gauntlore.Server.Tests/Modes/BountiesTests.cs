/*
 * Plays bounties through the server's requests against a small game config and a clock that the
 * test moves by hand. A test begins a bounty from the board, advances the clock past its duration,
 * collects it, and compares the reply and the player's record with sums worked out from the
 * config. The order matters: a bounty must be on offer before it is begun, and its time must have
 * run before it is collected. Gems, the board and the heroes' rests carry over from one request to
 * the next within a test.
 */
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Tests.Quests;

namespace Gauntlore.Server.Tests.Modes;

/// <summary>Bounties as the server keeps them: its offers, the heroes it sends and rests, and what a collection pays.</summary>
public sealed class BountiesTests : OnePlayerTest
{
    /// <summary>
    /// The expected values below are sums over these numbers, so a change here changes the asserts.
    /// The board can hold three bounties, but just two exist. The rune is the one crafting
    /// material, so the random set has nothing else to give and its result is certain. The first
    /// bonus range covers levels 1 to 5, where the new heroes stand.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "fameLevelCap": 10, "staminaPointRefillTime": 600,
                      "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "elements": [1], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "elements": [4], "experienceLevels": { "baseValue": 50 } },
          "gate": { "configType": "BountyManagerConfig", "fameLevelRequired": 0, "bountyOnboardingArchetype": "knight" },
          "loot": { "configType": "BountyLootConfig", "maximumBonusLootPercentage": 100, "refreshBountiesCost": 20,
                    "bonusLootPercentageRanges": [{ "minimumLevel": 1, "maximumLevel": 5, "bonusLootPercentage": 5 }],
                    "onboardingBountyId": "rats", "bonusLootVideoPercentage": 15.9, "bountyRefresh": 3600,
                    "maximumNumberOfBounties": 3 },
          "rats": { "configType": "BountyConfig", "elements": [3], "numberOfHeroesRequired": 1, "duration": 60,
                    "cooldown": 120, "guaranteedRewardId": "rats-gold", "bonusLootRewardPoolId": "pool" },
          "pair": { "configType": "BountyConfig", "elements": [2, 2], "numberOfHeroesRequired": 2, "duration": 600,
                    "cooldown": 60, "guaranteedRewardId": "pair-card", "bonusLootRewardPoolId": "" },
          "rats-gold": { "configType": "RewardContainerConfig", "type": 0, "quantity": 1, "rewardId": "gold150" },
          "gold150": { "configType": "RewardConfig", "carrier": "rats-gold", "rewardType": 0, "baseAmountOffset": 150 },
          "pair-card": { "configType": "RewardContainerConfig", "type": 1, "quantity": 1, "rewardId": "ember" },
          "ember": { "configType": "CardConfig" },
          "pool": { "configType": "BountyRewardPoolConfig", "rewardIds": ["runes"] },
          "runes": { "configType": "RewardContainerConfig", "type": 4, "quantity": 1, "rewardId": "rune-set" },
          "rune-set": { "configType": "RandomRewardSetConfig", "rewardSet": 1, "quantity": 2 },
          "rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInRandomRewards": true },
          "started": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["started-o"] },
          "started-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveStartBounty", "carrier": "started", "quantity": 9 },
          "completed": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["completed-o"] },
          "completed-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCompleteBounty", "carrier": "completed", "quantity": 9 },
          "bonus": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bonus-o"] },
          "bonus-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveActivateBonusLoot", "carrier": "bonus", "quantity": 1 }
        }
        """;

    public BountiesTests()
        : base(Config) => Player.Edit(call => Array.ForEach(["knight", "archer"], hero => OwnedHeroes.Add(call, hero)));

    /// <summary>
    /// Each use sends a new request, so two reads around a command show the state before and after
    /// it. Keep the node in a local to compare several members of one reading.
    /// </summary>
    private JsonNode State => Player.Get("v1/player/bounties").Json;

    /// <summary>
    /// The bounty and its heroes go under the one member begin_bounty_data, while the other
    /// commands here take their members at the top level.
    /// </summary>
    private static object Begin(string bounty, params string[] heroes) =>
        new { begin_bounty_data = new { bountyId = bounty, archetypeIds = heroes } };

    /// <summary>
    /// Moves the server's clock without any real waiting, so durations and rests can be tested at
    /// their exact second.
    /// </summary>
    private void Wait(int seconds) => Server.Clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void ANewPlayersFirstBountySuitsTheFirstHeroAndPaysItsGoldAndBonusOnce()
    {
        var state = State;
        // The onboarding bounty stands alone at first: the pair joins the board by a refresh or
        // when the offer's time runs out.
        Assert.Equal(["rats"], state.Get<List<string>>("availableBounties"));
        Assert.True(state.Long("timeUntilNewBounties") > 0);
        // Both quests are active before the bounty begins, so that its start is counted too. Their
        // quantity of 9 leaves room for a double count to show as 2.
        Player.Send("activate_quest", new { quest = "started" });
        Player.Send("activate_quest", new { quest = "completed" });

        Player.Send("begin_bounty", Begin("rats", "knight"));
        var active = State["activeBounties"]![0]!;
        // Five for the level, the whole element share for the one slot: the knight's fire beats the bounty's earth.
        Assert.Equal(105, active.Int("bonusLootPercentage"));
        // Refused because none of the 60 seconds have passed. The refusal must leave the bounty in
        // place, since the same request succeeds below.
        Player.IsRefused("complete_bounty", new { bountyId = "rats" });

        // Exactly the duration of rats: a bounty can be collected at the second it ends.
        Wait(60);
        // Read just before the collection, so that the difference of 150 is the guaranteed reward
        // alone.
        var gold = Player.Record.Int("gold");
        var reply = Player.Send("complete_bounty", new { bountyId = "rats" });
        Assert.Equal("rats-gold", reply.Text("guaranteedRewardContainerId"));
        Assert.Equal("runes", reply.Text("bonusRewardContainerId"));
        Assert.True(reply.Bool("isBonusRandom"));
        // The container drawn from the pool is the random set runes. What it turned into is told
        // apart from it, here as two of the one material there is.
        Assert.Equal("rune", reply.Text("bonusRandomRewardId"));
        Assert.Empty(reply.Get<List<JsonNode>>("cardsGiven"));
        Assert.Equal(gold + 150, Player.Record.Int("gold"));
        Assert.Equal(2, Player.Record["craftingMaterials"].Int("rune"));

        // The first collection took the bounty off the active list, so a repeat has nothing to pay
        // from.
        Player.IsRefused("complete_bounty", new { bountyId = "rats" });
        // The rest begins with the collection, and no time has passed since, so the whole cooldown
        // of 120 seconds is listed.
        var rest = State["bountyArchetypeCooldowns"]![0]!;
        Assert.Equal(("knight", 120L), (rest.Text("archetypeId"), rest.Long("cooldownDuration")));
        // The one bounty, begun once and collected once, for the quests that count them.
        Assert.Equal((1, 1), (Play.Counted(Player, "started"), Play.Counted(Player, "completed")));
    }

    /// <summary>
    /// The share of 15.9 counts as 15: 5 for the level, 100 for the element and 15 for the video
    /// make 120. The second video for the same bounty adds nothing, or the sum would be 135.
    /// </summary>
    [Fact]
    public void AVideoRaisesTheBonusOfABountyOnOfferByItsWholeShare()
    {
        Player.Send("activate_quest", new { quest = "bonus" });
        Player.Send("watch_incentivised_video", new { bountyId = "rats" });
        Player.Send("watch_incentivised_video", new { bountyId = "rats" });
        Player.Send("begin_bounty", Begin("rats", "knight"));
        Assert.Equal(120, State["activeBounties"]![0]!.Int("bonusLootPercentage"));
        Assert.Equal(1, Play.Counted(Player, "bonus"));
    }

    /// <summary>
    /// The pair is not on the first board. The request must still be answered as a success, because
    /// Send is used and not IsRefused, and the id must not be kept among the watched ones.
    /// </summary>
    [Fact]
    public void AVideoForABountyNoLongerOnTheBoardCountsForNothingAndFailsNothing()
    {
        Player.Send("watch_incentivised_video", new { bountyId = "pair" });
        Assert.DoesNotContain("pair", State.Get<List<string>>("bountyIdsWithBonusVideoWatched"));
    }

    /// <summary>
    /// The 30 gems cover one refresh at 20 and leave 10, too few for a second. The refused one must
    /// take nothing. The board is sorted before the comparison because its order is not part of the
    /// rule.
    /// </summary>
    [Fact]
    public void ARefreshCostsItsGemsAndPostsANewOffer()
    {
        Player.Edit(call => call.Profile.gems = 30);
        var reply = Player.Send("refresh_bounties");
        Assert.True(reply.Bool("success"));
        Assert.Equal(20, reply.Int("gemsDeducted"));
        Assert.Equal(10, Player.Record.Int("gems"));
        Assert.Equal(["pair", "rats"], State.Get<List<string>>("availableBounties").Order());

        Player.IsRefused("refresh_bounties");
        Assert.Equal(10, Player.Record.Int("gems"));
    }

    [Fact]
    public void TheServersOfferChangesWhenItsTimeRunsOutAndACardBountyGivesItsCard()
    {
        Assert.Equal(["rats"], State.Get<List<string>>("availableBounties"));
        // The whole refresh time of 3600 seconds, after which the board changes without a command
        // or any gems.
        Wait(3600);
        Assert.Contains("pair", State.Get<List<string>>("availableBounties"));
        Player.Send("begin_bounty", Begin("pair", "knight", "archer"));
        // Neither hero beats water.
        Assert.Equal(10, State["activeBounties"]![0]!.Int("bonusLootPercentage"));

        Wait(600);
        var reply = Player.Send("complete_bounty", new { bountyId = "pair" });
        Assert.Equal("", reply.Text("bonusRewardContainerId"));
        // The guaranteed container of the pair is a card, so it comes back in cardsGiven, which
        // stayed empty for the gold of rats.
        var card = Assert.Single(reply.Get<List<JsonNode>>("cardsGiven"));
        Assert.Equal("ember", card.Text("configId"));
    }

    /// <summary>
    /// The names are the case labels of the switch below. A name added here without a case would
    /// run no request and pass.
    /// </summary>
    public static TheoryData<string> BadInput => ["not on offer", "resting", "not owned", "too few", "twice", "away"];

    [Theory]
    [MemberData(nameof(BadInput))]
    public void ABountyBegunAgainstTheRulesIsRefused(string fault)
    {
        // The price of exactly one refresh, which the cases that need the pair on the board, or
        // rats back on it, spend.
        Player.Edit(call => call.Profile.gems = 20);
        switch (fault)
        {
            case "not on offer":
                Player.IsRefused("begin_bounty", Begin("pair", "knight", "archer"));
                break;
            case "resting":
                Player.Send("begin_bounty", Begin("rats", "knight"));
                Wait(60);
                Player.Send("complete_bounty", new { bountyId = "rats" });
                // Puts rats on the board again after its collection, so that the refusal that
                // follows is due to the knight's rest.
                Player.Send("refresh_bounties");
                Player.IsRefused("begin_bounty", Begin("rats", "knight"));
                // The same request goes through once the 120 seconds are over, which shows that
                // nothing but the rest stood in its way.
                Wait(120);
                Player.Send("begin_bounty", Begin("rats", "knight"));
                break;
            case "not owned":
                Player.IsRefused("begin_bounty", Begin("rats", "wizard"));
                break;
            case "too few":
                Player.Send("refresh_bounties");
                Player.IsRefused("begin_bounty", Begin("pair", "knight"));
                break;
            case "twice":
                // The pair needs two heroes, and naming the knight twice must not fill both
                // places.
                Player.Send("refresh_bounties");
                Player.IsRefused("begin_bounty", Begin("pair", "knight", "knight"));
                break;
            case "away":
                Player.Send("refresh_bounties");
                // The knight is out on rats, so the pair is refused although the archer is free
                // and both bounties were on the board.
                Player.Send("begin_bounty", Begin("rats", "knight"));
                Player.IsRefused("begin_bounty", Begin("pair", "knight", "archer"));
                break;
        }
    }
}
