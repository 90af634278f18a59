/*
 * Lays out a walled hall of tombs inside a cave, with a barred, glowing gate at the back and its
 * colours built around one ghostly green. Build fills a single Scenery in turn with the floor, the
 * hall, the tombs and the cavern, then puts it under the root; flames and drifting life hang from
 * the root as objects of their own. The steps share the scenery's seeded dice, so an extra draw in
 * an early one changes the random shapes after it. The small Model methods at the end only return
 * pieces for Tombs to place.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>A hall of tombs cut into a crystal cave, lit by ghost fire.</summary>
internal static class CryptArena
{
    /// <summary>
    /// Public because it is also the arena's lamp colour in Arenas.Crypt.
    /// </summary>
    public static readonly Color Ghostlight = Color.Hex(0x7ff0d8);

    /// <summary>
    /// Its first colour repeats the hex value of Ghostlight, so change both to recolour the flames
    /// together with the floor seal, gate and motes.
    /// </summary>
    private static readonly Shade GhostFire = new(0x7ff0d8, 0x1c6a8c);
    private static readonly Color Masonry = Color.Hex(0x8c86ac);
    private static readonly Color Cave = Color.Hex(0x55496e);
    private static readonly Color Amethyst = Color.Hex(0xc88cff);
    private static readonly Color Bone = Color.Hex(0xefe6cc);

    public static Mood Air =>
        Mood.Night with
        {
            Sun = Color.Hex(0xe4e4ff),
            Shadows = Color.Hex(0x8880bc),
            Haze = Color.Hex(0x1c1c40),
            FogStart = 22,
            FogEnd = 44,
        };

    public static void Build(SceneObject root)
    {
        var crypt = new Scenery(seed: 11);
        Floor(crypt);
        Hall(crypt, root);
        Tombs(crypt);
        Cavern(crypt);
        crypt.BuildUnder(root);

        // The bats and motes hang here, so they show from medium quality up. The fires hang from
        // the root itself and burn at lower levels too.
        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Bats", 0, 3.1f, 6), 4, 3, Color.Hex(0x2a2040), 0.9f, 70);
        finery.Motes(Art.Dot, Ghostlight, 30).Across(0.2f).Falling(-0.01f).Glowing();
    }

    private static void Floor(Scenery crypt)
    {
        crypt.Ground(Cave, Cave.Lit(0.72f), reach: 50);
        // Within 6 of the origin everything is paved; further out a tile needs a blotch above 0.3,
        // so the paving breaks up toward the rim. A point at (8, 0) lies in the oval but may stay
        // bare.
        var paved = Zone.Oval(10.6f, 8.4f, z: 1).Where(p => p.Length() < 6 || Scenery.Blotches(p, 1.6f) > 0.3f);
        crypt.Tiles(paved, 1.3f, Masonry.Lit(0.92f), Masonry.Lit(0.82f), Color.Hex(0x74809e));
        crypt.Patch(0, 0, 2.5f, 2.5f, Masonry.Lit(0.7f), wander: 0);

        var seal = new Model();
        foreach (var radius in new[] { 2.15f, 1.35f })
            seal.Lathe(Ghostlight, (radius, 0), (radius - 0.06f, 0)).Sides(32);
        // Twelve kites, 30 degrees apart, fill the space between the two rings: they start at 1.5,
        // outside the inner ring's 1.35, and end at 2 or 1.85 by turns, short of the outer ring's
        // inner edge at 2.09. The turn by 90 lays them flat.
        for (var i = 0; i < 12; i++)
            seal.Slab(0.002f, Ghostlight, (0, 1.5f), (-0.11f, 1.75f), (0, i % 2 == 0 ? 2 : 1.85f), (0.11f, 1.75f))
                .Turn(90, i * 30, 0);
        crypt.Place(seal, 0, 0, footprint: 0).At(0, Scenery.Thickness, 0).Glow(0.45f).NoOutline();
    }

    private static void Hall(Scenery crypt, SceneObject root)
    {
        var dice = crypt.Dice;
        crypt.Place(Props.Arch(dice, Masonry.Lit(1.1f), 2.8f, 3.9f), 0, 9, footprint: 0);
        var gate = new Model();
        // The glow darkens with height, as p.Y / 3 is the share of the dark shade: none at the
        // sill, half at 1.5, all of it at 3.
        gate.Add(Props.Doorway(Ghostlight, 3, 3.8f))
            .Shade(Ghostlight)
            .Paint((p, c) => Color.Lerp(c, GhostFire.Dark, p.Y / 3))
            .Glow();
        // Seven bars from x -1.14 to 1.14. Each is 3.7 tall and centred at 1.85, so it stands on
        // the ground, and z -0.25 puts it on the field's side of the glowing doorway.
        for (var bar = -3; bar <= 3; bar++)
            gate.Box(0.09f, 3.7f, 0.09f, Palette.Ink).At(bar * 0.38f, 1.85f, -0.25f).NoOutline();
        gate.Box(2.9f, 0.1f, 0.1f, Palette.Ink).At(0, 1.2f, -0.25f).NoOutline();
        crypt.Place(gate, 0, 9.4f, footprint: 0);
        crypt.LightPool(0, 7.6f, 4, Ghostlight.WithAlpha(0.4f));

        // Both sides share one layout, mirrored through the sign of side, but the dice are drawn
        // afresh, so the stonework of the halves need not match.
        foreach (var side in new[] { -1, 1 })
        {
            crypt.Place(
                Props.Wall(dice, Masonry.Lit(0.85f), 6.2f, 4.4f, ruin: 0.1f, block: 1.5f),
                side * 5.2f,
                9,
                footprint: 0
            );
            crypt
                .Place(
                    Props.Wall(dice, Masonry.Lit(0.85f), 5.5f, 3.8f, ruin: 0.55f, block: 1.5f),
                    side * 10.4f,
                    7.2f,
                    footprint: 0
                )
                .Turn(0, side * 40, 0);
            crypt.Place(Props.Pillar(dice, Masonry, 5), side * 8.1f, 8.1f);
            crypt.Place(Props.Banner(Color.Hex(0x6a3a9c), 3.6f), side * 5, 8.1f, footprint: 0).Turn(0, 180, 0);
            crypt.Fire(root, side * 2.7f, 7.2f, GhostFire, flames: 0.75f);
            crypt.Fire(root, side * 8.2f, 1, GhostFire);
        }
    }

    private static void Tombs(Scenery crypt)
    {
        crypt.Place(Sarcophagus(ajar: false), -7.2f, 4.8f, footprint: 1.3f).Turn(0, -35, 0);
        crypt.Place(Sarcophagus(ajar: true), 7.5f, 5, footprint: 1.3f).Turn(0, 35, 0);
        // The yaw follows x, so the stones fan out without a draw: 150.3 degrees at x -9.9, 195 at
        // x 5.
        foreach (var (x, z) in new[] { (-9.9f, 3.6f), (-4.9f, 6.7f), (5, 6.9f), (10.2f, 3.5f), (-8.4f, -3.4f) })
            crypt.Place(Props.Gravestone(crypt.Dice, Masonry.Lit(1.1f)), x, z).Turn(0, 180 + x * 3, 0);
        foreach (
            var (x, z) in new[] { (-5.6f, 5.7f), (-8.7f, 2.9f), (6, 6), (8.9f, 3.2f), (-7.6f, -3.9f), (7.9f, -4.4f) }
        )
        {
            crypt.Place(Candles(crypt.Dice), x, z, footprint: 0);
            crypt.LightPool(x, z, 1.3f, Palette.Fire.Light.WithAlpha(0.4f));
        }

        // The rectangle less the fighting ground, which keeps the litter from underfoot: (0, 4)
        // falls inside the oval and stays clear, while (0, -6) may be strewn.
        var edge = Zone.Between(-11, -7, 11, 8).Without(Zone.Oval(7.6f, 5));
        crypt.Sprinkle(14, edge, Remains);
        crypt.Sprinkle(16, edge, d => Props.Mushroom(d, Ghostlight, glow: 0.8f));
        crypt.Scatter(10, edge, d => Props.Rock(d, Cave.Lit(1.3f), 0.35f));
    }

    private static void Cavern(Scenery crypt)
    {
        crypt.GlowingCrystals(
            Amethyst,
            (-11.3f, 4.6f, 2.6f),
            (11.6f, 4.4f, 2.9f),
            (-10.4f, -1.4f, 1.5f),
            (8.9f, -3.2f, 1.2f)
        );
        crypt.CaveWalls(34, Cave, radius: (1.6f, 2.8f), height: (6, 12));
    }

    private static Model Sarcophagus(bool ajar)
    {
        // The lid is a model of its own so that the carved figure on it turns and slides with it
        // when the tomb is ajar.
        var lid = new Model();
        lid.Box(2.6f, 0.22f, 1.25f, Masonry.Lit(1.25f));
        lid.Capsule(0.2f, 0.32f, 1.1f, Masonry.Lit(1.35f))
            .Scale(0.6f, 1, 1)
            .Turn(0, 0, 90)
            .At(0.8f, 0.18f, 0)
            .Outline(0.6f);
        lid.Ball(0.24f, Masonry.Lit(1.35f)).At(-0.82f, 0.26f, 0).Outline(0.6f);

        var tomb = new Model();
        tomb.Box(2.7f, 0.2f, 1.35f, Masonry.Lit(0.85f)).At(0, 0.1f, 0);
        tomb.Box(2.35f, 0.7f, 1.05f, Masonry).At(0, 0.55f, 0).Shade(Masonry.Lit(0.75f));
        tomb.Box(2.1f, 0.02f, 0.85f, Ghostlight).At(0, 0.91f, 0).Glow().NoOutline();
        // The lid's underside lies at 0.91, level with the middle of the glowing sheet. Shut, it
        // covers the sheet entirely; ajar, it slides 0.45 and turns 20 degrees, which bares a
        // strip of light along one side.
        tomb.Add(lid).Turn(0, ajar ? 20 : 0, 0).At(0, 1.02f, ajar ? 0.45f : 0);
        return tomb;
    }

    private static Model Candles(Dice dice)
    {
        var candles = new Model();
        foreach (var (x, z) in new[] { (0, 0.1f), (-0.2f, -0.08f), (0.19f, -0.1f) })
        {
            // Drawn once and used twice, as the candle's length and as the foot of its flame, so
            // that the flame sits on top at any height.
            var height = dice.Between(0.2f, 0.55f);
            candles.Cylinder(0.07f, height, Bone).At(x, 0, z).Glow(0.5f).Outline(0.5f);
            candles
                .Lathe(Palette.Amber.Light, (0, 0), (0.055f, 0.07f), (0, 0.22f))
                .Sides(5)
                .At(x, height, z)
                .Glow()
                .NoOutline();
        }
        return candles;
    }

    private static Model Remains(Dice dice)
    {
        var remains = new Model();
        remains.Limb(new(0.15f, 0.05f, -0.2f), new(0.45f, 0.05f, 0.25f), 0.05f, 0.05f, Bone).Sides(5).Outline(0.5f);
        // A draw below 0.5 leaves a lone bone; otherwise a skull joins it.
        if (dice.Between(0, 1) < 0.5f)
            return remains;

        remains.Ball(0.18f, Bone).At(0, 0.16f, 0).Sides(7).Outline(0.6f);
        // One ball gives both eyes through Mirrored. It reaches about 0.21 from the skull's
        // centre, beyond the radius of 0.18, so it shows on the surface.
        remains.Ball(0.05f, Palette.Ink).At(0.07f, 0.19f, 0.14f).Sides(4).Mirrored().NoOutline();
        return remains;
    }
}
