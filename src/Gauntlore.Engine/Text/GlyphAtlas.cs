using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>How a glyph is to be painted. Lengths are pixels.</summary>
/// <param name="Spread">How far the shape is grown all round, for bold and for outlines.</param>
/// <param name="Shift">The fraction of a pixel that the pen stands right of the grid.</param>
internal readonly record struct GlyphKey(Glyph Glyph, float Size, float Spread, float Shift, bool Italic);

/// <summary>A painted glyph. <paramref name="Box"/> is in whole pixels from the pen, y up.</summary>
internal readonly record struct GlyphPicture(GlyphPage? Page, Rect Box, Rect Uv);

/// <summary>Paints each glyph once at the very size it is shown at, which is what keeps text sharp in any window.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>Text that is larger on screen is painted at this size and stretched.</summary>
    public const float LargestSize = 300;
    private const float Slant = 0.2f;

    private readonly Dictionary<GlyphKey, GlyphPicture> pictures = [];
    private readonly List<GlyphPage> pages = [];
    private readonly List<Placed> placed = [];
    private int current;
    private int mostPages = 4;
    private bool justWiped;

    public GlyphPage First => Page(0);

    /// <summary>A new object whenever the pictures given out so far have been wiped.</summary>
    public object Edition { get; private set; } = new();

    public GlyphPicture this[GlyphKey key] =>
        pictures.TryGetValue(key, out var picture) ? picture : pictures[key] = Place(key);

    /// <summary>Resized windows and scaled text leave sizes behind that nothing uses; starting afresh is the cheapest cure.</summary>
    public void BeginFrame()
    {
        // On a very large screen one frame may need them all, and wiping would only have them painted again.
        if (justWiped)
            mostPages = Math.Max(mostPages, 2 * current);
        justWiped = current >= mostPages;
        if (!justWiped)
            return;

        pictures.Clear();
        pages.ForEach(page => page.Clear());
        (current, Edition) = (0, new());
    }

    private GlyphPage Page(int index)
    {
        if (index == pages.Count)
            pages.Add(new GlyphPage());
        return pages[index];
    }

    /// <summary>
    /// Paints the glyphs given out since the last call into the places kept for them, on every core: a screen shown
    /// for the first time asks for hundreds of them in one frame. Called before the pages are read.
    /// </summary>
    public void PaintPlaced()
    {
        if (placed.Count == 0)
            return;

        Parallel.For(0, placed.Count, i => placed[i].Paint());
        foreach (var glyph in placed)
        {
            glyph.Page.Changed(glyph.Top, glyph.Box.Height);
            glyph.Outline.Dispose();
        }
        placed.Clear();
    }

    private GlyphPicture Place(GlyphKey key)
    {
        var scale = key.Size / FontFace.OutlineSize;
        var place = new SKMatrix(scale, key.Italic ? -Slant * scale : 0, key.Shift, 0, scale, 0, 0, 0, 1);
        var outline = key.Glyph.Face.Outline(key.Glyph.Id);
        var ink = place.MapRect(outline.TightBounds);
        ink.Inflate(key.Spread + 1, key.Spread + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (box.Width > GlyphPage.Side || box.Height > GlyphPage.Side - 8)
        {
            outline.Dispose();
            return default;
        }

        var kept = Page(current).Reserve(box.Width, box.Height);
        if (kept == null)
            kept = Page(++current).Reserve(box.Width, box.Height);
        if (kept is not var (left, top))
        {
            outline.Dispose();
            return default;
        }
        placed.Add(new Placed(pages[current], left, top, box, place, outline, key.Spread, scale));
        return new GlyphPicture(
            pages[current],
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Rect(
                new Vector2(left, top + box.Height) / GlyphPage.Side,
                new Vector2(box.Width, -box.Height) / GlyphPage.Side
            )
        );
    }

    /// <summary>A glyph with its place on a page, to be painted there.</summary>
    private sealed record Placed(
        GlyphPage Page,
        int Left,
        int Top,
        SKRectI Box,
        SKMatrix Place,
        SKPath Outline,
        float Spread,
        float Scale
    )
    {
        // Each glyph has its own place on its page, so they can be painted side by side.
        public void Paint()
        {
            using var mask = new SKBitmap(Box.Width, Box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
            using var canvas = new SKCanvas(mask);
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Clear();
            var place = Place;
            canvas.Translate(-Box.Left, -Box.Top);
            canvas.Concat(in place);
            canvas.DrawPath(Outline, paint);
            if (Spread > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * Spread / Scale);
                canvas.DrawPath(Outline, paint);
            }
            Page.Write(mask, Left, Top);
        }
    }
}
