namespace Gauntlore.Rules;

/// <summary>Chance as the rolls of packs and boxes use it, from whichever source the caller plays by.</summary>
/// <param name="Value">A number in [0, 1], both ends included.</param>
/// <param name="Range">A whole number in [min, max), or min for an empty range.</param>
public readonly record struct Rolls(Func<float> Value, Func<int, int, int> Range)
{
    public static Rolls Of(Random random) =>
        new(() => random.Next(1_000_001) / 1_000_000f, (min, max) => max > min ? random.Next(min, max) : min);
}
