namespace Gauntlore.Server.Tests.Rules;

/// <summary>
/// The arithmetic of a card's experience that the client's previews and the server's commands share, over a card of
/// three levels whose level k takes 100 + 10k experience and gives 50 + 5k as fodder.
/// </summary>
public sealed class CardGrowthTests
{
    private const int Levels = 3;

    private static int Need(int level) => 100 + 10 * level;

    private static int Worth(int level) => 50 + 5 * level;

    /// <summary>From a level and experience, what the card settles at.</summary>
    public static TheoryData<int, int, int, int> Settled =>
        new()
        {
            // Exactly the requirement levels up and leaves nothing; one less does not.
            { 0, 100, 1, 0 },
            { 0, 99, 0, 99 },
            { 0, 210, 2, 0 },
            // At the last level the surplus is kept whole.
            { 0, 500, 2, 290 },
            { 2, 5, 2, 5 },
            // A debt takes levels back; at level 0 it stays.
            { 1, -5, 0, 95 },
            { 2, -210, 0, 0 },
            { 0, -5, 0, -5 },
        };

    [Theory]
    [MemberData(nameof(Settled))]
    public void ExperienceMovesTheLevelUntilItFits(
        int level,
        int experience,
        int settledLevel,
        int settledExperience
    ) => Assert.Equal((settledLevel, settledExperience), CardGrowth.Settle(level, experience, Levels, Need));

    [Fact]
    public void AFeedTakenAwayAgainRestoresTheCardExactly()
    {
        var fed = CardGrowth.Settle(1, 40, Levels, Need);
        var (level, experience) = CardGrowth.Settle(fed.Level, fed.Experience + 400, Levels, Need);
        Assert.Equal(fed, CardGrowth.Settle(level, experience - 400, Levels, Need));
    }

    [Theory]
    // Each evolution counts every level, the last one too: 100 + 110 + 120.
    [InlineData(0, 0, 1, 330)]
    [InlineData(1, 5, 2, 765)]
    [InlineData(2, 7, 0, 217)]
    [InlineData(0, 0, 0, 0)]
    public void AllTheExperienceInACardCountsItsEvolutionsWhole(int level, int experience, int evolution, int total) =>
        Assert.Equal(total, CardGrowth.Total(level, experience, evolution, Levels, Need));

    [Fact]
    public void TheDistanceBetweenTwoStandingsIsTheExperienceBetweenThem()
    {
        // Level 3 with 10 against level 1 with 5: what is left of level 1, all of level 2, and the 10.
        int need(int level) => 100 + 10 * level;
        int delta(int l, int e) => CardGrowth.Cumulative(3, 10, need) - CardGrowth.Cumulative(l, e, need);
        Assert.Equal(need(1) - 5 + need(2) + 10, delta(1, 5));
        Assert.Equal(-(need(3) - 10 + need(4)), delta(5, 0));
        Assert.Equal(10 - 4, delta(3, 4));
    }

    [Theory]
    // A fresh copy gives its first level's worth; each evolution adds the last level's.
    [InlineData(0, 0, 1f, 50)]
    [InlineData(2, 0, 1f, 60)]
    [InlineData(1, 2, 1f, 175)]
    // The matching element's bonus is applied to the sum and cut toward zero.
    [InlineData(1, 2, 1.5f, 262)]
    [InlineData(0, 0, 1.25f, 62)]
    public void ACardFedToAnotherGivesItsLevelsWorthAndItsEvolutions(
        int level,
        int evolution,
        float factor,
        int value
    ) => Assert.Equal(value, CardGrowth.FeedValue(level, evolution, Levels, factor, Worth));

    [Theory]
    [InlineData(100, null, null, 100)]
    [InlineData(100, 1.5f, null, 150)]
    [InlineData(100, null, 0.5f, 50)]
    [InlineData(100, 1.15f, 1.1f, 126)]
    [InlineData(7, 0.5f, null, 3)]
    public void AFeederGivesItsBaseTimesEachMultiplierItHasRoundedDown(
        int baseValue,
        float? element,
        float? heroClass,
        int value
    ) => Assert.Equal(value, FeedingRules.FeederValue(baseValue, element, heroClass));

    [Theory]
    [InlineData(50, 320, 160)]
    [InlineData(50, 1, 0)]
    [InlineData(50, 3, 1)]
    [InlineData(33, 3, 0)]
    [InlineData(100, 7, 7)]
    [InlineData(0, 1000, 0)]
    public void AShareIsRoundedDown(int percentage, int amount, int share) =>
        Assert.Equal(share, CardSale.Share(percentage, amount));

    [Fact]
    public void OnlyRaritiesInTheTableBringGemsOrFragments() =>
        Assert.Equal(2 + 2 + 10, CardSale.ResaleAmount([2, 2, 3, 5, -1], [0, 0, 2, 10, 50]));

    [Theory]
    // An extra part of 1 counts, one below it is none; parts of two currencies stay apart.
    [InlineData(0, 100, 0, 1, 101, 0)]
    [InlineData(0, 100, 0, 0, 100, 0)]
    [InlineData(0, 100, 0, -5, 100, 0)]
    [InlineData(0, 100, 1, 20, 100, 20)]
    [InlineData(1, 30, 1, 20, 0, 50)]
    public void ACraftsPriceAddsItsPartsByCurrency(
        int baseCurrency,
        int baseCost,
        int extraCurrency,
        int extraCost,
        int gold,
        int gems
    )
    {
        var price = CraftingRules.Price(baseCurrency, baseCost, extraCurrency, extraCost);
        Assert.Equal((gold, gems), (price.GetValueOrDefault(0), price.GetValueOrDefault(1)));
        Assert.DoesNotContain(price, part => part.Value == 0);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(3, 5 + 6 + 7)]
    public void TheFirstExchangeOfATransactionFollowsEveryEarlierOneWhole(int transaction, int first) =>
        Assert.Equal(first, GoldConversionRules.AccumulatedMaxExchanges(transaction, earlier => 5 + earlier));

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.99f, 4)]
    public void ASingleMultiplierIsAlwaysDrawn(float drawn, int multiplier) =>
        Assert.Equal(multiplier, GoldConversionRules.Multiplier(new Dictionary<int, float> { [4] = 0.5f }, drawn));

    [Fact]
    public void AnEmptyTableOfMultipliersDrawsOne() =>
        Assert.Equal(1, GoldConversionRules.Multiplier(new Dictionary<int, float>(), 0.5f));

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 40)]
    [InlineData(2, 60)]
    public void TheShareOfMaterialsRisesEvenlyFromTheFirstLevelToTheLast(int level, int percentage) =>
        Assert.Equal(percentage, CardGrowth.MaterialResalePercentage(level, Levels, 20, 60));

    [Fact]
    public void AThresholdEqualToTheDrawDoesNotWinIt() =>
        Assert.Equal(
            2,
            GoldConversionRules.Multiplier(
                new Dictionary<int, float>
                {
                    [1] = 1,
                    [2] = 0.5f,
                    [3] = 0.2f,
                },
                0.2f
            )
        );
}
