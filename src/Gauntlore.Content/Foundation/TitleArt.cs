/*
 * Paints a scene of 1920 by 1080 in code and returns it as a sprite. Paint works from back to
 * front: sky, ridges, citadel, ground, forest, the nearest ground and last the four cards. Later
 * pieces cover earlier ones, so the order of the calls is the depth of the scene. Most of the
 * scenery goes through Cutout, which fills and inks an outline written as SVG path data.
 */
using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Foundation;

/// <summary>The picture behind the loading screen: a citadel at dusk, cut from card like the flats of a toy theatre.</summary>
public static class TitleArt
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const float Middle = Width / 2f;

    private static readonly Shade Stone = new(0x6a5490, 0x2b1f48);
    private static readonly Color Lamplight = Color.Hex(0xffd873);

    /// <summary>Washed edge to edge, so that nothing behind the loading screen need be drawn while it is up.</summary>
    public static Sprite Citadel
    {
        get
        {
            var sprite = Picture(Width, Height, Paint, "LS_LoadingScreen_New_01");
            sprite.Opaque = true;
            return sprite;
        }
    }

    private static void Paint(SKCanvas canvas)
    {
        // The fixed seed gives the same scene at each painting. The sky, both ridges and the
        // forest draw from this one sequence in turn, so one draw more or less in an early step
        // changes all the random shapes after it.
        var random = new Random(11);
        PaintSky(canvas, random);
        // The far ridge has no inked edge and the nearer one a thin edge of 3, against the 5 that
        // Cutout uses by default, so that distance softens the outlines.
        Ridge(canvas, random, top: 560, rise: 170, step: 130, new(0xb0608a, 0x6c3a78), ink: 0);
        Ridge(canvas, random, top: 690, rise: 130, step: 170, new(0x6a3c7e, 0x3c2660), ink: 3);
        PaintCitadel(canvas);
        Cutout(
            canvas,
            "M-10 850Q260 770 560 830Q700 770 960 765Q1220 770 1360 830Q1660 770 1930 850V1090H-10Z",
            new(0x3f5a52, 0x1d1530)
        );
        Cutout(
            canvas,
            "M930 768H990Q1010 810 1090 840Q1190 880 1120 930H800Q1000 880 950 840Q905 805 930 768Z",
            new(0xe8c080, 0x6e4a3c)
        );
        PaintForest(canvas, random);
        Cutout(
            canvas,
            "M-10 900Q300 850 620 905Q960 880 1300 905Q1620 850 1930 900V1090H-10Z",
            new(0x251a3c, 0x140d1e)
        );
        // The cards stand in mirrored pairs, 395 and 545 from either side, with opposite tilts.
        PaintCard(canvas, 395, 772, -16, "fire-axe", Palette.Fire);
        PaintCard(canvas, 545, 790, 5, "high-shot", Palette.Earth);
        PaintCard(canvas, Width - 395, 772, 16, "wizard-staff", Palette.Spirit);
        PaintCard(canvas, Width - 545, 790, -5, "arrows-shield", Palette.Water);
    }

    private static void PaintSky(SKCanvas canvas, Random random)
    {
        canvas.Wash(
            Linear(
                new(0, 0),
                new(0, 760),
                Color.Hex(0x1a1238),
                Color.Hex(0x47286e),
                Color.Hex(0xb8507a),
                Color.Hex(0xffb060)
            )
        );
        // Stars fade towards the horizon: alpha is 0.85 at y 0 and about 0.03 at 459, the lowest y
        // drawn. Below 476 it would turn negative, so a larger range for y needs a gentler fade.
        for (var i = 0; i < 110; i++)
        {
            var (x, y) = (random.Next(Width), random.Next(460));
            canvas.Silhouette(
                "twinkle",
                Square(x, y, 5 + random.Next(15)),
                Flat(Palette.Cream.WithAlpha(0.85f - (y / 560f)))
            );
        }

        canvas.Rays(Middle, 560, 1000, Lamplight.WithAlpha(0.2f), 22);
        canvas.Circle(
            Middle,
            560,
            430,
            Radial(Middle, 560, 430, Lamplight.WithAlpha(0.9f), Lamplight.WithAlpha(0.4f), Lamplight.WithAlpha(0))
        );
        // Drawn over the rays and the glow. The disc reaches from 325 to 795, and the ridges
        // painted later hide its foot.
        canvas.Circle(Middle, 560, 235, Downward(new(0xfff6d0, 0xffb860), 325, 760));
        foreach (var (x, y, size) in new[] { (330, 400, 1.2f), (620, 500, 0.7f), (1380, 440, 0.9f), (1690, 350, 1.1f) })
            PaintCloud(canvas, x, y, size);
    }

    private static void PaintCloud(SKCanvas canvas, float x, float y, float size)
    {
        // The cloud's outline is drawn around its own origin, so the canvas is moved and scaled to
        // place it. Without the matching Restore, the next cloud would be placed relative to this
        // one.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size);
        canvas.Shape(
            "M-150 20A30 30 0 0 1 -105 -10A48 48 0 0 1 -20 -34A42 42 0 0 1 58 -20A34 34 0 0 1 116 0A22 22 0 0 1 150 20Z",
            Downward(new(Color.Hex(0x9a5a9a, 0.8f), Color.Hex(0xffb08a, 0.9f)), -60, 20)
        );
        canvas.Restore();
    }

    /// <summary>Mountains that are highest at the sides, and leave the middle to the sun.</summary>
    private static void Ridge(SKCanvas canvas, Random random, float top, float rise, int step, Shade shade, float ink)
    {
        // Points run from one step before the left edge to beyond the right: a step of 130 gives i
        // from -1 to 15, so x from -130 to 1950 before the jitter. Height grows with the distance
        // from the middle, and each even point is lifted further as a peak. With top 560 and rise
        // 170, the point at i = 0 lies at 560 + 90 - 170 = 480, less 50 to 109.
        var peaks = Enumerable
            .Range(-1, (Width / step) + 3)
            .Select(i =>
                $"L{(i * step) + random.Next(-30, 30)} {top + 90 - (rise * MathF.Abs((i * step) - Middle) / Middle) - (i % 2 == 0 ? random.Next(50, 110) : 0):F0}"
            );
        // The query runs here, once. Running it again would draw new random numbers and give other
        // mountains.
        Cutout(canvas, $"M-200 {Height}{string.Concat(peaks)}L{Width + 200} {Height}Z", shade, ink);
    }

    /// <summary>
    /// The three inner towers come first, so that the wall covers their lower parts. The corner
    /// towers follow and hide the wall's ends, and the gate goes on last.
    /// </summary>
    private static void PaintCitadel(SKCanvas canvas)
    {
        Tower(canvas, Middle - 88, 500, 56);
        Tower(canvas, Middle + 92, 520, 56);
        Tower(canvas, Middle, 450, 92);
        // Each merlon with its gap is 44 wide, so nine take the wall from 772 to 1168. Both ends
        // fall behind the corner towers, which span 726 to 804 and 1116 to 1194.
        var merlons = Enumerable.Range(0, 9).Select(_ => "v-18h24v18h20");
        Cutout(canvas, $"M{Middle - 188} 800V650{string.Concat(merlons)}V800Z", Stone);
        Tower(canvas, Middle - 195, 590, 78);
        Tower(canvas, Middle + 195, 590, 78);
        Opening(canvas, Middle, 700, 64, 76);
    }

    private static void Tower(SKCanvas canvas, float x, float top, float width)
    {
        // The roof's height follows the width: a tower 92 wide with its top at 450 peaks at 450 -
        // 115 = 335. The body runs down to 810, where the ground painted later covers its foot.
        var (half, peak) = (width / 2, top - (width * 1.25f));
        Cutout(canvas, $"M{x - half} 810V{top}H{x + half}V810Z", Stone);
        Cutout(canvas, $"M{x} {peak}v-40q22 -2 48 12q-24 2 -48 12Z", Palette.Amber, 3);
        Cutout(
            canvas,
            $"M{x - half - 14} {top + 4}Q{x - 14} {top - (width / 2)} {x} {peak}Q{x + 14} {top - (width / 2)} {x + half + 14} {top + 4}Z",
            Palette.Crimson
        );
        Opening(canvas, x, top + 28, width / 4.2f, width / 2.4f);
        Opening(canvas, x, top + 104, width / 4.2f, width / 2.4f);
    }

    private static void Opening(SKCanvas canvas, float x, float top, float width, float height)
    {
        // Half the width is also the radius of the arch, so the height must be at least that. The
        // gate, 64 wide and 76 high from 700, has straight sides from 776 up to 732 and an arch
        // above them.
        var half = width / 2;
        canvas.Circle(x, top + (height / 2), height * 0.7f, Flat(Lamplight.WithAlpha(0.45f), height / 3));
        Cutout(
            canvas,
            $"M{x - half} {top + height}V{top + half}a{half} {half} 0 0 1 {width} 0V{top + height}Z",
            Palette.Amber,
            3
        );
    }

    private static void PaintForest(SKCanvas canvas, Random random)
    {
        for (var x = 20f; x < Width; x += 44 + random.Next(40))
        {
            var distance = MathF.Abs(x - Middle);
            // Keeps trees out of the band from 670 to 1250, so that the citadel and the ground
            // before its gate stay in view.
            if (distance < 290)
                continue;

            var (foot, size) = (880 + random.Next(24), 22 + (distance / 28) + random.Next(12));
            // Each tier is narrower and higher than the last and covers its tip. With size 50 and
            // foot 890, the lowest is 100 wide and rises from 890 to 805, and the top one is 56
            // wide and rises from 795 to 710.
            for (var tier = 0; tier < 3; tier++)
            {
                var (half, y) = (size * (1 - (tier * 0.22f)), foot - (tier * size * 0.95f));
                Cutout(canvas, $"M{x - half} {y}L{x} {y - (size * 1.7f)}L{x + half} {y}Z", new(0x3c6a58, 0x1c2c3c), 3);
            }
        }
    }

    private static void PaintCard(SKCanvas canvas, float x, float y, float degrees, string icon, Shade element)
    {
        // Centred on the origin, so that the card turns about its own middle and x and y give its
        // centre.
        var card = SKRect.Create(-92, -124, 184, 248);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Box(card, 20, Flat(element.Light.WithAlpha(0.6f), 26));
        canvas.Shadow(card, 20, 8);
        // This inner pair limits the clip to the sunburst. Without its Restore, the rim would be
        // cut off at the inset edge.
        canvas.Save();
        canvas.ClipBox(card.Inset(3), 18);
        canvas.Sunburst(card, element);
        canvas.Restore();
        canvas.Inked(icon, Square(0, 0, 128), Palette.Ivory);
        canvas.Rim(card, 20, Palette.Gold, 7);
        canvas.Restore();
    }

    /// <summary>One piece of scenery: an outline filled from light at its top to dark at its foot, with an inked edge.</summary>
    private static void Cutout(SKCanvas canvas, string outline, Shade shade, float ink = 5)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        // The shade is fully dark at most 320 below the top, so a tall piece such as a ridge,
        // which reaches down to 1080, doesn't stretch its gradient over parts that nearer scenery
        // hides.
        canvas.Shape(path, Downward(shade, path.Bounds.Top, MathF.Min(path.Bounds.Bottom, path.Bounds.Top + 320)));
        // Skia draws a stroke of width 0 as a hairline, so a piece without ink must skip the
        // stroke altogether.
        if (ink > 0)
            canvas.Shape(path, Flat(Palette.Ink).Stroked(ink));
    }
}
