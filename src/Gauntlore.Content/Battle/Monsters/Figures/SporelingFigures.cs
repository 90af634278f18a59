/*
 * Builds the four mushroom monsters. Sprout gives the plain body with its face, limbs and voice,
 * and each property adds what sits on the head, then gear, then AsMonster. ButtonCap and
 * Grumblecap get their spotted caps from Cap, which adds to the figure it is handed; Morel has a
 * pointed cap of its own, and Puffball has warts and a burning fuse instead.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>Walking mushrooms, known by their caps.</summary>
public static class SporelingFigures
{
    private static readonly Physique Stubby = new(0.74f, 1.15f, 1.15f, 0.6f, 0.9f, 0.75f, 1f);
    private static readonly Color Stem = Color.Hex(0xf2e2c0);

    public static SceneObject ButtonCap =>
        Template(root => Sprout(Stubby, Stem).With(sprout => Cap(sprout, Color.Hex(0xe0443c), 0.74f)).AsMonster(root));

    public static SceneObject Puffball =>
        Template(root =>
            Sprout(Stubby with { Size = 0.62f, Head = 1.8f, Torso = 0.35f }, Color.Hex(0xffb468))
                .With(ball =>
                {
                    // Six warts form a lower ring, 62 degrees from the top, at 70, 114 and so on
                    // to 290 degrees around. That leaves 140 degrees free at the front for the
                    // face. The last three sit higher, at 28 degrees, a third of a turn apart.
                    for (var wart = 0; wart < 9; wart++)
                    {
                        var outward = Quaternion
                            .Euler(wart < 6 ? 62 : 28, 70 + wart * (wart < 6 ? 44 : 120), 0)
                            .Rotate(Vector3.Up);
                        // The same direction both places the wart near the head's surface and aims
                        // it straight out.
                        ball.Head.Cone(0.08f, 0.14f, Palette.Fire.Dark)
                            .Sides(5)
                            .Toward(outward.X, outward.Y, outward.Z)
                            .At(outward * 0.39f);
                    }
                    ball.Head.Cylinder(0.035f, 0.2f, DarkLeather).Sides(5).At(0, 0.38f, 0);
                    // The fuse starts at 0.38 and is 0.2 long, so a flame at 0.55 overlaps its tip
                    // and leaves no gap.
                    ball.Head.Add(Hats.Flame(0.07f, Palette.Amber)).At(0, 0.55f, 0);
                })
                .AsMonster(root)
        );

    public static SceneObject Morel =>
        Template(root =>
            Sprout(Stubby with { Size = 0.86f, Torso = 0.85f, ArmGirth = 1.1f }, Stem.Darker(0.12f))
                .With(miner =>
                {
                    // The pairs are radius and height: a flat base out to 0.5, then a taper to a
                    // point at height 1. Turned 12 degrees back, it leaves the brow free for the
                    // lamp.
                    miner
                        .Head.Lathe(
                            Color.Hex(0xa87840),
                            (0, 0),
                            (0.5f, 0),
                            (0.52f, 0.25f),
                            (0.4f, 0.55f),
                            (0.22f, 0.85f),
                            (0, 1)
                        )
                        .Rough(0.06f)
                        .Faceted()
                        .Shade(Color.Hex(0x5c3a24))
                        .Turn(-12, 0, 0)
                        .At(0, 0.17f, -0.03f);
                    miner.Head.Ball(0.12f, Palette.Amber.Light).Sides(8).At(0, 0.42f, 0.46f).Glow();
                })
                .Tunic(Color.Hex(0x4c6a9c))
                .Belt(DarkLeather)
                .Holding(Armoury.Hammer(Iron))
                .AsMonster(root)
        );

    public static SceneObject Grumblecap =>
        Template(root =>
            Sprout(Physique.Hulking with { Size = 1.25f, Head = 1.15f, Torso = 1.15f }, Stem.Darker(0.08f))
                .Beard(Color.Hex(0x78a848), 0.7f)
                .With(elder =>
                {
                    Cap(elder, Color.Hex(0x8c4cc0), 0.92f);
                    elder.Torso.Cylinder(0.03f, 0.16f, Stem).Sides(5).At(0.3f, 0.56f, -0.1f).Mirrored();
                    // Small glowing mushrooms on the shoulders: each cap at 0.7 covers the end of
                    // a stalk that starts at 0.56 and is 0.16 long.
                    elder.Torso.Dome(0.1f, Color.Hex(0x60e0d0)).Sides(7).At(0.3f, 0.7f, -0.1f).Glow(0.6f).Mirrored();
                })
                .Rags(Color.Hex(0x587c38))
                .Holding(Armoury.Club(1.3f, spiked: false))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root)
        );

    private static Figure Sprout(Physique physique, Color stem) =>
        new Figure(physique, stem)
            .Skull()
            .RoundEyes(Palette.Ink, Palette.Ink, 1.3f)
            .Brows(stem.Darker(0.5f), 22)
            .With(sprout =>
                sprout.Head.Ball(0.06f, Palette.Ink).Sides(6).Scale(1.4f, 0.7f, 0.5f).At(0, -0.2f, 0.37f).NoOutline()
            )
            .Chest(stem)
            .Skirt(stem.Darker(0.15f), 0.16f)
            .Arms()
            .Legs()
            .Voiced(Sfx.Screech, Sfx.Grunt);

    private static void Cap(Figure sprout, Color color, float radius)
    {
        // The dome, the places of the spots and their tilt all use this one value; a change to
        // only one of them would lift the spots off the cap.
        const float flatness = 0.66f;
        var cap = new Model();
        cap.Dome(radius, color).Sides(14).Scale(1, flatness, 1).Shade(color.Darker(0.2f));
        // The underside widens to 0.96 of the radius, so it stays just inside the cap's edge.
        cap.Cylinder(radius * 0.4f, radius * 0.96f, 0.1f, Stem.Darker(0.25f)).Sides(14).At(0, -0.1f, 0).NoOutline();
        for (var spot = 0; spot < 8; spot++)
        {
            // Five spots ring the cap at 62 degrees from the top, 72 apart; the other three sit at
            // 26 degrees, 120 apart. Both rings start from an offset of 20.
            var outward = Quaternion.Euler(spot < 5 ? 62 : 26, spot * (spot < 5 ? 72 : 120) + 20, 0).Rotate(Vector3.Up);
            // Squashing a dome makes its surface face further upwards, so the sideways parts are
            // multiplied by the flatness: a spot at 62 degrees is aimed at about 51. The factor
            // 0.98 sinks its centre slightly into the cap.
            cap.Ball(radius * 0.18f, Palette.Cream)
                .Sides(7)
                .Scale(1, 0.3f, 1)
                .Toward(outward.X * flatness, outward.Y, outward.Z * flatness)
                .At(outward * radius * new Vector3(0.98f, flatness * 0.98f, 0.98f))
                .NoOutline();
        }
        // Tipped 24 degrees back, so that the brim does not hide the face.
        sprout.Head.Add(cap).Turn(-24, 0, 0).At(0, 0.24f, -0.08f);
    }
}
