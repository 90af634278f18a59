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
    private int current;
    private int mostPages = 4;
    private bool justWiped;

    public GlyphPage First => Page(0);

    /// <summary>A new object whenever the pictures given out so far have been wiped.</summary>
    public object Edition { get; private set; } = new();

    public GlyphPicture this[GlyphKey key] =>
        pictures.TryGetValue(key, out var picture) ? picture : pictures[key] = Paint(key);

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

    private GlyphPicture Paint(GlyphKey key)
    {
        var scale = key.Size / FontFace.OutlineSize;
        var place = new SKMatrix(scale, key.Italic ? -Slant * scale : 0, key.Shift, 0, scale, 0, 0, 0, 1);
        using var outline = key.Glyph.Face.Outline(key.Glyph.Id);
        var ink = place.MapRect(outline.TightBounds);
        ink.Inflate(key.Spread + 1, key.Spread + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (box.Width > GlyphPage.Side || box.Height > GlyphPage.Side - 8)
            return default;

        using var mask = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.Concat(in place);
        canvas.DrawPath(outline, paint);
        if (key.Spread > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * key.Spread / scale);
            canvas.DrawPath(outline, paint);
        }

        var region = Page(current).Add(mask) ?? Page(++current).Add(mask) ?? default;
        return new GlyphPicture(
            pages[current],
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Rect(
                new Vector2(region.X, region.Max.Y) / GlyphPage.Side,
                new Vector2(region.Width, -region.Height) / GlyphPage.Side
            )
        );
    }
}
