/*
 * Describes the lair as an arena: Scene hands the name, the mood, the ember light and Build to the
 * shared arena builder. Build creates one seeded Scenery, lets Floor, Throne and Hollow add to it
 * in turn, and only then builds it under the root. The bats and drifting sparks are hung on the
 * root afterwards. Distances are measured from the middle of the floor, with the gate at the far
 * end along +Z.
 */
namespace Gauntlore.Content.BossLairs;

/// <summary>The boss's den: a basalt hollow under the mountain, split by glowing rivers of rock and lit by braziers.</summary>
public static class LairArena
{
    public static readonly Color Emberlight = Color.Hex(0xff8a3c);

    private static readonly Shade Brazier = new(0xffb45a, 0x9a2a14);
    private static readonly Color Basalt = Color.Hex(0x5a4656);
    private static readonly Color Rock = Color.Hex(0x3e2f44);
    private static readonly Color Magma = Color.Hex(0xff7a2a);
    private static readonly Color Bone = Color.Hex(0xefe2c4);

    public static SceneObject Scene => Presentation.Arenas.Arena(Name, Air, Emberlight, Build);

    public const string Name = "arena_lair";

    public static Mood Air =>
        Mood.Night with
        {
            Sun = Color.Hex(0xffd8b8),
            Shadows = Color.Hex(0x8a5a7c),
            Haze = Color.Hex(0x2c1420),
            FogStart = 20,
            FogEnd = 42,
        };

    public static void Build(SceneObject root)
    {
        // The fixed seed keeps the den the same from one build to the next. The steps share this
        // one scenery, so a change to their order or to the number of random draws can shift what
        // comes later.
        var lair = new Scenery(seed: 23);
        Floor(lair);
        Throne(lair, root);
        Hollow(lair);
        lair.BuildUnder(root);

        var finery = root.Finery();
        Presentation.Wildlife.Flock(finery.Spot("Bats", 0, 3.4f, 7), 5, 3, Color.Hex(0x2a1820), 0.9f, 70);
        finery.Motes(Art.Dot, Magma, 40).Across(0.2f).Falling(0.02f).Glowing();
    }

    private static void Floor(Scenery lair)
    {
        lair.Ground(Rock, Rock.Lit(0.7f), reach: 50);
        // Within 6 of the middle the paving is whole. Further out a tile is laid only where the
        // blotches rise above 0.35, so the floor breaks up towards the rim of the oval.
        var paved = Zone.Oval(10.4f, 8.2f, z: 1).Where(p => p.Length() < 6 || Scenery.Blotches(p, 1.4f) > 0.35f);
        lair.Tiles(paved, 1.4f, Basalt.Lit(0.95f), Basalt.Lit(0.8f), Color.Hex(0x6c4a5e));
        lair.Patch(0, 0, 2.6f, 2.6f, Basalt.Lit(0.7f), wander: 0);

        // Two thin rings and eight diamonds, one every 45 degrees. The diamonds reach from 1.6 to
        // 2.2 and so fit between the inner ring at 1.5 and the outer one, whose inner edge is at
        // 2.23.
        var rune = new Model();
        foreach (var radius in new[] { 2.3f, 1.5f })
            rune.Lathe(Magma, (radius, 0), (radius - 0.07f, 0)).Sides(36);
        for (var i = 0; i < 8; i++)
            rune.Slab(0.002f, Magma, (0, 1.6f), (-0.14f, 1.9f), (0, 2.2f), (0.14f, 1.9f)).Turn(90, i * 45, 0);
        // Raised by the thickness of the floor's layers, so that the rune lies on top of the
        // paving and not inside it.
        lair.Place(rune, 0, 0, footprint: 0).At(0, Scenery.Thickness, 0).Glow(0.55f).NoOutline();

        foreach (var (x, z, length) in new[] { (-8.6f, 1.5f, 3.2f), (8.9f, 0.8f, 2.8f), (-6.2f, -4.6f, 2.2f) })
        {
            var river = new Model();
            river.Box(length, 0.02f, 0.5f, Magma).Glow().NoOutline();
            // The angle comes from the position, so the rivers do not run parallel: x = -8.6 gives
            // about -60 degrees and x = 8.9 about 62.
            lair.Place(river, x, z, footprint: 0).Turn(0, x * 7, 0);
            lair.LightPool(x, z, length, Magma.WithAlpha(0.45f));
        }
    }

    private static void Throne(Scenery lair, SceneObject root)
    {
        var dice = lair.Dice;
        lair.Place(Props.Arch(dice, Basalt.Lit(1.1f), 3.2f, 4.4f), 0, 9.2f, footprint: 0);
        // The glowing mouth stands 0.4 behind the arch. Its colour goes from magma at the floor to
        // the brazier's dark shade at a height of 3.
        var maw = new Model();
        maw.Add(Props.Doorway(Magma, 3.4f, 4.2f))
            .Shade(Magma)
            .Paint((p, c) => Color.Lerp(c, Brazier.Dark, p.Y / 3))
            .Glow();
        lair.Place(maw, 0, 9.6f, footprint: 0);
        lair.LightPool(0, 7.8f, 4.5f, Magma.WithAlpha(0.45f));

        // Each side mirrors the other: the factor flips both the x position and the turn of the
        // outer wall, so the walls close in on the gate from left and right.
        foreach (var side in new[] { -1, 1 })
        {
            lair.Place(
                Props.Wall(dice, Basalt.Lit(0.85f), 6.4f, 4.8f, ruin: 0.15f, block: 1.6f),
                side * 5.4f,
                9.1f,
                footprint: 0
            );
            lair.Place(
                    Props.Wall(dice, Basalt.Lit(0.8f), 5.6f, 4, ruin: 0.6f, block: 1.6f),
                    side * 10.6f,
                    7,
                    footprint: 0
                )
                .Turn(0, side * 40, 0);
            lair.Place(Props.Pillar(dice, Basalt, 5.4f), side * 8.2f, 8.2f);
            lair.Place(Props.Banner(Color.Hex(0x9c2a2a), 3.8f), side * 5.2f, 8.3f, footprint: 0).Turn(0, 180, 0);
            lair.Fire(root, side * 2.9f, 7.3f, Brazier, flames: 0.9f);
            lair.Fire(root, side * 8.4f, 1.2f, Brazier);
        }
    }

    private static void Hollow(Scenery lair)
    {
        lair.GlowingCrystals(Magma, (-11.2f, 4.4f, 2.8f), (11.4f, 4.6f, 3), (-10.2f, -1.6f, 1.6f), (9.2f, -3, 1.3f));

        // A rectangle with an oval cut out of its middle, which keeps the bones and loose rocks
        // off the ground where the fight takes place.
        var edge = Zone.Between(-11, -7, 11, 8).Without(Zone.Oval(7.6f, 5));
        lair.Sprinkle(18, edge, Bones);
        lair.Scatter(14, edge, d => Props.Rock(d, Rock.Lit(1.3f), 0.4f));
        lair.CaveWalls(36, Rock, radius: (1.8f, 3.2f), height: (7, 13));
    }

    private static Model Bones(Dice dice)
    {
        var bones = new Model();
        bones.Limb(new(0.15f, 0.05f, -0.2f), new(0.5f, 0.05f, 0.3f), 0.06f, 0.06f, Bone).Sides(5).Outline(0.5f);
        // One draw decides between two heaps: 0.3 leaves the lone long bone, 0.7 goes on to add a
        // skull, whose single eye is mirrored to make the pair.
        if (dice.Between(0, 1) < 0.5f)
            return bones;

        bones.Ball(0.2f, Bone).At(0, 0.18f, 0).Sides(7).Outline(0.6f);
        bones.Ball(0.05f, Palette.Ink).At(0.08f, 0.21f, 0.15f).Sides(4).Mirrored().NoOutline();
        return bones;
    }
}
