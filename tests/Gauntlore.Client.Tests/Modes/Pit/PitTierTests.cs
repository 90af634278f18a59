/*
 * Checks how the pit's reward table maps a zero-based rank to a tier and back, and how it words
 * the places of a tier. The constructor builds a fresh table for each test, so one test can resize
 * a tier without touching the others.
 */
using Gauntlore.Client.Modes;

namespace Gauntlore.Client.Tests.Modes;

/// <summary>Rank tiers listed as the content lists them, the lowest first: open-ended, then 7, 2 and 1 places.</summary>
public sealed class PitTierTests : ClientTest
{
    private readonly PitRankedRewards table;

    public PitTierTests()
    {
        table = new SceneObject("Tiers").Add<PitRankedRewards>();
        foreach (var size in new[] { -1, 7, 2, 1 })
            table.RankedRewards.Add(new SceneObject($"Tier {size}").Add(new RankedReward { tierSize = size }));
    }

    /// <summary>
    /// Tiers are indexed in list order, but places fill from the end of the list: index 3 takes
    /// rank 0, index 2 ranks 1 and 2, index 1 ranks 3 to 9, and index 0 the rest.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "1")]
    [InlineData(1, 2, "2 - 3")]
    [InlineData(2, 2, "2 - 3")]
    [InlineData(3, 1, "4 - 10")]
    [InlineData(9, 1, "4 - 10")]
    [InlineData(10, 0, "11+")]
    [InlineData(500, 0, "11+")]
    public void EachRankHasTheTierThatCoversItsPlace(int rank, int tier, string places)
    {
        Assert.Equal(tier, table.GetTierForRank(rank));
        Assert.Equal(places, table.GetTierSizeString(table.RankedRewards[tier]));
    }

    [Fact]
    public void TheFirstRankOfATierAndTheRanksWithout()
    {
        // Tier 7 does not exist and gets rank 0, the same answer as the top tier.
        Assert.Equal([10, 3, 1, 0, 0], new[] { 0, 1, 2, 3, 7 }.Select(table.GetRankForTier));
        Assert.Equal((-1, ""), (table.GetTierForRank(-1), table.GetRankTitle(-1)));

        // With sized tiers only, a place past the last has none.
        table.RankedRewards[0].tierSize = 5;
        // The sized tiers cover 5 + 7 + 2 + 1 = 15 places, so rank 14 is the last one covered.
        Assert.Equal((0, -1), (table.GetTierForRank(14), table.GetTierForRank(15)));
    }

    [Fact]
    public void AnUnrankedPlayerIsGivenNothingButTheCallerGoesOn()
    {
        var went = false;
        new SceneObject("Giver").Add<ReceivedRewardsManager>();
        table.GiveReward(-1, () => went = true);
        Assert.True(went);
    }
}
