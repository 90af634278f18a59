using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Kit;

// Backdrops, and the white shapes of light that screens and particles tint.
public static partial class Art
{
    private static readonly Color Clear = Color.White.WithAlpha(0);

    /// <summary>A soft round light.</summary>
    public static Sprite Dot =>
        Painted(
            "Dot",
            128,
            128,
            canvas =>
                canvas.Wash(
                    Radial(64, 64, 63, Color.White, Color.White.WithAlpha(0.62f), Color.White.WithAlpha(0.18f), Clear)
                )
        );

    /// <summary>A circle with a crisp edge.</summary>
    public static Sprite Circle => Painted("Circle", 128, 128, canvas => canvas.Circle(64, 64, 62, Flat(Color.White)));

    public static Sprite Ring =>
        Painted(
            "Ring",
            256,
            256,
            canvas =>
            {
                canvas.Circle(128, 128, 104, Flat(Color.White.WithAlpha(0.6f), 7).Stroked(16));
                canvas.Circle(128, 128, 106, Flat(Color.White).Stroked(7));
            }
        );

    public static Sprite Twinkle =>
        Painted(
            "Twinkle",
            96,
            96,
            canvas =>
            {
                canvas.Wash(Radial(48, 48, 36, Color.White.WithAlpha(0.7f), Clear));
                canvas.Silhouette("twinkle", Square(48, 48, 92), Flat(Color.White));
            }
        );

    public static Sprite Puff =>
        Painted(
            "Puff",
            128,
            128,
            canvas =>
            {
                foreach (
                    var (x, y, radius) in new[]
                    {
                        (64, 66, 36),
                        (40, 56, 22),
                        (84, 48, 24),
                        (90, 78, 21),
                        (46, 84, 22),
                        (60, 38, 20),
                    }
                )
                    canvas.Circle(x, y, radius, Flat(Color.White.WithAlpha(0.8f), 4));
            }
        );

    /// <summary>A line of light that tapers to the left and right, for sparks and trails.</summary>
    public static Sprite Streak =>
        Painted("Streak", 128, 32, canvas => canvas.Shape("M4 16Q64 -2 124 16Q64 34 4 16Z", Flat(Color.White, 2)));

    public static Sprite Shard =>
        Painted("Shard", 64, 64, canvas => canvas.Shape("M34 2L52 28L30 62L12 34Z", Flat(Color.White)));

    /// <summary>Beams from the centre, to turn slowly behind a prize.</summary>
    public static Sprite Rays => Painted("Rays", 512, 512, canvas => canvas.Rays(256, 256, 254, Color.White, 14));

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static Sprite Fade =>
        Painted("Fade", 8, 128, canvas => canvas.Wash(Downward(new(Clear, Color.White), 0, 128)));

    /// <summary>Darkens the edges of whatever lies behind it.</summary>
    public static Sprite Vignette =>
        Painted(
            "Vignette",
            256,
            256,
            canvas =>
                canvas.Wash(
                    Radial(128, 128, 182, [.. new[] { 0, 0, 0.04f, 0.3f, 0.75f }.Select(Palette.Ink.WithAlpha)])
                )
        );

    /// <summary>The stage behind a screen: a pool of light, beams from above, drifting motes and, if named, a faint pattern of one icon.</summary>
    public static Sprite Backdrop(Shade? shade = null, string? motif = null)
    {
        var (light, dark) = (shade ?? Palette.Violet).Dimmed(0.42f);
        var pattern = IconSet.Checked(motif ?? "twinkle");
        // Washed edge to edge in solid colours, so that the world behind a screen need not be drawn.
        var sprite = Painted(
            "Backdrop",
            960,
            600,
            canvas =>
            {
                canvas.Wash(Radial(480, 250, 620, light, dark, Color.Lerp(dark, Palette.Ink, 0.75f)));
                canvas.Rays(480, -140, 820, Color.White.WithAlpha(0.06f), 30);
                for (var row = 0; row <= 10; row++)
                for (var x = row % 2 * 48; x <= 960; x += 96)
                    canvas.Silhouette(
                        pattern,
                        Square(x, row * 60, motif == null ? 20 : 38),
                        Flat(Color.White.WithAlpha(0.035f))
                    );

                var random = new System.Random(5);
                for (var i = 0; i < 46; i++)
                {
                    var radius = 1.5f + 4 * random.NextSingle();
                    canvas.Circle(
                        random.Next(960),
                        random.Next(600),
                        radius,
                        Flat(Palette.Gold.Light.WithAlpha(0.5f / radius), radius / 2)
                    );
                }
            }
        );
        sprite.Opaque = true;
        return sprite;
    }
}
