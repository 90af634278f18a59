namespace Gauntlore.Engine.UI;

/// <summary>The box around one visible character, in the label's local space. Moving its corners bends the character.</summary>
public struct GlyphQuad
{
    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;

    /// <summary>Where the character starts in the label's text.</summary>
    public readonly int Index => Letter.Index;

    internal Letter Letter;
    internal Vector2 Pen;
    internal Vector2 RestMin;
    internal Vector2 RestMax;

    internal readonly bool IsBent =>
        BottomLeft != RestMin
        || TopRight != RestMax
        || TopLeft != new Vector2(RestMin.X, RestMax.Y)
        || BottomRight != new Vector2(RestMax.X, RestMin.Y);

    /// <summary>Where a point in or near the unbent box has gone.</summary>
    internal readonly Vector2 Bend(Vector2 point)
    {
        var t = (point - RestMin) / (RestMax - RestMin);
        return Vector2.Lerp(Vector2.Lerp(BottomLeft, BottomRight, t.X), Vector2.Lerp(TopLeft, TopRight, t.X), t.Y);
    }
}
