namespace Gauntlore.Rules;

/// <summary>The places that a reward tier covers: a range of places, or a share of the guilds that signed up.</summary>
public readonly record struct TierBounds(bool IsPercentage, int MinRank, int MaxRank, int MaxPercentage);

/// <summary>
/// Which reward tier a final place falls in, as client and server both work it out. Tiers come best first; a share
/// tier covers the places after the tier before it up to its share of the guilds, and one whose share reaches no
/// further than that covers none.
/// </summary>
public static class RewardTierRules
{
    /// <summary>The tier of a 0-based <paramref name="rank"/>; past every tier, the last one (-1 without tiers).</summary>
    public static int TierForRank(IReadOnlyList<TierBounds> tiers, int rank, int signedUp)
    {
        var place = rank + 1;
        var (min, max) = (0, 0);
        for (var i = 0; i < tiers.Count; i++)
        {
            (min, max, _) = Walk(tiers[i], min, max, signedUp);
            if (min <= place && place <= max)
                return i;
        }
        return tiers.Count - 1;
    }

    /// <summary>The 0-based first place of a tier, or -1 for a tier that covers none or an index outside the list.</summary>
    public static int RankForTier(IReadOnlyList<TierBounds> tiers, int tier, int signedUp)
    {
        if (tier < 0 || tier >= tiers.Count)
            return -1;

        var (min, max, empty) = (0, 0, false);
        for (var i = 0; i <= tier; i++)
            (min, max, empty) = Walk(tiers[i], min, max, signedUp);
        return empty ? -1 : min - 1;
    }

    /// <summary>A share of the guilds as a place, rounded half away from zero.</summary>
    public static int ShareBound(int percentage, int signedUp) =>
        (int)Math.Round((double)((float)(percentage * signedUp) / 100f), MidpointRounding.AwayFromZero);

    private static (int Min, int Max, bool Empty) Walk(TierBounds tier, int min, int max, int signedUp)
    {
        if (!tier.IsPercentage)
            return (tier.MinRank, tier.MaxRank, false);

        var bound = ShareBound(tier.MaxPercentage, signedUp);
        return bound > max ? (max + 1, bound, false) : (min, max, true);
    }
}
