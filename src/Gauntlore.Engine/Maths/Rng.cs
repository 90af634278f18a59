namespace Gauntlore.Engine;

/// <summary>The current world's source of chance, for the rules and whatever they read.</summary>
public static class Rng
{
    /// <summary>From 0 to 1, both possible.</summary>
    public static float Value => Draws.Value(Source);

    public static Vector2 InsideUnitCircle => Draws.InsideUnitCircle(Source);

    public static Vector3 OnUnitSphere => Draws.OnUnitSphere(Source);

    public static Vector3 InsideUnitSphere => Draws.InsideUnitSphere(Source);

    private static Random Source => World.Current.Options.Random;

    /// <summary>Both ends are possible.</summary>
    public static float Range(float min, float max) => Draws.Range(Source, min, max);

    /// <summary>Never <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => Draws.Range(Source, min, max);
}

/// <summary>
/// The current world's chance for what is only seen or heard: blinks, idles, the camera's noise, sparks, the jitter
/// of floating words, the choice of a sound. Nothing that a rule, a reward, the server or a saved record reads may
/// draw from it, nor anything whose timing a rule waits for.
/// </summary>
public static class LooksRng
{
    /// <summary>From 0 to 1, both possible.</summary>
    public static float Value => Draws.Value(Source);

    public static Vector2 InsideUnitCircle => Draws.InsideUnitCircle(Source);

    public static Vector3 OnUnitSphere => Draws.OnUnitSphere(Source);

    public static Vector3 InsideUnitSphere => Draws.InsideUnitSphere(Source);

    private static Random Source => World.Current.LooksRandom;

    /// <summary>Both ends are possible.</summary>
    public static float Range(float min, float max) => Draws.Range(Source, min, max);

    /// <summary>Never <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => Draws.Range(Source, min, max);
}

/// <summary>The draws that both sources of chance make, from a given generator.</summary>
internal static class Draws
{
    private const int Steps = 1 << 24;

    public static float Value(Random source) => source.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideUnitCircle(Random source)
    {
        var (sin, cos) = MathF.SinCos(Range(source, 0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value(source));
    }

    public static Vector3 OnUnitSphere(Random source)
    {
        var z = Range(source, -1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(source, 0, MathF.Tau));
        return new(new Vector2(cos, sin) * MathF.Sqrt(1 - (z * z)), z);
    }

    public static Vector3 InsideUnitSphere(Random source) => OnUnitSphere(source) * MathF.Cbrt(Value(source));

    public static float Range(Random source, float min, float max) => min + ((max - min) * Value(source));

    public static int Range(Random source, int min, int max) => max > min ? source.Next(min, max) : min;
}
