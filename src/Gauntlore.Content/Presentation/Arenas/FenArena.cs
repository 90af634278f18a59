/*
 * Shapes a low mound in dark water and dresses it with a plank path, lanterns, reeds and trees.
 * Two functions rule the layout: FromField tells how far out a point lies, and Height turns that
 * into ground level, which is compared with the water level Pool. Colours, planting zones and lily
 * pads all read them, so a change to either moves the shoreline and what grows along it. Build
 * sets Height on the scenery before anything is placed, adds ground, lanterns and growth, and only
 * then puts the result under the root.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>
/// A hummock of moss in a misty fen at nightfall: black pools and lily pads around it, reeds and drowned trees, and
/// the lanterns that the locals say to follow, leading off into the deep end.
/// </summary>
internal static class FenArena
{
    /// <summary>
    /// Public because Arenas.Fen takes it as the lamp colour; it also tints the motes, the
    /// mushrooms and the lanterns' glow.
    /// </summary>
    public static readonly Color Lanternlight = Color.Hex(0xc8f57a);

    /// <summary>
    /// The water level. Ground lower than this is flooded, and the planks and lily pads are set at
    /// heights measured from it.
    /// </summary>
    private const float Pool = -0.12f;

    private static readonly Shade Wisp = new(0xe4ff9a, 0x4f9a3c);
    private static readonly Color Moss = Color.Hex(0x6f8f4a);
    private static readonly Color Mud = Color.Hex(0x8a7452);
    private static readonly Color Peat = Color.Hex(0xa8925e);
    private static readonly Color Stone = Color.Hex(0x9aa08a);
    private static readonly Color Reed = Color.Hex(0x8fae52);
    private static readonly Color Lily = Color.Hex(0x4f9a45);
    private static readonly Color Plank = Color.Hex(0x9a7448);

    public static Mood Air =>
        Mood.Night with
        {
            Sun = Color.Hex(0xd4f0dc),
            Shadows = Color.Hex(0x7a9aa8),
            Haze = Color.Hex(0x35686c),
            FogStart = 17,
            FogEnd = 40,
        };

    /// <summary>Dry ground where the fight stands, sinking under the water around it, with islets further out.</summary>
    private static float Height(Vector2 p)
    {
        // Up to 1 the ground is level at 0; beyond, it falls by 3 for each unit. It meets the
        // water level of -0.12 at 1.04, and at 1.1 it is down to -0.3.
        var fromField = FromField(p);
        var islets = (Scenery.Blotches(p, 2.6f) - 0.55f) * 1.6f;
        return MathF.Min(0, (1 - fromField) * 3) + (MathF.Max(0, islets) * Maths.Clamp01(fromField - 1.2f));
    }

    /// <summary>1 at the hummock's wandering edge, less on it and more beyond.</summary>
    private static float FromField(Vector2 p) =>
        (p / new Vector2(9.6f, 6.6f)).Length() + ((Scenery.Blotches(p, 1.8f) - 0.5f) * 0.22f);

    public static void Build(SceneObject root)
    {
        var fen = new Scenery(seed: 19) { HeightAt = Height };
        Ground(fen);
        Lanterns(fen, root);
        Growth(fen);
        fen.BuildUnder(root);

        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Dragonflies", 0.6f, 1.6f, 5), 4, 2.2f, Color.Hex(0x5fd0ff), 0.35f, 55);
        finery.Motes(Art.Dot, Lanternlight, 34).Across(0.16f).Falling(-0.01f).Glowing();
    }

    private static void Ground(Scenery fen)
    {
        // Moss on level ground, fading to mud as it sinks: the mix is half at a height of -0.125,
        // about the waterline, and all mud from -0.25 down.
        fen.Ground(p => Color.Lerp(Mud.Lit(0.7f), Moss, Maths.Clamp01(1 + Height(p) * 4)), reach: 50, cells: 40);
        fen.Water(Pool, Color.Hex(0x6fc4a8), Color.Hex(0x163e4c), reach: 40, cells: 40);
        fen.Patch(0, 0, 7.4f, 4.7f, Peat);
        fen.Flagstones(16, Zone.Oval(6.2f, 3.8f), 0.5f, Stone, Stone.Lit(0.9f), Stone.Lit(1.1f));
        fen.Patch(-4.6f, 2.2f, 1.2f, 0.8f, Mud.Lit(0.8f), wander: 0.12f);
        fen.Patch(4.2f, -2.4f, 1, 0.7f, Mud.Lit(0.8f), wander: 0.12f);

        // Planks over the water, toward the lanterns at the back.
        var dice = fen.Dice;
        // Nine planks run from (0.6, 6.4) to (2.36, 9.76). They lie about 0.47 apart and are 0.34
        // wide, so water shows between them.
        for (var i = 0; i < 9; i++)
        {
            var plank = new Model();
            plank.Box(1.5f, 0.09f, 0.34f, dice.Vary(Plank, 0.1f)).Shade(Plank.Lit(0.7f));
            var (x, z) = (0.6f + (i * 0.22f), 6.4f + (i * 0.42f));
            // At sets the height from Pool rather than from the ground, which drops away here. The
            // plank's centre is at -0.02 and its underside at about -0.065, just clear of the
            // water.
            fen.Place(plank, x, z, footprint: 0).At(x, Pool + 0.1f, z).Turn(0, 20 + dice.About(8), dice.About(4));
        }
        foreach (var (x, z) in new[] { (-0.3f, 6.6f), (1.6f, 6.8f), (0.4f, 8.4f), (2.4f, 8.8f), (1.3f, 10.2f) })
            fen.Place(Post(dice), x, z, footprint: 0);
    }

    private static void Lanterns(Scenery fen, SceneObject root)
    {
        foreach (
            var (x, z, height) in new[]
            {
                (-7.6f, 3.8f, 1.9f),
                (8.2f, 2.6f, 1.7f),
                (2.9f, 9.8f, 1.6f),
                (-3.4f, 12.5f, 1.4f),
            }
        )
        {
            fen.Place(Lantern(height), x, z, footprint: 0.4f);
            fen.LightPool(x, z, 2.6f, Lanternlight.WithAlpha(0.35f));
            // The offsets repeat those of the lamp box in Lantern, so change them together. The
            // glow hangs from the root and not from the post, so turning a post would leave it
            // behind.
            var glow = root.Spot("Lantern", x + 0.38f, height - 0.24f, z);
            glow.Halo(1.1f, Lanternlight.WithAlpha(0.45f));
            glow.Particles(Art.Dot, Wisp).Stream(3).Prewarmed().FromSphere(0.3f).Speed(0.12f).Life(1.6f).Shrinking();
        }
    }

    private static void Growth(Scenery fen)
    {
        var dice = fen.Dice;
        foreach (
            var (x, z, height) in new[] { (-9.6f, 6.4f, 4.4f), (10.4f, 7.2f, 5), (-4.8f, 9.6f, 3.6f), (6.2f, 11, 4) }
        )
            fen.Place(Props.DeadTree(dice, Color.Hex(0x5a4a44), height), x, z).Turn(0, x * 9, 0);
        fen.Place(Props.Stump(0.5f), -6.4f, -3.6f);
        fen.Place(Props.Rock(dice, Color.Hex(0x7a8474), 0.6f), 6.9f, -3.1f);

        var water = Zone.Between(-22, -6, 22, 20).Where(p => Height(p) < Pool - 0.04f);
        // A band across the waterline at 1.04: its inner edge is level ground, and its outer one,
        // at 1.08, lies 0.12 under the water.
        var shore = Zone.Between(-14, -7, 14, 12)
            .Where(p => FromField(p) is > 0.9f and < 1.08f)
            // The front is left open, so that the figures' feet show.
            .Where(p => p.Y > -2 || MathF.Abs(p.X) > 6.5f);
        // The inner limit widens with depth, from 13 at z 0 to 23 at z 20, which keeps big trees
        // out of the middle of the view.
        var wings = Zone.Between(-30, -5, 30, 22).Where(p => MathF.Abs(p.X) > 13 + p.Y * 0.5f);
        fen.Scatter(10, wings, d => Props.RoundTree(d, d.Pick(Color.Hex(0x3f6e3c), Color.Hex(0x55803a)), 6));
        fen.Scatter(8, wings, d => Props.DeadTree(d, Color.Hex(0x4a3e3a), d.Between(4, 6)));
        fen.Sprinkle(60, shore, Reeds);
        // Sixty tries, not sixty pads: a spot whose ground is above -0.16 is dropped, so the mound
        // and its wet rim stay free of them.
        for (var i = 0; i < 60; i++)
        {
            var (x, z) = (dice.Between(-16, 16), dice.Between(-4, 16));
            if (Height(new(x, z)) < Pool - 0.04f)
                fen.Place(LilyPad(dice), x, z, footprint: 0, detail: true)
                    .At(x, Pool + 0.02f, z)
                    .Turn(0, dice.About(180), 0);
        }
        // The ring of level ground between the fighting oval and the mound's edge. Grass and
        // mushrooms may use all of it, but bushes only the part behind z 0.5.
        var verge = Zone.Between(-12, -7, 12, 9).Where(p => FromField(p) < 1).Without(Zone.Oval(7.6f, 4.9f));
        fen.Scatter(8, verge.Where(p => p.Y > 0.5f), d => Props.Bush(d, Color.Hex(0x4f7a3c), 0.5f));
        fen.Sprinkle(90, verge, d => Props.Grass(d, Reed, 0.5f));
        fen.Sprinkle(8, verge, d => Props.Mushroom(d, Lanternlight, 0.3f, glow: 0.7f));
    }

    private static Model Reeds(Dice dice)
    {
        // The colour is drawn once for each clump, so its five stalks match while clumps differ.
        var (clump, shade) = (new Model(), dice.Vary(Reed, 0.12f));
        for (var i = 0; i < 5; i++)
        {
            var (height, lean) = (dice.Between(0.8f, 1.5f), dice.About(12));
            var (x, z) = (dice.About(0.22f), dice.About(0.22f));
            clump.Lathe(shade.Lit(1.2f), (0.035f, 0), (0, height)).Sides(3).NoOutline().Turn(lean, 0, lean).At(x, 0, z);
            // Stalks 0, 2 and 4 carry a brown head, set at 0.8 of the stalk's length: 1.2 up on
            // one of 1.5.
            if (i % 2 == 0)
                clump
                    .Capsule(0.05f, 0.05f, 0.22f, Color.Hex(0x6a4428))
                    .At(x + (lean * height * 0.012f), height * 0.8f, z + (lean * height * 0.012f))
                    .Outline(0.5f);
        }
        return clump;
    }

    private static Model LilyPad(Dice dice)
    {
        var pad = new Model();
        pad.Disc(dice.Between(0.22f, 0.4f), dice.Vary(Lily, 0.1f)).Sides(9).Shade(Lily.Lit(0.8f));
        // Only a draw above 0.7 adds a flower, so most pads stay plain.
        if (dice.Between(0, 1) > 0.7f)
            pad.Ball(0.08f, Color.Hex(0xf6c4e0)).Glow(0.4f).At(0.08f, 0.05f, 0);
        return pad;
    }

    private static Model Post(Dice dice)
    {
        var post = new Model();
        post.Lathe(Plank.Lit(0.8f), (0.09f, 0), (0.08f, dice.Between(0.9f, 1.2f))).Sides(6).Faceted();
        return post;
    }

    private static Model Lantern(float height)
    {
        var lantern = new Model();
        lantern.Lathe(Color.Hex(0x4a3a30), (0.06f, 0), (0.045f, height)).Sides(6);
        lantern.Box(0.5f, 0.06f, 0.06f, Color.Hex(0x4a3a30)).At(0.2f, height, 0);
        // The box is 0.32 tall and centred 0.24 below the top of the post, so it ends 0.08 below
        // it, exactly where the cap begins. On a post of 1.9 it spans 1.5 to 1.82. Lanterns places
        // its glow by the same 0.38 and 0.24.
        lantern.Box(0.26f, 0.32f, 0.26f, Lanternlight).At(0.38f, height - 0.24f, 0).Glow(0.9f).Outline(0.6f);
        lantern.Lathe(Palette.Ink, (0.2f, 0), (0, 0.14f)).Sides(4).At(0.38f, height - 0.08f, 0);
        return lantern;
    }
}
