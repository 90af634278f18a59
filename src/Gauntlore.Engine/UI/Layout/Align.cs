namespace Gauntlore.Engine.UI;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that lies to the left of the content (x) and above it (y).</summary>
    public static Vector2 Lead(this Align align) => new((int)align % 3 / 2f, (int)align / 3 / 2f);
}
