using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Kit;

/// <summary>
/// The painted pieces that screens are made of. Plates are sliced, so they fit any rectangle, and their shadows fall
/// outside it. Asking twice for the same piece gives the same sprite.
/// </summary>
public static partial class Art
{
    private const int ShadowRoom = 20;
    private const int Stretch = 48;

    public static Sprite Panel => Plate(Palette.Plum, Palette.Gold);
    public static Sprite SilverPanel => Plate(Palette.Plum, Palette.Silver);

    /// <summary>A panel with a thinner rim and tighter corners, for the tiles and rows laid on a screen.</summary>
    public static Sprite SmallPanel => Plate(Palette.Plum, Palette.Gold, 26, 5);
    public static Sprite Parchment => Plate(Palette.Paper, Palette.Gold);

    /// <summary>White with round corners, for tinting: list rows, shading, highlights.</summary>
    public static Sprite Rounded => Sliced("Rounded", 22, 0, (canvas, rect) => canvas.Box(rect, 22, Flat(Color.White)));

    /// <summary>A dark hollow in a panel, for lists, slots and text fields.</summary>
    public static Sprite Well =>
        Sliced(
            "Well",
            26,
            0,
            (canvas, rect) =>
            {
                canvas.Box(rect, 22, Flat(Palette.Ink.WithAlpha(0.62f)));
                canvas.Box(
                    rect.Inset(1.5f),
                    21,
                    Downward(new(Palette.Ink, Palette.Quiet.WithAlpha(0.3f)), rect.Top + 26, rect.Bottom - 26)
                        .Stroked(3)
                );
            }
        );

    /// <summary>A white glow that spills out around a rectangle, for tinting: put it behind whatever is selected.</summary>
    public static Sprite Glow =>
        Sliced("Glow", 40, 56, (canvas, rect) => canvas.Box(rect.Inset(-14), 40, Flat(Color.White, 15)));

    /// <summary>The bar across the top of a screen.</summary>
    public static Sprite HeaderBar =>
        Sliced(
            "HeaderBar",
            16,
            ShadowRoom,
            (canvas, rect) =>
            {
                var wide = SKRect.Inflate(rect, ShadowRoom * 3, 0);
                canvas.Shadow(wide, 0);
                canvas.Box(wide, 0, Flat(Palette.Ink));
                canvas.Box(
                    wide with
                    {
                        Bottom = rect.Bottom - 3,
                    },
                    0,
                    Downward(Palette.Gold, rect.Bottom - 13, rect.Bottom - 3)
                );
                canvas.Box(
                    wide with
                    {
                        Bottom = rect.Bottom - 11,
                    },
                    0,
                    Downward(Palette.Plum, rect.Top + 16, rect.Bottom - 16)
                );
            }
        );

    /// <summary>A gold line that fades at both ends, with a lozenge in the middle.</summary>
    public static Sprite Divider =>
        Painted(
            "Divider",
            768,
            24,
            canvas =>
            {
                var gold = Palette.Gold.Middle;
                canvas.Box(
                    new(0, 10, 768, 14),
                    2,
                    Linear(new(0, 0), new(768, 0), gold.WithAlpha(0), gold, gold, gold.WithAlpha(0))
                );
                canvas.Shape("M384 1L399 12L384 23L369 12Z", Downward(Palette.Gold, 4, 28));
            }
        );

    /// <summary>A shadow, an ink line, a gradient rim and a gradient fill.</summary>
    public static Sprite Plate(Shade fill, Shade rim, int radius = 34, int rimWidth = 7) =>
        Sliced(
            "Plate",
            radius,
            ShadowRoom,
            (canvas, rect) =>
            {
                canvas.Shadow(rect, radius);
                canvas.Plate(rect, radius, fill, rim, rimWidth, cap: radius);
            }
        );

    /// <summary>A rim with nothing inside, to lay over a picture.</summary>
    public static Sprite Frame(Shade rim, int radius = 24, int rimWidth = 6) =>
        Sliced("Frame", radius, 0, (canvas, rect) => canvas.Rim(rect, radius, rim, rimWidth, cap: radius));

    public static Sprite Button(Shade shade) =>
        Painted(
            "Button",
            104,
            116,
            36,
            ShadowRoom,
            (canvas, rect) =>
            {
                canvas.Shadow(rect, 32);
                canvas.Plate(rect, 32, shade, Palette.Gold, 6);
                canvas.Gloss(new(rect.Left + 17, rect.Top + 16, rect.Right - 17, rect.MidY - 6), 16);
            }
        );

    /// <summary>A title banner. Its swallow tails hang outside its rectangle.</summary>
    public static Sprite Ribbon(Shade shade) =>
        Painted(
            "Ribbon",
            160,
            112,
            48,
            76,
            (canvas, rect) =>
            {
                foreach (var (edge, outward) in new[] { (rect.Left, -1), (rect.Right, 1) })
                {
                    var (root, tip, top, bottom) = (
                        edge - outward * 36,
                        edge + outward * 68,
                        rect.Top + 30,
                        rect.Bottom + 16
                    );
                    var tail = $"M{root} {top}H{tip}L{tip - outward * 30} {(top + bottom) / 2}L{tip} {bottom}H{root}Z";
                    canvas.Shape(tail, Flat(Palette.Ink).Stroked(13));
                    canvas.Shape(tail, Downward(shade.Dimmed(0.25f), top, bottom));
                    canvas.Shape(tail, Downward(Palette.Gold, top - 30, bottom).Stroked(5));
                }
                canvas.Shadow(rect, 20);
                canvas.Plate(rect, 20, shade, Palette.Gold, 6);
            }
        );

    /// <summary>A round plate, for round buttons, levels and counts.</summary>
    public static Sprite Disc(Shade fill, Shade? rim = null) =>
        Painted(
            "Disc",
            128,
            128,
            0,
            ShadowRoom,
            (canvas, rect) =>
            {
                canvas.Shadow(rect, 64, 5);
                canvas.Plate(rect, 64, fill, rim ?? Palette.Gold, 8);
            }
        );

    /// <summary>A plate with fully round ends at the given height.</summary>
    public static Sprite Pill(int height, Shade fill, Shade? rim = null) =>
        Painted(
            "Pill",
            height + Stretch,
            height,
            height / 2 - 1,
            ShadowRoom,
            (canvas, rect) =>
            {
                canvas.Shadow(rect, height / 2f, 4);
                canvas.Plate(rect, height / 2f, fill, rim ?? Palette.Gold, height < 60 ? 4 : 5);
            }
        );

    /// <summary>The empty channel of a bar or, for <paramref name="rimOnly"/>, the rim that goes over its fill.</summary>
    public static Sprite BarTrack(int height, bool rimOnly = false)
    {
        // Rounder than this, and the rim could not hide the corners of the fill.
        var radius = Math.Min(height / 2, 30);
        return Painted(
            "BarTrack",
            radius * 2 + Stretch,
            height,
            radius - 1,
            ShadowRoom,
            (canvas, rect) =>
            {
                if (!rimOnly)
                {
                    canvas.Shadow(rect, radius, 3);
                    canvas.Box(
                        rect.Inset(2),
                        radius,
                        Downward(new(Palette.Ink, Palette.Plum.Dark), rect.Top, rect.Bottom)
                    );
                }
                canvas.Rim(rect, radius, Palette.Gold, 4);
            }
        );
    }

    /// <summary>The glossy liquid of a bar. Its corners are square, for the track's rim to cover.</summary>
    public static Sprite BarFill(Shade shade) =>
        Painted(
            "BarFill",
            8,
            48,
            canvas =>
            {
                canvas.Wash(Downward(shade with { Dark = Color.Lerp(shade.Light, shade.Dark, 0.75f) }, 8, 48));
                canvas.Gloss(new(-8, 0, 16, 21), 0);
            }
        );

    private static Sprite Sliced(string name, int border, int bleed, Action<SKCanvas, SKRect> paint) =>
        Painted(name, border * 2 + Stretch, border * 2 + Stretch, border, bleed, paint);

    private static Sprite Painted(string name, int width, int height, Action<SKCanvas> paint) =>
        Picture(width, height, paint, name);

    /// <summary>The painter gets the sprite's own rectangle, with <paramref name="bleed"/> pixels of room around it.</summary>
    private static Sprite Painted(
        string name,
        int width,
        int height,
        int border,
        int bleed,
        Action<SKCanvas, SKRect> paint
    )
    {
        var sprite = Picture(
            width + bleed * 2,
            height + bleed * 2,
            canvas => paint(canvas, SKRect.Create(bleed, bleed, width, height)),
            name,
            new Vector4(border > 0 ? border + bleed : 0)
        );
        sprite.Bleed = bleed;
        return sprite;
    }
}
