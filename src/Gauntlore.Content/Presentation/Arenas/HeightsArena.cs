/*
 * Sets a snowy ledge in front of a distant view, as two Scenery objects with separate seeds and
 * ground heights. Build fills the first with rock, fires, landmarks and trees before BuildUnder
 * puts it beneath the root, then adds Vista's clouds and peaks. The bell and the windmill's sails
 * hang from spots on the root instead, because they move, and their places are matched by hand to
 * the arch and tower.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>A snowy ledge above the clouds, with a bell, a windmill and the peaks beyond.</summary>
internal static class HeightsArena
{
    /// <summary>
    /// The ledge's rock goes down to -9, so its lower edge is hidden beneath the cloud floor at
    /// this height.
    /// </summary>
    private const float CloudLevel = -5;

    private static readonly Color Snow = Color.Hex(0xf2f6ff);
    private static readonly Color Drift = Color.Hex(0xc4d4f2);
    private static readonly Color Cliff = Color.Hex(0x7c84ac);
    private static readonly Color Ice = Color.Hex(0x8fd0ec);
    private static readonly Color Needles = Color.Hex(0x2c6e68);

    /// <summary>
    /// The farthest peaks stand 62 away, well short of FogEnd, so they fade into the haze without
    /// vanishing.
    /// </summary>
    public static Mood Air =>
        Mood.Day with
        {
            Sun = Color.Hex(0xfff0dc),
            Shadows = Color.Hex(0x98a0d8),
            Haze = Color.Hex(0x9cc4f0),
            Zenith = Color.Hex(0x3c74d0),
            FogStart = 28,
            FogEnd = 125,
            Vignette = 0.7f,
        };

    public static void Build(SceneObject root)
    {
        var ledge = new Scenery(seed: 5);
        Ledge(ledge);
        ledge.Fire(root, -8.1f, 0.4f, Palette.Fire);
        ledge.Fire(root, 8.3f, 1.2f, Palette.Fire);
        Landmarks(ledge, root);
        Woods(ledge);
        ledge.BuildUnder(root);
        Vista().BuildUnder(root, "Vista");

        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Birds", 1, 1.6f, 19), 5, 5, Color.White, 1.3f, 22);
        finery
            .Motes(Art.Dot, Color.White, 70, seconds: 4)
            .Across(0.17f)
            .Speed(1.6f, 0.3f)
            .Aimed(0, 0, 140)
            .FromBox(26, 14, 16, 12);
    }

    private static void Ledge(Scenery ledge)
    {
        var rock = new Model();
        rock.Lathe(
                (0.8f, -9, Cliff.Lit(0.7f)),
                (0.98f, -0.7f, Cliff),
                (1.01f, -0.5f, Drift),
                (1, -0.1f, Snow),
                (0.96f, 0, Snow),
                (0.75f, 0, Snow),
                (0.5f, 0, Drift),
                (0, 0, Drift)
            )
            .Sides(56)
            .Deform(p =>
            {
                var swell = 0.9f + 0.2f * Scenery.Blotches(new Vector2(p.X, p.Z).Normalized, 0.22f);
                // Turns the unit profile into a ledge of about 18 by 12.5, moved 3 towards -Z.
                // Zones meant to stay on the rock, such as the one in Woods, repeat that offset.
                return new(p.X * swell * 18, p.Y, p.Z * swell * 12.5f - 3);
            })
            .Outline(0.6f);
        ledge.Place(rock, 0, 0, footprint: 0);
        ledge.Patch(0, 0, 7.8f, 5, Color.Hex(0x9aa4c8), wander: 0.09f);
        ledge.Flagstones(46, Zone.Oval(6.6f, 4), 0.55f, Color.Hex(0xaeb6d6), Color.Hex(0x8e98c0), Color.Hex(0xb8b8d0));
        foreach (var (x, z, size) in new[] { (1.2f, -3.3f, 1.2f), (-0.4f, 3.4f, 0.9f), (-5.8f, 2.6f, 1f) })
            ledge.Patch(x, z, size * 1.5f, size * 0.7f, Ice, wander: 0.25f);
    }

    private static void Landmarks(Scenery ledge, SceneObject root)
    {
        var dice = ledge.Dice;
        ledge.Place(Props.Arch(dice, Props.Stone, 2, 3.5f), -5.6f, 6.2f, footprint: 1.5f).Turn(0, -14, 0);
        // Shares the arch's x, z and turn of -14, so the bell hangs square in the opening. Move
        // them together.
        Bell(root.Spot("Bell", -5.6f, 3.1f, 6.2f, yaw: -14));

        ledge.Place(Props.Tower(Color.Hex(0xe4d4b8), Palette.Other.Middle, 1.15f, 2.9f), 7.6f, 6).Turn(0, 200, 0);
        // The hub lies about 1.4 from the tower's centre in the direction of yaw 200, which is the
        // way the tower faces. Turning or moving the tower means working this spot out again.
        Sails(root.Spot("Windmill", 7.1f, 2.75f, 4.7f, yaw: 200));

        ledge.Place(Props.Fence(dice), -1.6f, 7.7f, footprint: 0).Turn(0, -4, 0);
        ledge.Place(Props.Fence(dice), 3.6f, 7.6f, footprint: 0).Turn(0, 8, 0);
        ledge.Place(Props.Banner(Palette.Crimson.Light), -8.3f, 4.3f, footprint: 0.3f).Turn(0, 165, 0);
        ledge.Place(Props.Barrel(), 9.2f, 4.2f);
        ledge.Place(Props.Crystals(dice, Ice, 1.3f), -8.3f, -3.2f);
        ledge.Place(Props.Crystals(dice, Ice, 1), 8.6f, -3.6f);
    }

    private static void Woods(Scenery ledge)
    {
        // A zone's points are flat, so p.Y is the depth along Z. The cut at -6 keeps trees and
        // rocks off the near edge.
        var land = Zone.Oval(15.8f, 11, z: -3).Where(p => p.Y > -6);
        ledge.Place(Props.Pine(ledge.Dice, Needles, 5, Snow), -10.4f, 4.6f);
        ledge.Place(Props.Pine(ledge.Dice, Needles, 4.4f, Snow), 11.2f, 3.8f);
        ledge.Scatter(12, land.Where(p => MathF.Abs(p.X) > 11.5f), d => Props.Pine(d, Needles, 5, Snow));

        var verge = land.Without(Zone.Oval(8.4f, 5.6f));
        ledge.Scatter(14, verge, d => Props.Peak(d, Cliff.Lit(1.15f), 0.55f, d.Between(0.5f, 0.9f), Snow));
        ledge.Sprinkle(50, verge, d => Props.Grass(d, Color.Hex(0xc8b078)));
    }

    private static Scenery Vista()
    {
        var vista = new Scenery(seed: 3) { HeightAt = _ => CloudLevel, OutlineReach = 0 };
        var dice = vista.Dice;
        vista.Ground(
            p => Color.Lerp(Color.Hex(0x6c9ce0), Color.Hex(0xa8c8f4), Scenery.Blotches(p, 12)),
            reach: 130,
            cells: 16
        );
        for (var i = -9; i <= 9; i++)
        {
            // Even steps make the far row at 62 and odd ones the near row at 34 to 46. Sizes of 10
            // and 5.5 make up for the distance, so the two rows look similar in height. The near
            // distance is drawn from the dice only on odd steps.
            var far = i % 2 == 0;
            var place = Quaternion
                .Euler(0, i * 10 + dice.About(3), 0)
                .Rotate(new(0, 0, far ? 62 : dice.Between(34, 46)));
            var size = dice.Between(0.8f, 1.2f) * (far ? 10 : 5.5f);
            vista.Place(Props.Peak(dice, Cliff, size, size * 1.15f, Snow), place.X, place.Z, footprint: 0);
        }
        vista.Scatter(16, Zone.Between(-34, 18, 34, 52), d => Props.Cloud(d, 8), crowding: 0.4f, detail: true);
        return vista;
    }

    private static void Bell(SceneObject hook)
    {
        var bell = new Model();
        // The bell is modelled below its origin, so turning it about that point swings it from the
        // top.
        bell.Lathe(
                Palette.Amber.Light,
                (0, -0.95f),
                (0.56f, -1),
                (0.4f, -0.75f),
                (0.32f, -0.35f),
                (0.18f, -0.18f),
                (0.04f, -0.15f),
                (0.04f, 0.4f)
            )
            .Shade(Palette.Amber.Dark);
        bell.Ball(0.1f, Palette.Bronze.Dark).At(0, -1.06f, 0);
        bell.ShowUnder(hook, "Bell");

        // The track finds its target by the name given to ShowUnder. Seven keys 0.66 apart end at
        // 3.96, inside the clip's length of 4, with swings that shrink and change sides until the
        // bell is at rest.
        var swing = Clip.Once("Swing", 4)
            .Turn(
                "Bell",
                [.. new[] { 0, 22, -18, 13, -8, 4, 0 }.Select((degrees, i) => (ClipKey)(i * 0.66f, 0, 0, degrees))]
            );
        hook.Add(
            new Animator
            {
                Graph = new Graph("Bell")
                    .State("Still")
                    .State("Swing", swing)
                    .On("Gust", "Still", "Swing")
                    .Then("Swing", "Still"),
            }
        );
        hook.Add(
            new TimedAnimation
            {
                TriggerParameters =
                [
                    new()
                    {
                        // Must match the trigger in the graph, which answers it only in Still. The
                        // shortest wait, 4, equals the length of the swing.
                        Name = "Gust",
                        MinTriggerTime = 4,
                        MaxTriggerTime = 9,
                    },
                ],
            }
        );
    }

    private static void Sails(SceneObject hub)
    {
        // One sail is modelled flat, reaching out along +Z, then added four times at quarter
        // turns.
        var sail = new Model();
        sail.Box(0.09f, 0.09f, 2, Props.Bark).At(0, 0, 1).Outline(0.7f);
        sail.Box(0.52f, 0.04f, 1.35f, Palette.Cream).At(0.3f, 0, 1.3f).Outline(0.7f);
        sail.Box(0.53f, 0.06f, 0.25f, Palette.Crimson.Light).At(0.3f, 0, 1.6f).NoOutline();

        var sails = new Model();
        sails.Ball(0.18f, Props.Bark);
        for (var i = 0; i < 4; i++)
            sails.Add(sail).Turn(0, 90 * i + 20, 0);

        var wheel = sails.ShowUnder(hub, "Sails").Object;
        // Stands the flat wheel upright, so that its own Y axis, about which it spins, points
        // along the hub's Z. The spin goes on the wheel's object and leaves the hub's yaw alone.
        wheel.LocalEulerAngles = new(90, 0, 0);
        wheel.Add(new SimpleRotate { spinSpeed = 24 });
    }
}
