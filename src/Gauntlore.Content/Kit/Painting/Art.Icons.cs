using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Kit;

// Pictures made from the icon set. An unknown icon name fails with the nearest names.
public static partial class Art
{
    /// <summary>An icon with a gradient fill (ivory unless told otherwise) and an ink stroke.</summary>
    public static Sprite Icon(string icon, Shade? fill = null, int size = 128) =>
        OfIcon(
            "Icon",
            icon,
            size,
            (canvas, rect) =>
                canvas.Inked(icon, rect.Inset(size * 0.055f), fill ?? Palette.Ivory, size > 160 ? 0.06f : 0.09f)
        );

    /// <summary>An icon in flat white, for tinting.</summary>
    public static Sprite Glyph(string icon, int size = 128) =>
        OfIcon("Glyph", icon, size, (canvas, rect) => canvas.Silhouette(icon, rect.Inset(2), Flat(Color.White)));

    /// <summary>An icon on a round, rimmed plate: elements, stats, status effects.</summary>
    public static Sprite Medallion(string icon, Shade? ground = null, int size = 128) =>
        OfIcon(
            "Medallion",
            icon,
            size,
            (canvas, rect) =>
            {
                canvas.Plate(rect.Inset(1), size / 2f, ground ?? Palette.Plum, Palette.Gold, size / 18f);
                canvas.Inked(icon, rect.Inset(size * 0.22f), Palette.Ivory, 0.11f);
            }
        );

    /// <summary>An icon on a square, rimmed plate: abilities, items, rewards.</summary>
    public static Sprite Emblem(string icon, Shade ground, int size = 160) =>
        OfIcon(
            "Emblem",
            icon,
            size,
            (canvas, rect) =>
            {
                canvas.Plate(rect.Inset(1), size * 0.18f, ground, Palette.Gold, size / 26f);
                canvas.Inked(icon, rect.Inset(size * 0.17f), Palette.Ivory);
            }
        );

    /// <summary>The square picture of a card: a glowing icon over rays, in an element's colours.</summary>
    public static Sprite CardArt(string icon, Shade shade, int size = 320) =>
        OfIcon("CardArt", icon, size, (canvas, rect) => Scene(canvas, rect, icon, shade, 0.13f, 0.22f));

    /// <summary>The rays of a card's picture without an icon, for faces and badges to stand on.</summary>
    public static Sprite CardGround(Shade shade, int size = 320) =>
        Painted("CardGround", size, size, 0, 0, (canvas, rect) => canvas.Sunburst(rect, shade, 0.22f));

    /// <summary>The square picture of a hero or monster.</summary>
    public static Sprite Portrait(string icon, Shade shade, int size = 384) =>
        OfIcon("Portrait", icon, size, (canvas, rect) => Scene(canvas, rect, icon, shade, 0.1f, 0.08f));

    /// <summary>A portrait in a round gold rim.</summary>
    public static Sprite RoundPortrait(string icon, Shade shade, int size = 224) =>
        OfIcon(
            "RoundPortrait",
            icon,
            size,
            (canvas, rect) =>
            {
                canvas.Save();
                canvas.ClipBox(rect.Inset(4), size / 2f);
                Scene(canvas, rect, icon, shade, 0.19f, 0.08f);
                canvas.Restore();
                canvas.Rim(rect.Inset(1), size / 2f, Palette.Gold, size / 24f);
            }
        );

    /// <summary>
    /// A person who speaks to the player: the face over rays in their colours, with the thing they are known by on a
    /// small medallion at the shoulder, so that two faces alike are still told apart.
    /// </summary>
    public static Sprite Bust(string face, string token, Shade shade, int size = 384) =>
        Painted(
            $"Bust {IconSet.Checked(face)} {IconSet.Checked(token)}",
            size,
            size,
            0,
            0,
            (canvas, rect) => PaintBust(canvas, rect, face, token, shade, 0.1f)
        );

    /// <summary>A <see cref="Bust"/> in a round gold rim.</summary>
    public static Sprite RoundBust(string face, string token, Shade shade, int size = 224) =>
        Painted(
            $"RoundBust {IconSet.Checked(face)} {IconSet.Checked(token)}",
            size,
            size,
            0,
            0,
            (canvas, rect) =>
            {
                canvas.Save();
                canvas.ClipBox(rect.Inset(4), size / 2f);
                PaintBust(canvas, rect, face, token, shade, 0.16f);
                canvas.Restore();
                canvas.Rim(rect.Inset(1), size / 2f, Palette.Gold, size / 24f);
            }
        );

    private static void PaintBust(SKCanvas canvas, SKRect rect, string face, string token, Shade shade, float margin)
    {
        var side = rect.Width;
        canvas.Sunburst(rect, shade, 0.1f);
        // The face sits a little high and to the left, leaving the lower right to the token.
        var head = SKRect.Create(
            rect.Left + side * margin,
            rect.Top + side * margin * 0.6f,
            side * 0.72f,
            side * 0.72f
        );
        canvas.Inked(face, head, shade.Pale, 0.05f, shade.Light.WithAlpha(0.8f));
        var badge = SKRect.Create(
            rect.Right - side * (0.4f + margin * 0.5f),
            rect.Bottom - side * (0.4f + margin * 0.5f),
            side * 0.38f,
            side * 0.38f
        );
        canvas.Plate(badge, badge.Width / 2, Palette.Plum, Palette.Gold, side / 40f);
        canvas.Inked(token, badge.Inset(badge.Width * 0.2f), Palette.Ivory, 0.09f);
    }

    /// <summary>The game's own sign.</summary>
    public static Sprite Crest => Painted("Crest", 512, 512, PaintCrest);

    private static void PaintCrest(SKCanvas canvas)
    {
        canvas.Scale(2);
        var rect = SKRect.Create(256, 256).Inset(4);
        canvas.Save();
        canvas.ClipBox(rect.Inset(4), 52);
        canvas.Sunburst(rect, Palette.Violet);
        canvas.Restore();
        canvas.Rim(rect, 56, Palette.Gold, 11);
        canvas.Inked("mailed-fist", rect.Inset(40), Palette.Amber, glow: Palette.Amber.Light.WithAlpha(0.5f));
    }

    private static void Scene(SKCanvas canvas, SKRect rect, string icon, Shade shade, float margin, float rays)
    {
        canvas.Sunburst(rect, shade, rays);
        canvas.Inked(icon, rect.Inset(rect.Width * margin), shade.Pale, 0.05f, shade.Light.WithAlpha(0.8f));
    }

    private static Sprite OfIcon(string kind, string icon, int size, Action<SKCanvas, SKRect> paint) =>
        Painted($"{kind} {IconSet.Checked(icon)}", size, size, 0, 0, paint);
}
