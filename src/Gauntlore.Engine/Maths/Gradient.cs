/*
 * Finds the first stop later than the given time and blends from the one before it, which relies
 * on stops being in ascending time.
 */
namespace Gauntlore.Engine;

/// <summary>A colour over time, blended between its stops; white without any.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public (float Time, Color Color)[] Stops = stops;

    public Gradient()
        : this([]) { }

    public Color Evaluate(float time)
    {
        // Times before the first stop also land here, and InverseLerp holds them at its colour.
        for (var i = 1; i < Stops.Length; i++)
            if (time < Stops[i].Time)
                return Color.Lerp(
                    Stops[i - 1].Color,
                    Stops[i].Color,
                    Maths.InverseLerp(Stops[i - 1].Time, Stops[i].Time, time)
                );
        return Stops.Length == 0 ? Color.White : Stops[^1].Color;
    }
}
