namespace Gauntlore.Rules;

/// <summary>
/// The gem-to-gold exchange of one period. Its curves run by how many transactions the player has made, and its gold
/// by how many exchanges, each earlier transaction counted as a whole multi exchange.
/// </summary>
public static class GoldConversionRules
{
    public const string Single = "single";
    public const string Multi = "multi";

    /// <summary>The index of the first exchange of transaction <paramref name="transaction"/>.</summary>
    public static int AccumulatedMaxExchanges(int transaction, Func<int, int> exchanges)
    {
        var sum = 0;
        for (var earlier = 0; earlier < transaction; earlier++)
            sum += exchanges(earlier);
        return sum;
    }

    /// <summary>The exchanges of one transaction in a mode, by the index of the first and their count.</summary>
    public static (int First, int Count) Exchanges(string mode, int transaction, Func<int, int> exchanges) =>
        (AccumulatedMaxExchanges(transaction, exchanges), mode == Multi ? exchanges(transaction) : 1);

    /// <summary>
    /// Draws a multiplier for a number in [0, 1]: from the largest down, the first whose threshold lies above it, and
    /// else the smallest. The thresholds thus count up as the multipliers fall.
    /// </summary>
    public static int Multiplier(IReadOnlyDictionary<int, float> thresholds, float drawn)
    {
        var ordered = thresholds.Keys.Order().ToList();
        for (var i = ordered.Count - 1; i >= 0; i--)
            if (thresholds[ordered[i]] > drawn)
                return ordered[i];
        return ordered.Count > 0 ? ordered[0] : 1;
    }
}
