namespace Gauntlore.Engine.UI;

/// <summary>Cuts quads to a rectangle. Doing it here, not with the card's scissors, lets masked lists share a batch.</summary>
internal static class QuadClipper
{
    public const int MostCorners = 12;

    /// <summary>Cuts the polygon in the first four places of <paramref name="corners"/>; gives how many corners are left.</summary>
    public static int Clip(Span<UIVertex> corners, Rect clip)
    {
        Span<UIVertex> spare = stackalloc UIVertex[MostCorners];
        var count = Cut(corners[..4], spare, 0, clip.Min.X, 1);
        count = Cut(spare[..count], corners, 0, clip.Max.X, -1);
        count = Cut(corners[..count], spare, 1, clip.Min.Y, 1);
        return Cut(spare[..count], corners, 1, clip.Max.Y, -1);
    }

    private static int Cut(ReadOnlySpan<UIVertex> from, Span<UIVertex> into, int axis, float edge, float side)
    {
        var count = 0;
        for (var i = 0; i < from.Length && count < MostCorners - 1; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % from.Length]);
            var (insideA, insideB) = ((a.Position[axis] - edge) * side, (b.Position[axis] - edge) * side);
            if (insideA >= 0)
                into[count++] = a;
            if (insideA * insideB < 0)
                into[count++] = Between(a, b, insideA / (insideA - insideB));
        }
        return count;
    }

    private static UIVertex Between(UIVertex a, in UIVertex b, float t)
    {
        a.Position = Vector2.Lerp(a.Position, b.Position, t);
        a.Uv = Vector2.Lerp(a.Uv, b.Uv, t);
        var color = 0u;
        for (var shift = 0; shift < 32; shift += 8)
            color |= (uint)(float.Lerp(a.Color >> shift & 255, b.Color >> shift & 255, t) + 0.5f) << shift;
        a.Color = color;
        return a;
    }
}
