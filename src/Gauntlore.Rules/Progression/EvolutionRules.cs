namespace Gauntlore.Rules;

/// <summary>How the materials chosen for an evolution turn into where its stat lands, between 0 and 1.</summary>
public static class EvolutionRules
{
    /// <summary>One material of an evolved stat: its range, its weight by rarity and the quantity chosen.</summary>
    public readonly record struct Requirement(int Min, int Max, float Weight, int Quantity);

    /// <summary>
    /// The weighted mean of how far each material was pushed from its least towards its most: 0 with every quantity at
    /// its least, 1 with every one at its most. Without chosen quantities the stat stays at the bottom.
    /// </summary>
    public static float Result(int minStat, int maxStat, IReadOnlyList<Requirement> requirements, bool chosen = true)
    {
        var weights = 0f;
        foreach (var requirement in requirements)
            weights += requirement.Weight;

        var increase = (float)minStat;
        if (chosen)
            foreach (var requirement in requirements)
            {
                var pushed = (float)(requirement.Quantity - requirement.Min) / (requirement.Max - requirement.Min);
                increase += (maxStat - minStat) * pushed * requirement.Weight / weights;
            }
        return (increase - minStat) / (maxStat - minStat);
    }

    /// <summary>
    /// The most that a stat can reach with the quantities given: a weighted mean never exceeds its largest part, so the
    /// server holds a reported result to the furthest push that any one of its materials allows.
    /// </summary>
    public static float Ceiling(IEnumerable<Requirement> requirements)
    {
        var most = 0f;
        foreach (var requirement in requirements)
        {
            var quantity = Math.Min(requirement.Quantity, requirement.Max);
            most = MathF.Max(most, (float)(quantity - requirement.Min) / (requirement.Max - requirement.Min));
        }
        return most;
    }
}
