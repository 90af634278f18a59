/*
 * Builds a lava-bound smithy out of seeded scenery, moving parts and textures drawn in code. Build
 * has Island and Smithy fill one Scenery, then calls BuildUnder to put it beneath the root; Crags
 * does the same with a Scenery of its own. Flow then makes the lava river and the two falls, using
 * the Crust texture, with Sparks layered over the falls. Island and Smithy draw from the same
 * Dice, so adding, removing or reordering a random prop changes the ones that come after it.
 */
using SkiaSharp;

namespace Gauntlore.Content.Presentation;

/// <summary>A giant's smithy on an island of black rock, in a river of lava.</summary>
internal static class ForgeArena
{
    /// <summary>
    /// The island's top is at height 0. Its skirt and the feet of the crags go to LavaLevel - 0.1,
    /// which is -0.8, so no gap shows above the lava.
    /// </summary>
    private const float LavaLevel = -0.7f;

    private static readonly Color Basalt = Color.Hex(0x5e4c58);
    private static readonly Color Brick = Color.Hex(0x8c5c54);
    private static readonly Color Iron = Color.Hex(0x555870);
    private static readonly Color Molten = Color.Hex(0xffb43c);

    public static Mood Air =>
        Mood.Embers with
        {
            Sun = Color.Hex(0xffe4c4),
            Haze = Color.Hex(0x58141c),
            FogStart = 25,
            FogEnd = 54,
        };

    /// <summary>
    /// The 256 here must agree with the tile size that Crust wraps by, or seams appear. Repeating
    /// is needed because Flow's texture coordinates run far outside 0 to 1.
    /// </summary>
    private static Texture Lava => Pattern(256, 256, canvas => Crust(canvas), repeats: true);
    private static Texture Glimmer => Pattern(128, 128, canvas => Sparks(canvas), repeats: true);

    public static void Build(SceneObject root)
    {
        var forge = new Scenery(seed: 9);
        Island(forge);
        Smithy(forge, root);
        forge.BuildUnder(root);
        Crags().BuildUnder(root, "Crags");

        Flow(root.Spot("Lava", 0, LavaLevel, 14), 70, 48, 0.012f);
        foreach (var x in new[] { -9f, 10 })
        {
            var fall = root.Spot("Lava fall", x, 4, 15);
            // The right-hand rotation applies first: it swings the sheet's long X axis onto Z, and
            // the 80 degree tilt then stands that axis nearly upright. The lava, which scrolls
            // along X, therefore runs along the height of the fall.
            fall.LocalRotation = Quaternion.Euler(-80, 0, 0) * Quaternion.Euler(0, -90, 0);
            Flow(fall, 10, 2.2f, 0.2f).Materials.Add(new Material { Shading = Shading.Additive, Texture = Glimmer });
            fall.Add(new TextureScrollSecondMaterial { scrollSpeed = 0.45f });
            root.Spot("Splash", x, LavaLevel, 14).Halo(3, Molten.WithAlpha(0.6f));
        }

        root.Finery().Motes(Art.Dot, Molten, 44, seconds: 3).Across(0.14f).Falling(-0.06f).Glowing();
    }

    private static void Island(Scenery forge)
    {
        var rock = new Model();
        // The profile is drawn at a radius of about 1, from the rim below the lava inward to the
        // centre, and Deform stretches it to about 10.2 by 8.2.
        rock.Lathe(
                (1.03f, LavaLevel - 0.1f, Molten.WithAlpha(0)),
                (1.01f, -0.3f, Color.Hex(0x8f2d18)),
                (1, 0, Basalt.Lit(0.7f)),
                (0.9f, 0, Basalt.Lit(0.75f)),
                (0.5f, 0, Color.Hex(0x8f3018)),
                (0, 0, Color.Hex(0xc8501c))
            )
            .Sides(40)
            .Deform(p =>
            {
                // The noise is sampled by direction alone, so points on one bearing swell by the
                // same factor and the rings of the profile can't cross.
                var swell = 0.93f + 0.14f * Scenery.Blotches(new Vector2(p.X, p.Z).Normalized, 0.2f);
                return new(p.X * swell * 10.2f, p.Y, p.Z * swell * 8.2f - 0.6f);
            });
        forge.Place(rock, 0, 0, footprint: 0);

        var paving = new Model();
        for (var row = -6; row <= 6; row++)
        for (var column = -7; column <= 7; column++)
        {
            // Odd rows shift by half a tile, and the row step of 1.21 is about 1.4 × 0.866, as a
            // hexagonal grid needs. The test row & 1 also gives 1 for negative odd rows, where row
            // % 2 would give -1. The height of 0.01 keeps the tiles clear of the rock's flat top.
            var place = new Vector3((column + (row & 1) * 0.5f) * 1.4f, 0.01f, row * 1.21f - 0.6f);
            // The colour is drawn before the test below, so resizing the paved oval doesn't shift
            // the random sequence for later props.
            var color = forge.Dice.Vary(Basalt.Lit(1.2f), 0.12f);
            // Keeps tiles whose centres lie in an oval that shares the island's offset of -0.6. In
            // row 0, column 6 gives 8.4 / 8.9 = 0.94 and stays, while column 7 gives 9.8 / 8.9 =
            // 1.10 and is dropped.
            if (new Vector2(place.X / 8.9f, (place.Z + 0.6f) / 7).Length() < 1)
                paving
                    .Lathe((0.77f, 0, color.Lit(0.7f)), (0.7f, 0, color), (0, 0, color.Lit(1.05f)))
                    .Sides(6)
                    .At(place);
        }
        forge.Place(paving, 0, 0, footprint: 0).NoOutline();
    }

    private static void Smithy(Scenery forge, SceneObject root)
    {
        var dice = forge.Dice;
        var furnace = new Model();
        furnace.Box(7.5f, 1, 4, Basalt).At(0, -0.5f, 0.6f);
        furnace.Add(Props.Arch(dice, Brick.Lit(1.15f), 2.4f, 2.7f));
        // Flattening the depth to 0.6 puts the front of the base near 1.9 - 2.8 × 0.6 = 0.22, just
        // behind the glowing doorway at 0.1.
        furnace
            .Lathe(Brick, (2.8f, 0), (2.5f, 2.6f), (1.4f, 4), (1.2f, 8))
            .Sides(8)
            .Faceted()
            .Shade(Brick.Lit(0.65f))
            .Scale(1, 1, 0.6f)
            .At(0, 0, 1.9f);
        furnace
            .Add(Props.Doorway(Molten, 2.6f, 2.7f))
            .Paint((p, _) => Color.Lerp(Color.Hex(0xfff0a0), Color.Hex(0xe0481a), p.Y / 2.4f))
            .Glow()
            .At(0, 0, 0.1f);
        forge.Place(furnace, 0, 7.6f, footprint: 0);
        forge.LightPool(0, 5.4f, 4.2f, Palette.Fire.Light.WithAlpha(0.55f));

        var mouth = root.Spot("Furnace fire", 0, 0.3f, 7.2f);
        mouth
            .Particles(Art.Puff, Palette.Fire)
            .Stream(12)
            .Prewarmed()
            .FromCone(10, 0.7f)
            .Across(1)
            .Speed(1.6f)
            .Life(0.9f)
            .Tumbling()
            .Shrinking();
        // The nozzle points along the bellows' own +X, so standing at x = -3.9 it faces the
        // furnace at x = 0.
        Bellows(root.Spot("Bellows", -3.9f, 0.55f, 6.2f, yaw: -15));

        forge.Place(Anvil(), 6.6f, 4.3f, footprint: 1.2f).Turn(0, 25, 0);
        // The sparks hang from the root and not from the anvil, so their x and z must be changed
        // together with the anvil's.
        AnvilSparks(root.Spot("Anvil sparks", 6.6f, 1.05f, 4.3f));
        forge.Place(Props.Barrel(), 3.9f, 6.2f);
        forge.Place(Props.Pillar(dice, Basalt.Lit(1.3f), 3.2f), -6.9f, 4.2f);
        forge.Fire(root, -8.1f, 1, Palette.Fire);
        forge.Fire(root, 8.3f, 1.2f, Palette.Fire);
        forge.Scatter(
            9,
            Zone.Oval(9.4f, 7.4f, z: -0.6f).Without(Zone.Oval(8.6f, 6.6f)),
            d => Props.Rock(d, Basalt, 0.4f)
        );
    }

    // Now and then the anvil rings under a blow that nobody sees, and throws its sparks.
    private static void AnvilSparks(SceneObject spot)
    {
        var sparks = spot.Particles(Art.Dot, Palette.Fire)
            .Glowing()
            .Burst(14)
            .FromCone(40, 0.1f)
            .Across(0.12f)
            .Speed(4.5f)
            .Falling(1.5f)
            .Life(0.55f)
            .Stretched()
            .Shrinking();
        sparks.Object.Add(new Particle_RandomizeStartDelay { MinDelay = 1.5f, MaxDelay = 5 });
    }

    private static Scenery Crags()
    {
        // A separate Scenery gives the crags their own ground height and random sequence, so
        // changes here leave the smithy as it was.
        var crags = new Scenery(seed: 4) { HeightAt = _ => LavaLevel - 0.1f };
        for (var i = -9; i <= 9; i++)
        {
            // Nineteen peaks stand 12 degrees apart from -108 to 108, with i = 0 straight behind
            // at z of about 22. The side towards -Z stays open.
            var place = Quaternion.Euler(0, i * 12, 0).Rotate(new(0, 0, 22 + crags.Dice.About(1)));
            crags.Place(
                Props.Peak(crags.Dice, Basalt.Lit(0.75f), 4.6f, crags.Dice.Between(11, 16)),
                place.X,
                place.Z,
                footprint: 0
            );
        }
        // The oval of 12 by 11 cut from the river is wider than the island, which keeps the small
        // rocks out in the lava.
        var river = Zone.Between(-17, -4, 17, 15).Without(Zone.Oval(12, 11));
        crags.Scatter(16, river, d => Props.Peak(d, Basalt.Lit(0.8f), d.Between(0.6f, 1.3f), d.Between(1, 3.2f)));
        return crags;
    }

    private static Model Anvil()
    {
        var anvil = new Model();
        anvil.Cylinder(0.95f, 0.85f, 0.45f, Basalt).Sides(8).Faceted();
        // The outline is a ring of x and y points, lifted by the height of the base, 0.45. The top
        // face thus lies at 0.45 + 1.15 = 1.6, and the glowing blade rests just over it at 1.66.
        anvil
            .Slab(
                0.75f,
                Iron.Lit(1.3f),
                (-0.7f, 0),
                (-0.3f, 0.4f),
                (-0.45f, 0.7f),
                (-1.55f, 1.15f),
                (1, 1.15f),
                (1, 0.85f),
                (0.35f, 0.65f),
                (0.3f, 0.4f),
                (0.7f, 0)
            )
            .Shade(Iron.Lit(0.7f))
            .At(0, 0.45f, 0);
        anvil.Blade(0.3f, 1.5f, Molten).Glow().Turn(90, -80, 0).At(0.8f, 1.66f, -0.15f).Outline(0.5f);
        return anvil;
    }

    /// <summary>Its leather swells and sinks as if somebody were at work.</summary>
    private static void Bellows(SceneObject root)
    {
        var bellows = new Model();
        for (var fold = -1; fold <= 1; fold++)
            bellows
                .Ball(0.7f, Props.Bark.Lit(1.35f + fold * 0.15f))
                .Scale(1.25f, 0.22f, 0.85f)
                .Sides(10)
                .Turn(0, 0, -fold * 9)
                .At(0, fold * 0.17f, 0);
        bellows.Cone(0.2f, 1.2f, Palette.Amber.Dark).Toward(1, 0, 0).At(0.7f, 0, 0);
        bellows.Box(0.7f, 0.09f, 0.16f, Props.Bark).Turn(0, 0, -12).At(-1.1f, 0.4f, 0);
        bellows.Box(0.9f, 0.3f, 0.7f, Iron).At(0, -0.42f, 0);

        var mesh = bellows.ToMesh("Bellows");
        // The blend shape needs one offset per vertex, in mesh order. Lift grows with height above
        // -0.2 and with distance back from x = 0.7, so the iron stand and whatever lies beyond 0.7
        // stay still. A point at x = -0.7, y = 0.3 rises by 0.5 × 1.4 × 0.8 = 0.56.
        mesh.BlendShapes.Add([
            .. mesh.Vertices.Select(p => Vector3.Up * MathF.Max(0, p.Y + 0.2f) * MathF.Max(0, 0.7f - p.X) * 0.8f),
        ]);
        root.Add(
            new ControlMaterial
            {
                mesh = root.Add(new BodyRenderer { Mesh = mesh, Materials = [new Material()] }),
                animator = root.Add(new Animator { Graph = new Graph("Bellows").Float("Muscles").State("Idle") }),
            }
        );
        // Name must match the float declared in the animator graph above, since that string is the
        // only link between them.
        var breath = new TimedAnimationFloat
        {
            Name = "Muscles",
            MinTriggerTime = 0.9f,
            MaxTriggerTime = 1.3f,
            MinTransitionTime = 0.6f,
            MaxTransitionTime = 0.9f,
            MaxValue = 1,
        };
        root.Add(new TimedAnimation { FloatParameters = [breath] });
    }

    /// <summary>A sheet of lava that creeps along its own X. It has many corners because fog is worked out at each.</summary>
    private static MeshRenderer Flow(SceneObject root, float length, float width, float speed)
    {
        const int Cells = 10;
        const float TextureSize = 8;
        var sheet = new Mesh { Name = "Lava" };
        // Numbers the 11 × 11 corners row by row. The integer division is intended: corner 12
        // becomes (1, 1).
        var corners = Enumerable
            .Range(0, (Cells + 1) * (Cells + 1))
            .Select(i => new Vector2(i % (Cells + 1), i / (Cells + 1)));
        sheet.Vertices =
        [
            .. corners.Select(p => new Vector3((p.X / Cells - 0.5f) * length, 0, (p.Y / Cells - 0.5f) * width)),
        ];
        // Coordinates come from real size, one repeat per 8 units, so the crust keeps its scale on
        // any sheet: 8.75 repeats along the river, 1.25 down a fall.
        sheet.Uvs = [.. sheet.Vertices.Select(p => new Vector2(p.X, p.Z) / TextureSize)];
        // A row has 11 corners but 10 cells, so adding cell / Cells skips the last corner of each
        // row: cell 10 starts at corner 11. Both triangles of a cell wind the same way and so face
        // the same side.
        sheet.Triangles =
        [
            .. Enumerable
                .Range(0, Cells * Cells)
                .Select(cell => cell + cell / Cells)
                .SelectMany(a => new[] { a, a + Cells + 1, a + Cells + 2, a, a + Cells + 2, a + 1 }),
        ];
        root.Add(new TextureScroll { scrollSpeed = speed });
        return root.Add(
            new MeshRenderer { Mesh = sheet, Materials = [new Material { Shading = Shading.Unlit, Texture = Lava }] }
        );
    }

    private static void Crust(SKCanvas canvas)
    {
        var cool = Color.Hex(0xe0481a);
        canvas.Wash(Brush.Flat(Molten));
        var dice = new Dice(1);
        for (var i = 0; i < 25; i++)
        {
            // Five columns of 51.2 fill the 256 tile. Each row shifts by 0.4 of a column, which
            // makes two whole columns after five rows, so the staggering also meets across the top
            // and bottom edges.
            var (x, y) = ((i % 5 + i / 5 * 0.4f) * 51.2f + dice.About(9), i / 5 * 51.2f + dice.About(9));
            var radius = dice.Between(17, 28);
            for (var copy = 0; copy < 9; copy++)
            {
                // Draws the spot in the tile and its eight neighbours, so that a circle cut by one
                // edge continues at the opposite one. Position and radius are drawn before this
                // loop because the nine copies must match.
                var (atX, atY) = (x + (copy % 3 - 1) * 256, y + (copy / 3 - 1) * 256);
                canvas.Circle(atX, atY, radius + 3, Brush.Flat(cool, 3));
                canvas.Circle(atX, atY, radius * 0.6f, Brush.Flat(cool.Lit(0.72f), 4));
            }
        }
    }

    private static void Sparks(SKCanvas canvas)
    {
        // No wrapped copies are needed here: a streak ends by 90 + 34 = 124 across and 122 + 3 =
        // 125 down, inside the 128 tile. Streaks lie along the axis that Flow scrolls.
        var dice = new Dice(2);
        for (var i = 0; i < 26; i++)
            canvas.Box(
                SKRect.Create(dice.Between(2, 90), dice.Between(2, 122), 34, 3),
                2,
                Brush.Flat(Palette.Amber.Light, 1)
            );
    }
}
