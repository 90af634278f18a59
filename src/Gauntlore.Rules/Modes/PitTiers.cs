namespace Gauntlore.Rules;

/// <summary>
/// The Pit's rank tiers, listed from the lowest to the best: the best covers the first places, each one before it
/// the places that follow, and a tier of a negative size every place from its first one on. Ranks count from 0.
/// </summary>
public static class PitTiers
{
    /// <returns>The index of the tier that holds the rank, or −1.</returns>
    public static int TierForRank(IReadOnlyList<int> sizes, int rank)
    {
        if (rank < 0)
            return -1;

        var place = rank + 1;
        for (var tier = sizes.Count - 1; tier >= 0; tier--)
        {
            if (sizes[tier] < 0)
                return tier;
            place -= sizes[tier];
            if (place < 1)
                return tier;
        }
        return -1;
    }

    /// <returns>The rank of the tier's first place; a tier past the best is the best, one below 0 counts all.</returns>
    public static int RankForTier(IReadOnlyList<int> sizes, int tier)
    {
        tier = Math.Min(tier, sizes.Count - 1);
        var rank = 0;
        for (var i = sizes.Count - 1; i > tier; i--)
            rank += Math.Max(0, sizes[i]);
        return rank;
    }
}
