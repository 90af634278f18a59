/*
 * Checks the arithmetic of selling, sorting, evolving, feeding and crafting cards and of buying
 * gold. Each test passes plain figures to a static rule and compares the result, so no server or
 * store is involved. The methods of CardSale that return feeders and materials add to a dictionary
 * the caller owns, which is why tests clear it between calls. Amounts are whole numbers, and many
 * expected values depend on where the fraction is dropped.
 */
using static Gauntlore.Rules.CardSale;
using FeederKind = Gauntlore.Rules.CardSale.FeederKind;

namespace Gauntlore.Server.Tests.Rules;

public sealed class ProgressionRulesTests
{
    private sealed record Owned(string Kind, bool IsLevelled, int EvolutionLevel, bool InDeck = false)
        : CollectionSplit.IOwned;

    /// <summary>
    /// The last two figures are the feed value and the feeding cost: 50 experience for 10 gold
    /// here, 300 for 100 in Rare.
    /// </summary>
    private static readonly FeederKind Common = new("common", 0, 50, 10);
    private static readonly FeederKind Rare = new("rare", 2, 300, 100);

    [Fact]
    public void ExperienceComesBackAsFeedersFromTheTopRarityDownWithGoldForTheirShare()
    {
        var counts = new Dictionary<string, int>();
        // Feeders are counted on the full 1000 and each count is halved afterwards: 3 rare use 900
        // and 2 common the last 100, then 3 becomes 1 and 2 becomes 1. The returned cost is for
        // the full counts, 3 × 100 + 2 × 10 = 320, so the caller applies Share itself.
        var cost = FeedersBack(1000, [Common, Rare], 50, counts);
        Assert.Equal((320, 160), (cost, Share(50, cost)));
        Assert.Equal(new Dictionary<string, int> { ["rare"] = 1, ["common"] = 1 }, counts);

        // A fresh card still brings the cheapest feeder and no gold; a top rarity worth too little passes its share on.
        counts.Clear();
        Assert.Equal(0, FeedersBack(0, [Common, Rare], 50, counts));
        Assert.Equal(new Dictionary<string, int> { ["common"] = 1 }, counts);
        counts.Clear();
        // One rare fits in 310, but half of one is none, so its 300 stays available: 6 common fit,
        // 3 come back, and the cost is 6 × 10.
        Assert.Equal(60, FeedersBack(310, [Common, Rare], 50, counts));
        Assert.Equal(new Dictionary<string, int> { ["common"] = 3 }, counts);
    }

    [Fact]
    public void OfTwoKindsOfOneRarityAtTheTopOnlyTheLaterIsUsed()
    {
        var counts = new Dictionary<string, int>();
        FeedersBack(900, [Common, Rare with { Id = "first" }, Rare], 100, counts);
        Assert.Equal(new Dictionary<string, int> { ["rare"] = 3 }, counts);

        // The passed-over kind is worth less, and would take what the top one leaves.
        counts.Clear();
        // The 3 rare leave 100. The kind named first could turn that into 2 of its own, yet the
        // 100 goes to common.
        FeedersBack(1000, [Common, Rare with { Id = "first", FeedValue = 50 }, Rare], 100, counts);
        Assert.Equal(new Dictionary<string, int> { ["rare"] = 3, ["common"] = 2 }, counts);
    }

    [Fact]
    public void ACommonFeederThatCameBackEndsTheCardsShareAndOneWorthNothingStillComesOnce()
    {
        var counts = new Dictionary<string, int>();
        // Kinds are tried from the end of the list, so bread goes first and takes 200. The 50 left
        // would pay for one common, but bread is of the lowest rarity too and ends the search.
        FeedersBack(250, [Common, Common with { Id = "bread", FeedValue = 100, FeedingCost = 20 }], 100, counts);
        Assert.Equal(new Dictionary<string, int> { ["bread"] = 2 }, counts);

        counts.Clear();
        // A feed value of 0 must not be divided by; the single crumb is the guaranteed feeder,
        // which costs nothing.
        Assert.Equal(0, FeedersBack(100, [new("crumb", 0, 0, 5)], 50, counts));
        Assert.Equal(new Dictionary<string, int> { ["crumb"] = 1 }, counts);
    }

    /// <summary>
    /// The rows fit twice the evolution less one, with a floor of one copy: evolution 5 gives 2 × 4
    /// = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 8)]
    public void ALevelledCardComesBackAsFreshCopiesByItsEvolution(int evolution, int copies) =>
        Assert.Equal(copies, CopiesBack(evolution));

    [Fact]
    public void AnEvolvedCardReturnsAShareOfItsMaterialsAndAtLeastOneOfEach()
    {
        var amounts = new Dictionary<string, int>();
        // The last figure places the amount used between the two before it, and is held to 1.
        // Mote: 2 + 0.5 × 4 = 4, half is 2. Shard: 3 rather than 4.4, half is 1. Heart: 0.2 of a
        // unit counts as none used, so the minimum of one does not apply.
        MaterialsBack([new("mote", 2, 6, 0.5f), new("shard", 1, 3, 1.7f), new("heart", 0, 1, 0.2f)], 50, amounts);
        Assert.Equal(new Dictionary<string, int> { ["mote"] = 2, ["shard"] = 1 }, amounts);

        // A single unit used comes back; two steps of one material add up.
        amounts.Clear();
        MaterialsBack([new("one", 1, 1, 0f), new("mote", 2, 6, 0.5f), new("mote", 2, 6, 1f)], 50, amounts);
        Assert.Equal(new Dictionary<string, int> { ["one"] = 1, ["mote"] = 2 + 3 }, amounts);
    }

    [Fact]
    public void OnlyTheFirstUnlevelledCopyOfAKindIsKeptWhileNothingElseStandsForIt()
    {
        Owned[] cards =
        [
            new("cut", false, 0),
            new("cut", false, 0),
            new("bash", true, 2),
            new("bash", false, 0),
            new("aim", true, 0),
            new("aim", false, 0),
            new("hex", false, 0, InDeck: true),
            new("hex", false, 0),
        ];
        // Unlevelled cards come before levelled ones in the result, each group in its given order.
        // The levelled aim makes the fresh aim a spare, while the one evolved bash still leaves
        // room under the limit of 2.
        var (equipable, spares) = CollectionSplit.Split(cards, card => card.InDeck, 2);
        Assert.Equal([cards[0], cards[3], cards[6], cards[2], cards[4]], equipable);
        Assert.Equal([cards[1], cards[5], cards[7]], spares);

        // A copy in a deck stands for its kind even when a free copy comes first.
        Owned[] later = [new("hex", false, 0), new("hex", false, 0, InDeck: true)];
        Assert.Equal([later[0]], CollectionSplit.Split(later, card => card.InDeck, 2).Duplicates);

        // Evolved copies count towards the limit.
        Owned[] full = [new("bash", true, 2), new("bash", true, 1), new("bash", false, 0)];
        Assert.Equal([full[2]], CollectionSplit.Split(full, _ => false, 2).Duplicates);
    }

    [Fact]
    public void AResultIsTheWeightedPushOfItsMaterialsAndNoMoreThanItsFurthest()
    {
        // Figures are the least amount, the most, the weight and the amount put in. With 2 motes
        // and 3 shards the pushes are 0 and 1, so the result is (0 × 1 + 1 × 3) / 4 = 0.75.
        EvolutionRules.Requirement[] at(int mote, int shard) => [new(2, 6, 1, mote), new(1, 3, 3, shard)];
        Assert.Equal(0f, EvolutionRules.Result(110, 130, at(2, 1)));
        Assert.Equal(1f, EvolutionRules.Result(110, 130, at(6, 3)), 5);
        Assert.Equal(0.75f, EvolutionRules.Result(110, 130, at(2, 3)), 5);
        Assert.Equal(0f, EvolutionRules.Result(110, 130, at(6, 3), chosen: false));
        // Nine shards are past the most of 3, and their push is held to 1.
        Assert.Equal(1f, EvolutionRules.Ceiling(at(2, 9)));
        Assert.Equal(0.5f, EvolutionRules.Ceiling(at(4, 2)));
    }

    [Fact]
    public void ExchangesCountEveryEarlierTransactionAsAWholeMultiExchange()
    {
        // Transactions 0 and 1 add up to 5 + 6 = 11 exchanges, even when bought singly; the second
        // figure is the current purchase, 1 or 5 + 2 = 7.
        int exchanges(int transaction) => 5 + transaction;
        Assert.Equal((11, 1), GoldConversionRules.Exchanges(GoldConversionRules.Single, 2, exchanges));
        Assert.Equal((11, 7), GoldConversionRules.Exchanges(GoldConversionRules.Multi, 2, exchanges));
    }

    /// <summary>
    /// A draw must be below a chance to win it, so 0.1 misses the 3 and gets the 2. A draw of 1 is
    /// below none and falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3)]
    [InlineData(0.1f, 2)]
    [InlineData(0.29f, 2)]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 1)]
    public void AMultiplierIsDrawnFromTheLargestDown(float drawn, int multiplier) =>
        Assert.Equal(
            multiplier,
            GoldConversionRules.Multiplier(
                new Dictionary<int, float>
                {
                    [1] = 1,
                    [2] = 0.3f,
                    [3] = 0.1f,
                },
                drawn
            )
        );

    [Fact]
    public void TwoPartsOfACraftInOneCurrencyArePaidTogether()
    {
        Assert.Equal(new Dictionary<int, int> { [0] = 300 }, CraftingRules.Price(0, 100, 0, 200));
        // A part that costs 0 leaves no entry for its currency.
        Assert.Equal(new Dictionary<int, int> { [0] = 100 }, CraftingRules.Price(0, 100, 1, 0));
        Assert.Equal(new Dictionary<int, int> { [0] = 100, [1] = 1 }, CraftingRules.Price(0, 100, 1, 1));
        Assert.Equal(new Dictionary<int, int> { [0] = 101 }, CraftingRules.Price(0, 100, 0, 1));
        Assert.Equal(126, FeedingRules.FeederValue(100, 1.15f, 1.1f));
    }
}
