namespace Gauntlore.Server.Tests.Rules;

public sealed class PackRollTests
{
    private static readonly int[] Weights = [30, 20, 20, 10, 10, 10];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(50, 1)]
    [InlineData(70, 2)]
    [InlineData(80, 3)]
    [InlineData(90, 4)]
    [InlineData(99, 5)]
    public void ARollDrawsTheFirstRowWhoseRunningSumReachesIt(int roll, int row) =>
        Assert.Equal(row, LootTables.Draw(Weights, roll));

    [Fact]
    public void ARowOfNoWeightIsDrawnOnlyFirstAndATableWithoutRowsDrawsNothing()
    {
        Assert.Equal(0, LootTables.Draw([0, 5], 0));
        Assert.Equal([0, 2], new[] { 5, 6 }.Select(roll => LootTables.Draw([5, 0, 5], roll)));
        Assert.Equal(-1, LootTables.Draw([], 0));
    }

    [Fact]
    public void ACardRowGivesItsTypeAndRarityAndItsElementOnlyWhereItNamesOne()
    {
        var fire = new LootTables.CardKind("ember", Rarity: 2, CardType: 1, Element: 1);
        var water = fire with { Id = "tide", Element = 2 };

        Assert.Equal([fire, water], LootTables.Candidates(new(10, 2, 1), [fire, water]));
        Assert.Equal([fire], LootTables.Candidates(new(10, 2, 1, Element: 1), [fire, water]));
        Assert.Empty(LootTables.Candidates(new(10, 2, 0), [fire, water]));
        Assert.Empty(LootTables.Candidates(new(10, 2, 1, Wildcard: true), [fire, water]));
    }

    [Fact]
    public void BoosterStacksPairTwoAndGiveEachOtherStackAnElementOfItsOwn()
    {
        var rolls = Rolls.Of(new Random(7));
        for (var pack = 0; pack < 200; pack++)
        {
            var elements = PackRolls.StackElements(PackRolls.MostBoosterStacks, rolls);
            var counts = elements.GroupBy(element => element).Select(group => group.Count()).Order().ToList();
            Assert.Equal([1, 1, 2], counts);
        }
    }

    [Fact]
    public void QuotaRaritiesHoldTheirMinimumsAndFallBackToUncommon()
    {
        var never = new Rolls(() => 1, (min, _) => min);
        Assert.Equal([2, 1, 1, 1, 1], PackRolls.Rarities(5, [0, 0, 1, 0, 0], [1, 0.5f, 0.1f, 0.02f, 0.005f], never));

        var counts = PackRolls.MaterialCounts(6, [1, 1], [0.3f, 0.6f], never);
        Assert.Equal([1, 5], counts ?? []);
        Assert.Null(PackRolls.MaterialCounts(1, [1, 1], [0.3f, 0.6f], never));
        Assert.Equal(2, PackRolls.ActionCards(5, 2, 0, never));
    }

    /// <summary>Rolls that play out a script: the values in turn, and each range its next pick (kept within it).</summary>
    private static Rolls Scripted(float[] values, int[]? picks = null)
    {
        var (value, pick) = (0, 0);
        return new(
            () => values[value++ % values.Length],
            (min, max) =>
                max > min
                    ? Math.Clamp(picks is { Length: > 0 } ? picks[pick++ % picks.Length] : min, min, max - 1)
                    : min
        );
    }

    [Theory]
    [InlineData(5, 2, 0.5f, 4)]
    [InlineData(5, 0, 0.5f, 3)]
    [InlineData(3, 3, 0.5f, 3)]
    [InlineData(2, 4, 0.5f, 4)]
    [InlineData(5, 2, 0.4f, 3)]
    public void EachItemPastTheMinimumIsAnActionCardWhenItsDrawIsBelowTheChance(
        int quantity,
        int minimum,
        float chance,
        int cards
    ) =>
        Assert.Equal(cards, PackRolls.ActionCards(quantity, minimum, chance, Scripted([0.4f, 0.6f, 0.1f, 0.4f, 0.9f])));

    /// <summary>Each item tries the rarest first; the minimums come first, highest rarity first, before the shuffle.</summary>
    [Fact]
    public void AnItemTakesTheRarestRarityWhoseDrawSucceedsAndUncommonWhenNone()
    {
        float[] chances = [1, 0.5f, 0.1f, 0.02f, 0.005f];
        // Draws for SSRare, SuperRare, Rare, Uncommon, Common in turn; the first below its chance wins.
        Assert.Equal([4], PackRolls.Rarities(1, [0, 0, 0, 0, 0], chances, Scripted([0.004f])));
        Assert.Equal([2], PackRolls.Rarities(1, [0, 0, 0, 0, 0], chances, Scripted([0.9f, 0.9f, 0.05f])));
        Assert.Equal([0], PackRolls.Rarities(1, [0, 0, 0, 0, 0], chances, Scripted([0.9f, 0.9f, 0.9f, 0.9f, 0.2f])));
        Assert.Equal([1], PackRolls.Rarities(1, [0, 0, 0, 0, 0], chances, Scripted([1])));
        // The minimums, rarest first, then no draw past the quantity; the shuffle takes the first left each time.
        Assert.Equal([3, 2, 2, 0], PackRolls.Rarities(4, [1, 0, 2, 1, 0], chances, Scripted([1])));
        Assert.Equal([2, 2, 1], PackRolls.Rarities(2, [0, 1, 2, 0, 0], chances, Scripted([1])));
        // The shuffle picks by index from what is left.
        Assert.Equal([0, 3, 2], PackRolls.Rarities(3, [1, 0, 1, 1, 0], chances, Scripted([1], [2, 0, 0])));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(30, 0, 1)]
    [InlineData(31, 0, 2)]
    [InlineData(70, 0, 3)]
    [InlineData(71, 1, 2)]
    [InlineData(81, 1, 3)]
    [InlineData(99, 2, 3)]
    public void TheBoosterPairingIsDrawnByItsWeights(int roll, int first, int second) =>
        Assert.Equal((first, second), PackRolls.Pairing(Scripted([0], [roll])));

    [Fact]
    public void AMaterialItemTakesTheSmallestChanceThatBeatsItsDrawOrElseTheLargest()
    {
        // HeroCrystal at 0.7, HeroRune at 1.0: a draw below 0.7 is a crystal, any other a rune.
        Assert.Equal([3, 1], PackRolls.MaterialCounts(4, [1, 1], [0.7f, 1], Scripted([0.1f, 0.69f])) ?? []);
        Assert.Equal([1, 3], PackRolls.MaterialCounts(4, [1, 1], [0.7f, 1], Scripted([0.7f, 0.9f])) ?? []);
        // At 0.3 and 0.6 both draws may fail: the type of the largest chance.
        Assert.Equal([1, 2], PackRolls.MaterialCounts(3, [1, 1], [0.3f, 0.6f], Scripted([0.95f])) ?? []);
        Assert.Equal([2, 1], PackRolls.MaterialCounts(3, [1, 1], [0.3f, 0.6f], Scripted([0.2f])) ?? []);
        // Exactly the minimums: no draw at all.
        Assert.Equal([2, 1], PackRolls.MaterialCounts(3, [2, 1], [0.3f, 0.6f], Scripted([0.2f])) ?? []);
    }
}
