/*
 * Turns the placed quads of a Label into quads on a DrawList. Draw picks a paint scale, has
 * Prepare look up the pictures in the GlyphAtlas, then adds shadow, outlines and fills, in that
 * order. The painted list runs parallel to label.Glyphs, index for index, and is reused until a
 * value in paintedFor changes. Prepare has to run before the drawing methods, as they read both
 * fields.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Draws a label's glyphs from the atlas: pixel for pixel while it is upright and at rest, stretched otherwise.</summary>
internal sealed class LabelPainter(Label label)
{
    private const float SmallestSize = 3;
    private const float FinelySpacedBelow = 40;

    private readonly record struct Painted(GlyphPicture Fill, GlyphPicture Outline, Vector2 Pen);

    private readonly List<Painted> painted = [];
    private (object? Edition, int Placings, float Scale, float Outline) paintedFor;
    /// <summary>
    /// The scale of the last Draw that got past the visibility tests, zero before the first;
    /// PaintScale tells motion from rest by it.
    /// </summary>
    private float lastScale;

    public void Draw(DrawList list)
    {
        var (box, margin) = (label.TextBox, new Vector2(label.FontSize * 2));
        var toScreen = list.LocalToScreen;
        var scale = Math.Max(toScreen.X.Length(), toScreen.Y.Length());
        // The comparison is negated so that a scale of NaN leaves here as well. The margin is two
        // font sizes, 80 units at size 40, for ink that reaches past the text box.
        if (
            !(scale * label.ShownFontSize >= SmallestSize)
            || !list.CanSee(Rect.Between(box.Min - margin, box.Max + margin))
        )
            return;

        Prepare(list.Atlas, PaintScale(scale));

        // From here on, lengths are pixels of the painted glyphs.
        toScreen = Matrix3x2.CreateScale(1 / paintedFor.Scale) * toScreen;
        // A transform that neither turns nor stretches is rounded to whole pixels, so that texels
        // fall exactly on them. The tolerance covers the 0.0005 by which PaintScale lets a painted
        // scale differ.
        if (Vector2.Distance(toScreen.X, Vector2.UnitX) + Vector2.Distance(toScreen.Y, Vector2.UnitY) < 0.002f)
            toScreen = Matrix3x2.CreateTranslation(Vector2.Round(toScreen.Translation));

        if (label.ShadowDrop > 0)
        {
            // A fraction below 0.3 is dropped: 2.2 pixels become 2, but 2.4 become 3.
            var drop = MathF.Ceiling(label.ShadowDrop * Shrinkage * paintedFor.Scale - 0.3f);
            DrawOutlines(list, Matrix3x2.CreateTranslation(0, -drop) * toScreen);
        }
        if (label.OutlineWidth > 0)
            DrawOutlines(list, toScreen);
        DrawFills(list, toScreen);
    }

    private float Shrinkage => label.ShownFontSize / label.FontSize;

    /// <summary>While the label grows or shrinks, a few coarse sizes serve; painting every size in between would flood the atlas.</summary>
    private float PaintScale(float scale)
    {
        // Before the first Draw both lastScale and paintedFor.Scale are zero: that counts as rest,
        // and the infinite ratios below lead to a fresh scale.
        var atRest = lastScale == 0 || Math.Abs(scale / lastScale - 1) < 0.0001f;
        lastScale = scale;
        if (atRest && Math.Abs(scale / paintedFor.Scale - 1) < 0.0005f)
            return paintedFor.Scale;
        if (!atRest && scale / paintedFor.Scale is > 0.6f and < 1.15f)
            return paintedFor.Scale;

        // In motion the scale goes up to the next power of 1.5: twice PixelsPerUnit gives 2.25
        // times it, and the pictures are shown at 0.89 of their size.
        var wanted = atRest
            ? scale
            : Canvas.PixelsPerUnit * MathF.Pow(1.5f, MathF.Ceiling(MathF.Log(scale / Canvas.PixelsPerUnit, 1.5f)));
        return Math.Min(wanted, GlyphAtlas.LargestSize / label.ShownFontSize);
    }

    private void Prepare(GlyphAtlas atlas, float scale)
    {
        var glyphs = label.Glyphs;
        var outline = label.OutlineWidth * Shrinkage * scale;
        if (paintedFor == (atlas.Edition, label.Placings, scale, outline))
            return;

        paintedFor = (atlas.Edition, label.Placings, scale, outline);
        painted.Clear();
        foreach (ref readonly var quad in glyphs)
        {
            if (quad.Letter.Glyph is not { } glyph)
            {
                // A letter without a glyph still takes an entry, to keep the indices in step; its
                // null Page makes DrawPicture skip it.
                painted.Add(default);
                continue;
            }

            var style = quad.Letter.Style;
            var size = Nearest(label.ShownFontSize * style.Scale * scale, 0.25f);
            // Below 40 pixels x keeps its quarters: 10.37 becomes 10.25, split into pen 10 and
            // Shift 0.25. Larger glyphs stand on whole pixels and need only one picture for each
            // size and style.
            var x = Nearest(quad.Pen.X * scale, size < FinelySpacedBelow ? 0.25f : 1);
            var pen = new Vector2(MathF.Floor(x), MathF.Round(quad.Pen.Y * scale));
            var key = new GlyphKey(glyph, size, style.Bold ? size * Markup.BoldWeight : 0, x - pen.X, style.Italic);
            painted.Add(
                new Painted(atlas[key], atlas[key with { Spread = key.Spread + Nearest(outline, 0.25f) }], pen)
            );
        }
    }

    private static float Nearest(float value, float step) => MathF.Round(value / step) * step;

    private void DrawOutlines(DrawList list, in Matrix3x2 toScreen)
    {
        var glyphs = label.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // The outline lies under the whole letter, so it must fade sooner or fading text would turn dark.
            var alpha = label.Color.A * glyphs[i].Letter.Style.Alpha;
            var color = list.Shade(label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha * alpha * list.Opacity));
            DrawPicture(list, toScreen, glyphs[i], painted[i].Outline, painted[i].Pen, color, color);
        }
    }

    private void DrawFills(DrawList list, in Matrix3x2 toScreen)
    {
        var glyphs = label.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var quad = ref glyphs[i];
            var alpha = label.Color.A * quad.Letter.Style.Alpha;
            if (quad.Letter.Sprite != null)
            {
                var (texture, uv) = list.Source(quad.Letter.Sprite);
                // Sprite corners stay in the label's own units, so the toScreen made for painted
                // pixels is not used here.
                list.AddQuad(
                    texture,
                    [quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight],
                    [uv.Min, new(uv.X, uv.Max.Y), uv.Max, new(uv.Max.X, uv.Y)],
                    Color.White.WithAlpha(alpha)
                );
                continue;
            }

            var color = (quad.Letter.Style.Color ?? label.Color).WithAlpha(alpha);
            var top = list.Shade(color);
            var foot = label.FootTint == Color.White ? top : list.Shade(color * label.FootTint);
            DrawPicture(list, toScreen, quad, painted[i].Fill, painted[i].Pen, foot, top);
        }
    }

    private void DrawPicture(
        DrawList list,
        in Matrix3x2 toScreen,
        in GlyphQuad quad,
        in GlyphPicture picture,
        Vector2 pen,
        uint foot,
        uint top
    )
    {
        if (picture.Page == null)
            return;

        // The atlas gives Uv a negative height, so uv.Min belongs to the bottom left corner, where
        // the list of corners starts.
        var (min, max, uv) = (pen + picture.Box.Min, pen + picture.Box.Max, picture.Uv);
        Span<Vector2> corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        if (quad.IsBent)
        {
            // Bend works in the label's units, so each corner is divided by the painted scale and
            // multiplied back afterwards.
            foreach (ref var corner in corners)
                corner = quad.Bend(corner / paintedFor.Scale) * paintedFor.Scale;
        }
        list.Add(
            picture.Page,
            corners,
            toScreen,
            [uv.Min, new(uv.X, uv.Max.Y), uv.Max, new(uv.Max.X, uv.Y)],
            foot,
            top
        );
    }
}
