namespace Gauntlore.Server.Tests.Rules;

/// <summary>The lair's sums that the client shows and the server charges by, from the same rules.</summary>
public sealed class BossLairRulesTests
{
    // Class Melee 0, Ranged 1, Magic 2; element Neutral 0, Fire 1, Water 2, Earth 3, Air 4, Spirit 5.
    [Theory]
    [InlineData(2, 1, 0)] // magic fire
    [InlineData(2, 3, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(2, 2, 4)]
    [InlineData(1, 1, 5)] // ranged fire, and ranged neutral beside it
    [InlineData(1, 0, 5)]
    [InlineData(1, 3, 6)]
    [InlineData(0, 1, 10)]
    [InlineData(0, 5, 13)]
    [InlineData(0, 2, 14)] // melee water, the last slot
    [InlineData(0, 9, 10)] // an element outside the five counts as fire
    public void AHeroRestsInTheSlotOfItsClassAndFirstElement(int heroClass, int element, int slot) =>
        Assert.Equal(slot, BossLairRules.SlotOf(heroClass, element));

    [Theory]
    [InlineData(0, 0, 600)]
    [InlineData(3, 0, 600 + 60 * 3)]
    [InlineData(3, 2, 600 + 60 * 3 + 300 * 2)]
    public void ARestGrowsWithTheBossesLevelAndEachPush(int bossLevel, int pushes, int seconds) =>
        Assert.Equal(seconds, BossLairRules.RestLength(600, 60, 300, bossLevel, pushes));

    [Theory]
    [InlineData(0, 0, 1, 0)] // rested: nothing to pay
    [InlineData(-5, 2, 1, 0)]
    [InlineData(1, 0, 1, 5 + 1)]
    [InlineData(60, 0, 1, 5 + 1)]
    [InlineData(61, 0, 1, 5 + 2)] // a minute and a second round up to two
    [InlineData(61, 3, 1, 5 + 3 * 4 + 2)]
    [InlineData(600, 0, 4, 5 + 3)] // ten minutes at four a gem
    [InlineData(61, 0, 0, 5 + 2)] // no minutes a gem counts as one
    public void APushCostsItsBaseItsEarlierPushesAndTheMinutesLeft(
        int seconds,
        int pushes,
        int minutesPerGem,
        int gems
    ) => Assert.Equal(gems, BossLairRules.PushCost(seconds, 5, 4, minutesPerGem, pushes));

    [Theory]
    [InlineData(10_000, 10_000, 0)]
    [InlineData(10_999, 10_000, 0)]
    [InlineData(11_000, 10_000, 1)]
    [InlineData(11_999, 10_000, 1)]
    [InlineData(5_000, 10_000, 0)] // a rest that ended long ago
    public void ARestsSecondsLeftAreWholeOnes(long ends, long now, int seconds) =>
        Assert.Equal(seconds, BossLairRules.SecondsLeft(ends, now));

    [Theory]
    [InlineData(0, 1)] // no override for level 0
    [InlineData(1, 4)]
    [InlineData(2, 1)] // an override below 1
    [InlineData(3, 7)]
    [InlineData(4, 7)] // past the last level: the last one's
    [InlineData(40, 7)]
    public void TheBossesCombatLevelIsItsLevelsOverride(int bossLevel, int combatLevel)
    {
        var overrides = new Dictionary<int, float>
        {
            [1] = 4.9f,
            [2] = 0.5f,
            [3] = 7,
        };
        Assert.Equal(combatLevel, BossLairRules.CombatLevel(overrides, bossLevel, maxBossLevel: 4));
    }

    [Theory]
    [InlineData(0, 3 + 1 * 100)]
    [InlineData(1, 3 + 3 * 100)]
    [InlineData(9, 3 + 3 * 100)] // past the list: its last entry
    public void TheBossesHealthIsItsBonusAndItsCurveTimesTheEncounters(int bossLevel, int health) =>
        Assert.Equal(health, BossLairRules.MaxHealth(1.5f, 2, 100, [1, 3], bossLevel));

    [Fact]
    public void WithoutEncountersTheCurveCountsOnce() =>
        Assert.Equal(3 + 100, BossLairRules.MaxHealth(1.5f, 2, 100, [], 5));
}
