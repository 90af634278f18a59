namespace Gauntlore.Engine.UI;

/// <summary>One character of one face. Lengths are in ems, from the pen position on the baseline, y up.</summary>
internal sealed class Glyph(FontFace face, ushort id, float advance, Vector2 inkMin, Vector2 inkMax)
{
    public FontFace Face { get; } = face;
    public ushort Id { get; } = id;
    public float Advance { get; } = advance;
    public Vector2 InkMin { get; } = inkMin;
    public Vector2 InkMax { get; } = inkMax;

    public bool HasInk => InkMax.X > InkMin.X && InkMax.Y > InkMin.Y;
}
