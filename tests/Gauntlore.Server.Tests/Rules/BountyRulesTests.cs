namespace Gauntlore.Server.Tests.Rules;

/// <summary>The bonus chance of a bounty, which the board shows and the server rolls, from the same rules.</summary>
public sealed class BountyRulesTests
{
    private static readonly List<BonusLootPercentageRange> Ranges =
    [
        new()
        {
            minimumLevel = 1,
            maximumLevel = 5,
            bonusLootPercentage = 5,
        },
        new()
        {
            minimumLevel = 6,
            maximumLevel = 20,
            bonusLootPercentage = 10,
        },
    ];

    [Theory]
    [InlineData(0, 5)] // counted as level 1
    [InlineData(5, 5)]
    [InlineData(6, 10)]
    [InlineData(99, 10)] // counted as twice the cap of 10
    public void AHerosLevelCountsInItsBand(int level, int bonus) =>
        Assert.Equal(bonus, BountyRules.LevelBonus(level, 10, Ranges));

    [Fact]
    public void ALevelInNoBandAddsNothing() => Assert.Equal(0, BountyRules.LevelBonus(30, 20, Ranges));

    [Theory]
    [InlineData(new[] { 3, 1, 3 }, new[] { 1, 1, 2 }, 3, 30)] // earth, fire, earth against fire, fire, water
    [InlineData(new[] { 3, 1, 3 }, new[] { 1, 4 }, 3, 10)]
    [InlineData(new[] { 3 }, new[] { 1, 1 }, 1, 30)] // each hero wins over one element at most
    [InlineData(new[] { 0 }, new[] { 0 }, 1, 30)] // neutral meets neutral
    [InlineData(new[] { 2, 2 }, new[] { 1, 4 }, 2, 0)]
    public void EachHeroWinsOverOneElementOfTheBounty(int[] bounty, int[] heroes, int slots, int bonus) =>
        Assert.Equal(bonus, BountyRules.ElementBonus(bounty, heroes, slots, 30));

    [Fact]
    public void AVideosShareIsCutToAWholePercent() => Assert.Equal(15, BountyRules.VideoShare(15.9f));
}
