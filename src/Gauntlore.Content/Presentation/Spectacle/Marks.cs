/*
 * Draws white pictures on Skia canvases from SVG-style path strings, so that a particle's own
 * colour can tint them. Most getters hand Picture a size and a drawing callback, and the path
 * coordinates are in that picture's pixels. Inked gives a shape its dark edge and white body,
 * while Bolt, Bubble and Circle paint their own layers instead. Mote picks a small outline by name
 * and turns to Art.Icon for names it does not know.
 */
using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Presentation;

/// <summary>The white shapes that blows and spells are drawn with. Particles tint them.</summary>
public static class Marks
{
    /// <summary>The jagged flash of a hit.</summary>
    public static Sprite Star => Picture(256, 256, canvas => Inked(canvas, StarOutline()));

    public static Sprite Crescent =>
        Picture(256, 256, canvas => Inked(canvas, "M14 176Q110 10 244 122Q120 74 14 176Z"));

    public static Sprite Claws =>
        Picture(
            256,
            256,
            canvas =>
                Inked(
                    canvas,
                    "M30 40Q96 110 92 226Q50 130 30 40ZM92 16Q170 110 156 244Q120 120 92 16ZM160 28Q232 110 220 214Q188 120 160 28Z"
                )
        );

    /// <summary>Upright, striking its bottom edge.</summary>
    public static Sprite Bolt =>
        Picture(
            256,
            256,
            canvas =>
            {
                // The outline is drawn twice, so it is kept in one constant: a half-clear white
                // stroke underneath, then the solid body. There is no ink line here, unlike the
                // shapes that go through Inked.
                const string outline =
                    "M122 2L146 2L130 58L152 62L122 132L144 136L127 254L128 156L104 148L126 82L106 76Z";
                canvas.Shape(outline, Flat(Color.White.WithAlpha(0.6f), 6).Stroked(10));
                canvas.Shape(outline, Flat(Color.White));
            }
        );

    /// <summary>Pointing up.</summary>
    public static Sprite Chevron =>
        Picture(96, 96, canvas => Inked(canvas, "M48 8L88 52L62 52L62 88L34 88L34 52L8 52Z"));

    /// <summary>Pointing up, as stretched particles fly.</summary>
    public static Sprite Dart =>
        Picture(
            96,
            256,
            canvas => Inked(canvas, "M48 6L78 52L56 48L56 196L80 214L80 250L48 232L16 250L16 214L40 196L40 48L18 52Z")
        );

    public static Sprite Bubble =>
        Picture(
            256,
            256,
            canvas =>
            {
                // Five alphas from 0.05 to 0.6 make the disc almost clear in the middle and dense
                // at the rim, so whatever stands inside still shows through.
                canvas.Circle(
                    128,
                    128,
                    122,
                    Radial(128, 128, 122, [.. new[] { 0.05f, 0.06f, 0.1f, 0.2f, 0.6f }.Select(Color.White.WithAlpha)])
                );
                canvas.Circle(128, 128, 121, Flat(Color.White).Stroked(4));
                canvas.Shape("M42 100Q56 52 104 38Q68 62 42 100Z", Flat(Color.White));
            }
        );

    /// <summary>A conjuror's circle, to lie on the ground.</summary>
    public static Sprite Circle =>
        Picture(
            256,
            256,
            canvas =>
            {
                canvas.Circle(128, 128, 120, Flat(Color.White.WithAlpha(0.18f)));
                canvas.Circle(128, 128, 120, Flat(Color.White).Stroked(6));
                canvas.Circle(128, 128, 88, Flat(Color.White).Stroked(4));
                // Eight turns of 45 degrees add up to a full circle, because each rotation builds
                // on the one before. The same three marks are therefore drawn at eight even
                // places.
                for (var i = 0; i < 8; i++)
                {
                    canvas.RotateDegrees(45, 128, 128);
                    // The diamond's centre is 104 from the middle, halfway between the rings at 88
                    // and 120.
                    canvas.Shape("M128 12L138 24L128 36L118 24Z", Flat(Color.White));
                    // This chord joins two points of the inner ring a quarter turn apart, so the
                    // eight of them form two squares set at 45 degrees to each other.
                    canvas.Shape("M128 40L216 128", Flat(Color.White).Stroked(3));
                    // The dot is 40 across and 96 up from the middle, which is again 104 away but
                    // about 22.6 degrees round, so it falls midway between two diamonds.
                    canvas.Circle(168, 32, 4, Flat(Color.White));
                }
            }
        );

    /// <summary>One of the plain shapes that still read when they are tiny, or else an icon.</summary>
    public static Sprite Mote(string name)
    {
        var outline = name switch
        {
            "flame" =>
                "M50 6Q56 30 70 42Q74 36 74 28Q92 56 76 78Q66 90 48 90Q20 88 18 62Q18 46 30 34Q31 44 37 48Q34 24 50 6Z",
            "drop" => "M48 6Q58 30 72 50A28 28 0 1 1 24 50Q38 30 48 6Z",
            "leaf" => "M12 84Q6 20 86 10Q88 84 22 80Z",
            "feather" => "M10 86Q26 22 88 8Q82 34 66 42L72 48Q56 70 24 72Z",
            "wisp" =>
                "M20 44A28 32 0 0 1 76 44L80 88L64 76L49 90L34 76L16 88ZM34 40A5 7 0 1 0 34 39ZM53 40A5 7 0 1 0 53 39Z",
            "bolt" => "M46 6L76 6L56 38L78 38L28 92L42 52L20 52Z",
            "rock" => "M30 14L66 10L88 42L76 80L36 86L8 56Z",
            "cross" => "M35 10L61 10L61 35L86 35L86 61L61 61L61 86L35 86L35 61L10 61L10 35L35 35Z",
            "spark" => "M48 4Q54 42 92 48Q54 54 48 92Q42 54 4 48Q42 42 48 4Z",
            _ => null,
        };
        // A name without an outline is taken as an icon's name, as "clover" or "snowflake-2" are.
        // The icon is asked for in white on white, at the same 96 pixels, so it takes a tint as
        // the drawn shapes do.
        return outline == null
            ? Art.Icon(name, new Shade(Color.White, Color.White), 96)
            : Picture(96, 96, canvas => Inked(canvas, outline));
    }

    private static void Inked(SKCanvas canvas, string outline)
    {
        // The ink goes first and the white fill then covers the inner half of the stroke, leaving
        // about 3 of its 6 pixels outside the shape. An outline needs that much room to the
        // picture's edge or its line is cut off.
        canvas.Shape(outline, Flat(Palette.Ink.WithAlpha(0.75f)).Stroked(6));
        canvas.Shape(outline, Flat(Color.White));
    }

    private static string StarOutline()
    {
        const int corners = 18;
        var points = Enumerable
            .Range(0, corners)
            .Select(i =>
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / corners);
                // Odd corners are the notches at 46. Even corners are tips whose length varies by
                // a fixed pattern, so the star is jagged yet the same each time: corner 0 gives
                // 118, corner 2 gives 14 % 5 = 4 and so 118 - 44 = 74, corner 4 gives 85.
                var radius = i % 2 == 1 ? 46 : 118 - i * 7 % 5 * 11;
                return FormattableString.Invariant($"{128 + sin * radius:0} {128 + cos * radius:0}");
            });
        // The points become one closed path, starting "M128 246L144 171L".
        return $"M{string.Join('L', points)}Z";
    }
}
