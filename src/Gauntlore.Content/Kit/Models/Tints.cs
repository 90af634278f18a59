namespace Gauntlore.Content.Kit;

public static class Tints
{
    /// <summary>The colour made lighter and warmer (above 1) or darker and cooler (below 1), as paint would be.</summary>
    public static Color Lit(this Color color, float by) =>
        new(color.R * MathF.Pow(by, 1.1f), color.G * by, color.B * MathF.Pow(by, 0.65f), color.A);
}
