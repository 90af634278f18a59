/*
 * Checks how RewardTierRules maps a rank to a reward tier and a tier back to its first rank. Ranks
 * count from 0 and tier bounds from place 1, so rank 4 is place 5. A tier is bounded by fixed
 * places or by a percentage of those signed up.
 */
namespace Gauntlore.Server.Tests.Rules;

public sealed class RewardTierRulesTests
{
    private static TierBounds Places(int min, int max) => new(false, min, max, 0);

    private static TierBounds Share(int percentage) => new(true, 0, 0, percentage);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(12, 3)]
    public void PlacesFallInTheirTierAndPastEveryTierInTheLast(int rank, int tier) =>
        Assert.Equal(
            tier,
            RewardTierRules.TierForRank([Places(1, 1), Places(2, 3), Share(50), Share(100)], rank, signedUp: 10)
        );

    [Fact]
    public void AShareThatRoundsToNoPlaceCoversNoneAndAHalfRoundsUp()
    {
        List<TierBounds> tiers = [Share(10), Share(50), Share(100)];

        // Of 3 guilds, 10% is 0.3 and covers no place, while 50% is 1.5 and covers 2, so the top
        // rank lands in the second tier.
        Assert.Equal(1, RewardTierRules.TierForRank(tiers, 0, signedUp: 3));
        Assert.Equal(
            [-1, 0, 2],
            Enumerable.Range(0, 3).Select(tier => RewardTierRules.RankForTier(tiers, tier, signedUp: 3))
        );
        // Every half rounds up, an even place's too.
        Assert.Equal(
            [0, 2, 3, 3],
            new[] { (10, 3), (50, 3), (50, 5), (25, 10) }.Select(share =>
                RewardTierRules.ShareBound(share.Item1, share.Item2)
            )
        );
    }

    [Fact]
    public void WithoutGuildsEveryShareTierIsEmpty()
    {
        List<TierBounds> tiers = [Share(50), Share(100)];

        // With all bounds at 0, rank 0 is past every tier and gets the last.
        Assert.Equal(1, RewardTierRules.TierForRank(tiers, 0, signedUp: 0));
        Assert.Equal(-1, RewardTierRules.RankForTier(tiers, 0, signedUp: 0));
        Assert.Equal(-1, RewardTierRules.TierForRank([], 0, signedUp: 0));
        Assert.Equal(-1, RewardTierRules.RankForTier(tiers, 2, signedUp: 0));
    }
}
