/*
 * Turns a season's number into the decorations of the boss lair on the map and on its landing
 * screen. Entry picks a Model from the season's prop method and an action from Tokens, and hands
 * both to Dressed, which puts each into a template of its own. The model is built before Dressed
 * is called, while the icons are made only when the screen template runs the action. The prop
 * methods share no state: each starts a new Model with the ground at y = 0 and keeps its pieces
 * well to the left and right of x = 0, so the middle stays open.
 */
using Season = Gauntlore.Client.Foundation.Globals.ESeasonalEventType;

namespace Gauntlore.Content.BossLairs;

/// <summary>
/// How the lair dresses for the seasons: a few things set out before its door on the map, and the season's tokens
/// peeking out from behind the landing screen's two halves. The first entry, for no season, is empty.
/// </summary>
public static class LairSeasons
{
    /// <summary>
    /// Every season uses this offset, so the props are laid out around this point and not around
    /// the building's origin. Negative z is the front, as the faces of the pumpkins show.
    /// </summary>
    private static readonly Vector3 BesideTheDoor = new(0, 0, -2.6f);

    /// <summary>
    /// A number without an arm of its own falls through to the last one and gets blank data with
    /// neither add-on, not an exception. A new season needs an arm here with a prop method and two
    /// token icons.
    /// </summary>
    public static BossLairSeasonalEventData Entry(int season) =>
        (Season)season switch
        {
            Season.NEW_YEAR => Dressed(
                season,
                Rockets(),
                Tokens("firework-rocket", Palette.Amber, "party-flags", Palette.Other)
            ),
            Season.GAME_ANNIVERSARY => Dressed(
                season,
                Cake(),
                Tokens("cake-slice", Palette.Paper, "party-popper", Palette.Spirit)
            ),
            Season.CHINESE_NEW_YEAR => Dressed(
                season,
                Lanterns(),
                Tokens("paper-lantern", Palette.Crimson, "dragon-head", Palette.Gold)
            ),
            Season.EASTER => Dressed(season, Eggs(), Tokens("easter-egg", Palette.Spirit, "daisy", Palette.Ivory)),
            Season.SUMMER_SOLSTICE => Dressed(
                season,
                Sunflowers(),
                Tokens("sunflower", Palette.Amber, "sun", Palette.Gold)
            ),
            Season.HALLOWEEN => Dressed(
                season,
                Pumpkins(),
                Tokens("pumpkin-lantern", Palette.Danger, "bat-wing", Palette.Violet)
            ),
            Season.BONFIRE_NIGHT => Dressed(
                season,
                Bonfire(),
                Tokens("campfire", Palette.Fire, "firework-rocket", Palette.Other)
            ),
            Season.THANKSGIVING => Dressed(
                season,
                Harvest(),
                Tokens("corn", Palette.Amber, "maple-leaf", Palette.Danger)
            ),
            Season.WINTER_SOLSTICE => Dressed(
                season,
                Snow(),
                Tokens("snowflake-1", Palette.Water, "pine-tree", Palette.Earth)
            ),
            Season.XMAS => Dressed(season, Tree(), Tokens("present", Palette.Crimson, "candy-canes", Palette.Ivory)),
            _ => new(),
        };

    private static BossLairSeasonalEventData Dressed(int season, Model props, Action<SceneObject> tokens)
    {
        // The enum's name goes into both template names, so HALLOWEEN gives MapHALLOWEEN and
        // ScreenHALLOWEEN. The prefix tells the pair apart, and the season tells it from the
        // templates that the same two calls make for other seasons.
        var name = ((Season)season).ToString();
        return new()
        {
            mapAddOn = Template(
                o =>
                {
                    // The outer model doubles sizes and distances together, so the prop methods
                    // work at half scale: a post at x = 2.2 ends up 4.4 from the middle.
                    var spread = new Model();
                    spread.Add(props).Scale(2);
                    spread.ShowUnder(o, "Props", new Material { Outline = 2.8f });
                },
                member: $"Map{name}"
            ),
            mapAddOnPosition = BesideTheDoor,
            bossLairUIAddOn = Template(
                o =>
                {
                    // The root fills its parent so that the corners used by the tokens are those
                    // of the whole screen. Ignored keeps it out of the parent's layout, which
                    // could otherwise move or resize it like an ordinary child.
                    o.Fill();
                    o.Add(new LayoutSize { Ignored = true });
                    o.Add<BossLairSeasonalUIBase>();
                    tokens(o);
                },
                member: $"Screen{name}"
            ),
        };
    }

    /// <summary>A token at each corner of the landing screen, half hidden behind its panels and tilted outwards.</summary>
    private static Action<SceneObject> Tokens(string first, Shade firstShade, string second, Shade secondShade) =>
        o =>
        {
            // The flag picks icon, shade, size and height together: the top left corner gets the
            // first icon at 190, 110 across and -60 down, and the bottom left gets the second at
            // 150, 40 across and -30 down. Tilts have opposite signs on the left and right, and
            // again at the top and bottom, so that all four lean away from the middle.
            foreach (
                var (corner, x, tilt, big) in (ReadOnlySpan<(Align, float, float, bool)>)
                    [
                        (Align.TopLeft, 110, 14, true),
                        (Align.TopRight, 110, -14, true),
                        (Align.BottomLeft, 40, -12, false),
                        (Align.BottomRight, 40, 12, false),
                    ]
            )
            {
                var icon = o.Icon(Art.Icon(big ? first : second, big ? firstShade : secondShade), big ? 190 : 150)
                    .Straddle(corner, x, big ? -60 : -30);
                icon.Object.LocalEulerAngles = new(0, 0, tilt);
            }
        };

    private static Model Rockets()
    {
        var rockets = new Model();
        foreach (
            var (x, lean, paint) in (ReadOnlySpan<(float, float, Color)>)
                [(-2.4f, 8, Color.Hex(0x5a8fe8)), (-1.8f, -6, Color.Hex(0xe0542f)), (1.9f, 5, Color.Hex(0x86d04a))]
        )
        {
            // Each rocket is built upright at the origin and leaned before it is moved, so it
            // pivots on the foot of its stick. The stick ends at 1.6, inside the tube that runs
            // from 1.4 to 2.1, where the nose cone begins.
            var rocket = new Model();
            rocket.Cylinder(0.03f, 1.6f, Color.Hex(0x8a6a3c)).Sides(4);
            rocket.Cylinder(0.16f, 0.7f, paint).Sides(8).At(0, 1.4f, 0);
            rocket.Cone(0.2f, 0.35f, Color.Hex(0xffe29a)).Sides(8).At(0, 2.1f, 0).Glow(0.4f);
            rockets.Add(rocket).Turn(0, 0, lean).At(x, 0, 0);
        }
        return rockets;
    }

    private static Model Cake()
    {
        var cake = new Model();
        cake.Cylinder(0.9f, 0.5f, Color.Hex(0xf6e6bf)).Sides(14).At(1.9f, 0, 0);
        cake.Cylinder(0.65f, 0.45f, Color.Hex(0xff9ac0)).Sides(14).At(1.9f, 0.5f, 0);
        cake.Ring(0.66f, 0.06f, Color.Hex(0xffffff)).At(1.9f, 0.95f, 0);
        // The step of 1.256 is about a fifth of a full turn in radians, which spaces the five
        // candles evenly on a circle of 0.4, inside the upper layer's radius of 0.65. They stand
        // on its top at 0.95 and end at 1.3, just where the flame's ball, centred at 1.36, begins.
        for (var i = 0; i < 5; i++)
        {
            var (x, z) = (MathF.Cos(i * 1.256f) * 0.4f, MathF.Sin(i * 1.256f) * 0.4f);
            cake.Cylinder(0.05f, 0.35f, Color.Hex(0x5fd0ff)).Sides(5).At(1.9f + x, 0.95f, z);
            cake.Ball(0.07f, Color.Hex(0xffd040)).Sides(5).At(1.9f + x, 1.36f, z).Glow().NoOutline();
        }
        cake.Add(Flags(Color.Hex(0x5a8fe8), Color.Hex(0xffe29a))).At(-2.1f, 0, 0);
        return cake;
    }

    /// <summary>
    /// The pole stands at the origin and the caller places it; Cake and Bonfire both put it on the
    /// left, opposite their main piece. The pennants hang from 2.35, 1.95 and 1.55 and are 0.36
    /// deep, which leaves a gap of 0.04 between them. The middle one takes the second colour.
    /// </summary>
    private static Model Flags(Color one, Color other)
    {
        var pole = new Model();
        pole.Cylinder(0.05f, 2.4f, Color.Hex(0x8a6a3c)).Sides(5);
        for (var i = 0; i < 3; i++)
            pole.Slab(0.03f, i % 2 == 0 ? one : other, (0, 0), (0.6f, -0.18f), (0, -0.36f))
                .At(0.05f, 2.35f - i * 0.4f, 0);
        return pole;
    }

    private static Model Lanterns()
    {
        var lanterns = new Model();
        // Arm and lantern are placed at fractions of x, so its sign turns both towards the middle
        // on either side. For x = 2.2 the arm is centred near 1.89 and the lantern hangs at about
        // 1.58, under the arm's inner end.
        foreach (var x in (ReadOnlySpan<float>)[-2.2f, 2.2f])
        {
            lanterns.Cylinder(0.06f, 2.6f, Color.Hex(0x6e3a1c)).Sides(5).At(x, 0, 0);
            lanterns.Box(0.9f, 0.06f, 0.06f, Color.Hex(0x6e3a1c)).At(x * 0.86f, 2.55f, 0);
            var hang = x * 0.72f;
            lanterns.Ball(0.34f, Color.Hex(0xe0342f)).Scale(1, 1.2f, 1).Sides(10).At(hang, 1.95f, 0).Glow(0.35f);
            lanterns.Cylinder(0.2f, 0.1f, Color.Hex(0xffd040)).Sides(8).At(hang, 2.32f, 0);
            lanterns.Cylinder(0.2f, 0.1f, Color.Hex(0xffd040)).Sides(8).At(hang, 1.5f, 0);
            lanterns.Cylinder(0.03f, 0.3f, Color.Hex(0xffd040)).Sides(4).At(hang, 1.2f, 0);
        }
        return lanterns;
    }

    private static Model Eggs()
    {
        var eggs = new Model();
        // The lathe's points are radius, height and colour from bottom to top, and a radius of 0
        // at both ends closes the shell. Only the widest point, 0.3 at height 0.3, takes the
        // band's colour.
        foreach (
            var (x, z, band, body) in (ReadOnlySpan<(float, float, Color, Color)>)
                [
                    (-2.3f, 0.1f, Color.Hex(0xffe29a), Color.Hex(0xd9a2ff)),
                    (-1.7f, -0.4f, Color.Hex(0xffffff), Color.Hex(0x86d04a)),
                    (1.9f, 0, Color.Hex(0xff9ac0), Color.Hex(0x5fd0ff)),
                    (2.5f, -0.3f, Color.Hex(0x5a8fe8), Color.Hex(0xfff3b0)),
                ]
        )
            eggs.Lathe(
                    (0, 0, body),
                    (0.25f, 0.12f, body),
                    (0.3f, 0.3f, band),
                    (0.26f, 0.48f, body),
                    (0.14f, 0.64f, body),
                    (0, 0.7f, body)
                )
                .Sides(10)
                .At(x, 0, z);
        // Each tuft is centred between the two eggs of its side. Its blades stand at z = 0.3
        // within their own model, so here they end up at 0.2, behind the eggs.
        eggs.Add(Grass()).At(-2, 0, -0.1f);
        eggs.Add(Grass()).At(2.2f, 0, -0.1f);
        return eggs;
    }

    private static Model Grass()
    {
        var tuft = new Model();
        // The turn runs from -24 to 24 degrees and x from -0.28 to 0.28, so the middle blade is
        // upright at the centre and the others fan out evenly.
        for (var i = 0; i < 5; i++)
            tuft.Cone(0.08f, 0.4f, Color.Hex(0x6cae3a)).Sides(4).Turn(0, 0, i * 12 - 24).At(i * 0.14f - 0.28f, 0, 0.3f);
        return tuft;
    }

    private static Model Sunflowers()
    {
        var flowers = new Model();
        // Stem, head and leaf all follow the height, so a flower can be resized by that number
        // alone. The brown centre sits 0.04 further forward than the yellow petals, or they would
        // cover it.
        foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(-2.4f, 1.8f), (-1.9f, 1.4f), (2.1f, 1.7f)])
        {
            flowers.Cylinder(0.05f, height, Color.Hex(0x4a8a2a)).Sides(5).At(x, 0, 0);
            flowers.Disc(0.42f, Color.Hex(0xffd040)).Turn(-80, 0, 0).At(x, height, -0.06f);
            flowers.Disc(0.2f, Color.Hex(0x6e3a1c)).Turn(-80, 0, 0).At(x, height + 0.01f, -0.1f);
            flowers.Slab(0.03f, Color.Hex(0x4a8a2a), (0, 0), (0.3f, 0.12f), (0, 0.2f)).At(x, height * 0.5f, 0);
        }
        return flowers;
    }

    private static Model Pumpkins()
    {
        var pumpkins = new Model();
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-2.3f, 0, 1), (-1.6f, -0.4f, 0.7f), (2.2f, 0, 0.9f)]
        )
        {
            // A pumpkin is built at full size around the origin and scaled before it is moved, so
            // stalk and face shrink with the body while x and z stay as listed. The mouth lies at
            // z = -0.45, the body's radius, to show on its front. One eye is built at x = 0.15 and
            // mirrored for the other.
            var pumpkin = new Model();
            pumpkin.Ball(0.45f, Color.Hex(0xff8a1c)).Sides(9).Scale(1, 0.78f, 1).At(0, 0.34f, 0).Faceted();
            pumpkin.Cylinder(0.06f, 0.2f, Color.Hex(0x4a6a2a)).Sides(5).At(0, 0.66f, 0);
            pumpkin
                .Slab(0.02f, Color.Hex(0xffe060), (-0.12f, 0), (0, 0.1f), (0.12f, 0))
                .Glow()
                .At(0, 0.38f, -0.45f)
                .NoOutline();
            pumpkin
                .Slab(0.02f, Color.Hex(0xffe060), (-0.06f, 0), (0, 0.1f), (0.06f, 0))
                .Glow()
                .At(0.15f, 0.5f, -0.42f)
                .Mirrored()
                .NoOutline();
            pumpkins.Add(pumpkin).Scale(size).At(x, 0, z);
        }
        return pumpkins;
    }

    private static Model Bonfire()
    {
        var fire = new Model();
        // The logs share one foot and are spaced 60 degrees apart around it, each tilted by 28.
        // Turning comes before moving, or they would swing around the middle of the map piece
        // instead of their own fire.
        for (var i = 0; i < 6; i++)
            fire.Limb(new(0, 0, 0), new(0, 1.1f, 0), 0.09f, 0.06f, Color.Hex(0x7a4a2a))
                .Turn(28, i * 60, 0)
                .At(2.2f, 0, 0);
        fire.Cone(0.5f, 1.2f, Color.Hex(0xff9a3c)).Sides(7).At(2.2f, 0.05f, 0).Glow(0.8f).NoOutline();
        fire.Cone(0.28f, 0.8f, Color.Hex(0xffe060)).Sides(6).At(2.2f, 0.05f, 0).Glow().NoOutline();
        fire.Add(Flags(Color.Hex(0xe0542f), Color.Hex(0x5a8fe8))).At(-2.2f, 0, 0);
        return fire;
    }

    private static Model Harvest()
    {
        var harvest = new Model();
        // The sheaf narrows from 0.45 to about 0.24 at the height of its tie, so the tie's radius
        // of 0.3 stands out all around.
        foreach (var x in (ReadOnlySpan<float>)[-2.3f, 2.3f])
        {
            harvest.Cone(0.45f, 1.5f, Color.Hex(0xe0b85a)).Sides(7).Rough(0.05f).At(x, 0, 0);
            harvest.Cylinder(0.3f, 0.08f, Color.Hex(0xa8321c)).Sides(7).At(x, 0.7f, 0);
        }
        harvest.Ball(0.35f, Color.Hex(0xff8a1c)).Sides(9).Scale(1, 0.75f, 1).At(-1.6f, 0.26f, -0.3f).Faceted();
        harvest.Ball(0.22f, Color.Hex(0xd84a2c)).Sides(7).At(1.7f, 0.2f, -0.4f);
        harvest.Ball(0.18f, Color.Hex(0x86d04a)).Sides(7).At(1.45f, 0.16f, -0.2f);
        return harvest;
    }

    private static Model Snow()
    {
        var snow = new Model();
        // The domes are flattened to 60% of their height, so the largest is 0.36 high and reads as
        // a drift, not a ball.
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-2.3f, 0, 0.6f), (-1.8f, -0.4f, 0.4f), (2.1f, 0.1f, 0.55f)]
        )
            snow.Dome(size, Color.Hex(0xf4f8ff)).Scale(1, 0.6f, 1).At(x, 0, z);
        foreach (var (x, lean) in (ReadOnlySpan<(float, float)>)[(2.5f, 10), (2.2f, -8), (-2.6f, 6)])
            snow.Cone(0.16f, 0.9f, Color.Hex(0x9fdcff)).Sides(5).Turn(0, 0, lean).At(x, 0, -0.2f).Glow(0.25f).Faceted();
        return snow;
    }

    private static Model Tree()
    {
        var tree = new Model();
        tree.Cylinder(0.12f, 0.4f, Color.Hex(0x6e3a1c)).Sides(6).At(2.2f, 0, 0);
        // Each tier is 0.8 high and starts below the tip of the one beneath: 0.3 to 1.1, 0.85 to
        // 1.65 and 1.35 to 2.15. The star at 2.2 overlaps the last tip.
        foreach (var (y, radius) in (ReadOnlySpan<(float, float)>)[(0.3f, 0.8f), (0.85f, 0.62f), (1.35f, 0.44f)])
            tree.Cone(radius, 0.8f, Color.Hex(0x2c7a34)).Sides(8).At(2.2f, y, 0).Faceted();
        tree.Ball(0.14f, Color.Hex(0xffe060)).Sides(6).At(2.2f, 2.2f, 0).Glow();
        // Offsets are from the trunk, with z negative to keep the baubles in front. Their distance
        // from the trunk shrinks with height as the tiers do, so changing a tier's radius means
        // moving its bauble too.
        foreach (
            var (x, y, z, bauble) in (ReadOnlySpan<(float, float, float, Color)>)
                [
                    (-0.4f, 0.55f, -0.5f, Color.Hex(0xe0342f)),
                    (0.3f, 1, -0.4f, Color.Hex(0x5fd0ff)),
                    (-0.15f, 1.5f, -0.3f, Color.Hex(0xffd040)),
                ]
        )
            tree.Ball(0.08f, bauble).Sides(6).At(2.2f + x, y, z).Glow(0.3f);
        tree.Box(0.5f, 0.4f, 0.5f, Color.Hex(0xe0342f)).At(-2.2f, 0.2f, 0);
        // The ribbon is 0.02 wider than the parcel and rises above its top at 0.4, which keeps its
        // faces from coinciding with the parcel's.
        tree.Box(0.52f, 0.1f, 0.12f, Color.Hex(0xffe29a)).At(-2.2f, 0.42f, 0);
        return tree;
    }
}
