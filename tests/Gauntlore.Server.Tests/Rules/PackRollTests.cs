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
}
