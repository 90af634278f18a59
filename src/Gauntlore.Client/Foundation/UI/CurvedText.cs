namespace Gauntlore.Client.Foundation;

/// <summary>Bends the letters of the label on its object along a curve, for banners.</summary>
public sealed class CurvedText : Component
{
    /// <summary>The height from the rectangle's left edge, at 0, to its right, at 1.</summary>
    public Curve? Curve;
    public bool KeepLettersVertical;
    public float CurveHeight;

    /// <summary>The most that the letters are shifted left to centre them.</summary>
    public float BodgeCentre;

    /// <summary>Once the first letter ends this far right, there is no shift.</summary>
    public float BodgeAdjust = 70;

    /// <summary>0 stands turning letters square on the curve, 1 straight up.</summary>
    public float TextAngle = 0.5f;

    private Label? m_TextComponent;

    protected override void OnCreate()
    {
        m_TextComponent = Require<Label>();
        m_TextComponent.GlyphsPlaced += ApplyCurve;
    }

    protected override void OnEnable()
    {
        if (m_TextComponent != null)
            m_TextComponent.PlaceGlyphs();
    }

    protected override void OnDestroy()
    {
        if (m_TextComponent != null)
            m_TextComponent.GlyphsPlaced -= ApplyCurve;
    }

    private void ApplyCurve(Label text)
    {
        var glyphs = text.Glyphs;
        var area = Require<UIRect>().Area;
        if (Curve is not { } curve || glyphs.IsEmpty || area.Width <= 0)
            return;

        var shift = BodgeAdjust == 0 ? 0 : Maths.Lerp(BodgeCentre, 0, glyphs[0].BottomRight.X / BodgeAdjust);
        foreach (ref var glyph in glyphs)
        {
            var height = glyph.TopLeft.Y - glyph.BottomLeft.Y;
            glyph.BottomLeft = OnCurve(glyph.BottomLeft);
            glyph.BottomRight = OnCurve(glyph.BottomRight);

            var along = (glyph.BottomRight - glyph.BottomLeft).Normalized;
            var up = Maths.Lerp(new Vector2(-along.Y, along.X), Vector2.UnitY, KeepLettersVertical ? 1 : TextAngle);
            glyph.TopLeft = glyph.BottomLeft + up * height;
            glyph.TopRight = glyph.BottomRight + up * height;
        }

        Vector2 OnCurve(Vector2 corner) =>
            corner + new Vector2(-shift, curve.Evaluate((corner.X - shift - area.X) / area.Width) * CurveHeight);
    }
}
