/*
 * Checks the economy event that Analytics builds from rewards, draws, sales, quests and bounties,
 * chiefly its currency changes and its resources_summary string. The first test calls the payload
 * builder directly, while the others raise game events and read what a FakePublisher was handed.
 * WorldStarted puts that collector in place, and AlwaysStarted makes it count as started without a
 * Start call. Cards, boxes and rewards are bare scene objects with just the components a case
 * needs.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class EconomyAnalyticsTests
{
    [Fact]
    public void EachItemIsOneEntryOfTheSummaryAfterTheFourCurrencies()
    {
        using var game = new TestWorld();
        var ember = new SceneObject("Ember(Clone)").Add(new Card { CardRarity = Card.ECardRarity.Rare, Level = 2 });
        var copy = new SceneObject("Ember").Add(new Card { CardRarity = Card.ECardRarity.Rare });
        var feeder = new SceneObject("Booster").Add(new FeederCard { rarity = Card.ECardRarity.Uncommon });
        var wildcard = new SceneObject("Wild").Add(new Wildcard { rarity = Card.ECardRarity.SuperRare });
        var rune = new SceneObject("Rune").Add(
            new CraftingMaterial { materialType = CraftingMaterial.MaterialType.HeroRune }
        );
        var premium = new SceneObject("Week").Add(new PremiumTimeItem { duration = 3 });

        var payload = Analytics.BuildEconomyPayloadFromRewards(
            [new(RewardType.Gold, -500), new(RewardType.Fame, 9), new(RewardType.Gems, 2), new(RewardType.Gems, 1)],
            [new(ember, 1), new(copy, -1)],
            [new(feeder, 4)],
            [new(rune, -2)],
            [new(wildcard, 1)],
            [new(premium, 1)]
        );

        // Changes of one currency add up, so 2 and 1 gems give 3, and a currency without rewards
        // is 0 rather than missing. The fame of 9 shows in none of the four. The keys follow two
        // patterns, hard_currency_change but soft_currency_2_change, which is why the selector
        // branches.
        Assert.Equal(
            [3, -500, 0, 0],
            new[] { "hard", "soft", "soft_currency_2", "soft_currency_3" }.Select(key =>
                payload[key.StartsWith("soft_") ? key + "_change" : key + "_currency_change"]
            )
        );
        // An entry starts with the signed count, the name without "(Clone)", the rarity and the
        // kind; a card adds its evolution and level. The two Embers stay two entries and don't
        // cancel out. Wildcards come before materials although they are passed after them, and
        // premium time puts its duration where the rarity would be.
        Assert.Equal(
            "1,Ember,Rare,action_card,0,2;-1,Ember,Rare,action_card,0,0;4,Booster,Uncommon,feeder_card,,;"
                + "1,Wild,SuperRare,wildcard;-2,Rune,Common,hero_rune,,;1,Week,3 Days,premiumTime",
            payload["resources_summary"]
        );
    }

    [Fact]
    public void ACardWithoutItsConfigAndAKindWithoutANameGoOutEmptyWithoutStoppingTheGame()
    {
        var collector = new FakePublisher { AlwaysStarted = true };
        using var game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });
        // C# doesn't check a cast to an enum, so 40 makes a rarity without a name, and its field
        // in the summary stays empty.
        var stray = new SceneObject("Stray").Add(new Card { CardRarity = (Card.ECardRarity)40, heroDeckCard = true });
        var box = new SceneObject("Wishing Well(Clone)").Add(new GachaBox { dipPrice = 30 });
        var odd = new SceneObject("Odd").Add(new Reward { rewardType = (RewardType)77, baseAmountOffset = 5 });

        // The order of these four calls fixes the indices read from collector.Events below.
        Analytics.OnPullFromGachaBox(box, stray, 1);
        Analytics.OnPullFromGachaBox(box, odd);
        // The null among the sold cards must add no entry and throw nothing.
        Analytics.OnSellCards([stray, null!]);
        Analytics.OnDailyQuestCompleted(null, null);

        var (pull, strange, sale, daily) = (
            collector.Events[0].Payload,
            collector.Events[1].Payload,
            collector.Events[2].Payload,
            collector.Events[3].Payload
        );
        Assert.Equal(
            ("1,Stray,,action_card,0,", -30, "Gacha box Wishing Well"),
            (pull["resources_summary"], pull["hard_currency_change"], pull["type"])
        );
        // A reward of an unknown kind leaves the summary empty, yet the 30 gems paid for the draw
        // are still reported.
        Assert.Equal((-30, ""), (strange["hard_currency_change"], strange["resources_summary"]));
        Assert.Equal("-1,Stray,,action_card,0,", sale["resources_summary"]);
        Assert.Equal(
            (null, "Quest category ", true),
            (daily["mission_id"], daily["context_of_offer"], daily["completed"])
        );
        Assert.All(collector.Events, logged => Assert.Equal(Analytics.EconomyEvent, logged.Name));
        Assert.All(collector.Events, logged => Assert.True(logged.Payload.ContainsKey("play_id")));
    }

    [Fact]
    public void ABonusThatGaveOnlyFragmentsSendsNoSecondEvent()
    {
        var collector = new FakePublisher { AlwaysStarted = true };
        using var game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });
        var bounty = new SceneObject("Wolf Hunt").Add(new Bounty { configId = new() { value = "wolf-hunt" } });
        // The completed bounty is looked up by its config id among these resources, so
        // "no-such-bounty" finds nothing and sends nothing.
        ConfigResourceManager.Instance.resources.Add(bounty);
        var tally = ReceivedRewardsManager.Instance;
        tally.AddReward("bounties", RewardType.Gold, 40);
        tally.AddReward("bounties_bonus", RewardType.Fragments, 3);

        // With 3 fragments as the whole bonus this sends the guaranteed event alone. Once a gem
        // joins the bonus, the next call sends both, which makes three events in all.
        Analytics.OnCompleteBounty("wolf-hunt");
        tally.AddReward("bounties_bonus", RewardType.Gems, 1);
        Analytics.OnCompleteBounty("wolf-hunt");
        Analytics.OnCompleteBounty("no-such-bounty");

        Assert.Equal(
            ["Bounty Guaranteed reward dialog", "Bounty Guaranteed reward dialog", "Bounty Bonus reward dialog"],
            collector.Named(Analytics.EconomyEvent).Select(logged => logged["context_of_offer"])
        );
        Assert.All(collector.Named(Analytics.EconomyEvent), logged => Assert.Equal("Bounty Wolf Hunt", logged["type"]));
    }
}
