using SkiaSharp;

namespace Gauntlore.Content.Kit;

/// <summary>The strokes that every picture is made of. Coordinates are pixels, with y running down.</summary>
public static class Brush
{
    public const float InkLine = 4;

    public static SKColor Skia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    public static SKRect Square(float x, float y, float side) => SKRect.Create(x - side / 2, y - side / 2, side, side);

    public static SKPaint Flat(Color color, float blur = 0) =>
        new()
        {
            IsAntialias = true,
            Color = color.Skia(),
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };

    /// <summary>Evenly spaced colours from one point to another.</summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params Color[] colors) =>
        Shaded(SKShader.CreateLinearGradient(from, to, Array.ConvertAll(colors, Skia), SKShaderTileMode.Clamp));

    public static SKPaint Downward(Shade shade, float top, float bottom) =>
        Linear(new(0, top), new(0, bottom), shade.Light, shade.Dark);

    /// <summary>Evenly spaced colours from a centre outwards.</summary>
    public static SKPaint Radial(float x, float y, float radius, params Color[] colors) =>
        Shaded(
            SKShader.CreateRadialGradient(new(x, y), radius, Array.ConvertAll(colors, Skia), SKShaderTileMode.Clamp)
        );

    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }

    /// <summary>Draws a rounded box, and disposes of the paint as all the drawing methods here do.</summary>
    public static void Box(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawRoundRect(rect, MathF.Max(0, radius), MathF.Max(0, radius), paint);
    }

    public static void Circle(this SKCanvas canvas, float x, float y, float radius, SKPaint paint) =>
        canvas.Box(Square(x, y, radius * 2), radius, paint);

    public static void Shape(this SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (paint)
            canvas.DrawPath(path, paint);
    }

    /// <summary>Draws an outline given as SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, string outline, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.Shape(path, paint);
    }

    public static void Wash(this SKCanvas canvas, SKPaint paint)
    {
        using (paint)
            canvas.DrawPaint(paint);
    }

    public static void ClipBox(this SKCanvas canvas, SKRect rect, float radius)
    {
        using var box = new SKRoundRect(rect, radius);
        canvas.ClipRoundRect(box, antialias: true);
    }

    public static void Shadow(this SKCanvas canvas, SKRect rect, float radius, float depth = 6) =>
        canvas.Box(
            SKRect.Create(rect.Left, rect.Top + depth, rect.Width, rect.Height),
            radius,
            Flat(Palette.Ink.WithAlpha(0.55f), depth)
        );

    /// <summary>
    /// An ink line, a gradient rim and a gradient fill. The gradients hold still for <paramref name="cap"/> pixels at
    /// the top and bottom, so that they stay even when the middle of a sliced sprite is stretched.
    /// </summary>
    public static void Plate(
        this SKCanvas canvas,
        SKRect rect,
        float radius,
        Shade fill,
        Shade rim,
        float rimWidth,
        float cap = 0
    )
    {
        var (top, bottom) = (rect.Top + cap, rect.Bottom - cap);
        var edge = InkLine + rimWidth;
        canvas.Box(rect, radius, Flat(Palette.Ink));
        canvas.Box(rect.Inset(InkLine), radius - InkLine, Downward(rim, top, bottom));
        canvas.Box(rect.Inset(edge), radius - edge, Downward(fill, top, bottom));
        canvas.Box(rect.Inset(edge + 1), radius - edge - 1, Flat(Palette.Ink.WithAlpha(0.45f)).Stroked(2));
    }

    /// <summary>The ink line and rim alone, to lay over a picture.</summary>
    public static void Rim(this SKCanvas canvas, SKRect rect, float radius, Shade rim, float rimWidth, float cap = 0)
    {
        var middle = InkLine + rimWidth / 2;
        canvas.Box(rect.Inset(middle - 1), radius - middle + 1, Flat(Palette.Ink).Stroked(rimWidth + InkLine * 2 - 2));
        canvas.Box(rect.Inset(middle), radius - middle, Flat(Palette.Ink).Stroked(rimWidth + InkLine));
        canvas.Box(
            rect.Inset(middle),
            radius - middle,
            Downward(rim, rect.Top + cap, rect.Bottom - cap).Stroked(rimWidth)
        );
    }

    public static void Gloss(this SKCanvas canvas, SKRect rect, float radius) =>
        canvas.Box(
            rect,
            radius,
            Downward(new(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.08f)), rect.Top, rect.Bottom)
        );

    /// <summary>An icon with a gradient fill and an ink stroke, which reaches a twentieth of the side past the square.</summary>
    public static void Inked(
        this SKCanvas canvas,
        string icon,
        SKRect square,
        Shade fill,
        float stroke = 0.085f,
        Color? glow = null
    )
    {
        using var path = IconSet.Outline(icon, square);
        if (glow is { } light)
            canvas.Shape(path, Flat(light, square.Width * 0.06f).Stroked(square.Width * 0.16f));
        canvas.Shape(path, Flat(Palette.Ink).Stroked(square.Width * stroke));
        canvas.Shape(path, Downward(fill, square.Top + square.Height * 0.1f, square.Bottom));
    }

    public static void Silhouette(this SKCanvas canvas, string icon, SKRect square, SKPaint paint)
    {
        using var path = IconSet.Outline(icon, square);
        canvas.Shape(path, paint);
    }

    /// <summary>Beams of light from a point, fading out at <paramref name="reach"/>.</summary>
    public static void Rays(this SKCanvas canvas, float x, float y, float reach, Color color, int count = 16)
    {
        var beams = Enumerable.Range(0, count).Select(i => $"M{x} {y}L{Tip(i - 0.22f)}L{Tip(i + 0.22f)}Z");
        canvas.Shape(
            string.Concat(beams),
            Radial(x, y, reach, color, color.WithAlpha(color.A * 0.6f), color.WithAlpha(0))
        );

        string Tip(float beam) =>
            $"{x + reach * MathF.Sin(beam * MathF.Tau / count):F2} {y - reach * MathF.Cos(beam * MathF.Tau / count):F2}";
    }

    /// <summary>The ground of card art and portraits: a radial gradient with rays.</summary>
    public static void Sunburst(this SKCanvas canvas, SKRect rect, Shade shade, float rays = 0.22f)
    {
        var reach = MathF.Max(rect.Width, rect.Height) * 0.72f;
        canvas.Wash(Radial(rect.MidX, rect.MidY, reach, shade.Light, shade.Middle, shade.Dark));
        canvas.Rays(rect.MidX, rect.MidY, reach * 1.15f, Color.White.WithAlpha(rays));
    }

    private static SKPaint Shaded(SKShader shader)
    {
        using (shader)
            return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
