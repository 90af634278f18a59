namespace Gauntlore.Content.Kit;

/// <summary>Chance that falls the same way in every bake.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>Within <paramref name="spread"/> either side of 0.</summary>
    public float About(float spread) => Between(-spread, spread);

    public int Seed() => random.Next(1000);

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <summary>The colour, a little lighter or darker.</summary>
    public Color Vary(Color color, float spread = 0.07f) => color.Lit(1 + About(spread));
}
