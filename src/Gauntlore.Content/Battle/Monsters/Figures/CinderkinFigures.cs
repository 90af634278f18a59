/*
 * Builds the volcano's four monsters out of primitive shapes and ready-made parts. Each property
 * hands Template a function that dresses a Figure through chained calls and ends by putting it on
 * the root with AsMonster. Shapes of its own are added inside With, where they hang on a part of
 * the body such as Head, Torso or Hips. Positive z is the front, as the placing of the faces
 * shows, and the colours below tie the family together.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>What crawls out of the volcano: horns, wings, and a glow from inside.</summary>
public static class CinderkinFigures
{
    private static readonly Color Ember = Color.Hex(0xffc838);
    private static readonly Color Lava = Color.Hex(0xff7420);
    private static readonly Color Scales = Color.Hex(0xd8402c);

    public static SceneObject Imp =>
        Template(root =>
        {
            // Body, chest and tail share this colour, so it is kept in one place.
            var soot = Color.Hex(0x6c4c68);
            new Figure(Physique.Runt with { Size = 0.72f, Head = 1.25f }, soot)
                .Snarl(Ember, jaw: 0.8f)
                .Horns(Lava, 0.36f)
                .Ears(0.34f)
                .With(imp => imp.Head.Add(Hats.Flame(0.13f, Palette.Amber)).At(0, 0.33f, 0))
                .Chest(soot)
                .Belly(Lava, 0.26f)
                .Wings(Scales, 0.9f)
                .Tail(soot, 1.1f)
                .Arms()
                .Legs()
                .Holding(Armoury.Spear(Lava))
                .Voiced(Sfx.Screech, Sfx.Cry)
                .AsMonster(root);
        });

    /// <summary>
    /// A hatchling still in its shell: no face or arms are asked for, and shell, crack and eyes all
    /// hang on the hips, with only tail and legs from the usual steps.
    /// </summary>
    public static SceneObject Egg =>
        Template(root =>
            new Figure(Physique.Standard with { Size = 0.85f, LegGirth = 0.9f }, Scales)
                .With(egg =>
                {
                    var shell = Color.Hex(0xfae8c8);
                    // The pairs are radius and height, from the bottom up. A radius of 0 at both
                    // ends closes the shell, which is widest, 0.66, at height 0.22.
                    egg.Hips.Lathe(
                            shell,
                            (0, -0.28f),
                            (0.42f, -0.16f),
                            (0.66f, 0.22f),
                            (0.64f, 0.62f),
                            (0.44f, 1.08f),
                            (0, 1.36f)
                        )
                        .Sides(14)
                        .Shade(Lava);
                    // The points run along the jagged upper edge from left to right and back along
                    // the lower one, drawing a crack. At height 0.58 the shell's radius is about
                    // 0.64, so a depth of 0.62 lays the slab at its front surface.
                    egg.Hips.Slab(
                            0.16f,
                            Palette.Ink,
                            (-0.4f, 0.58f),
                            (-0.22f, 0.74f),
                            (0, 0.64f),
                            (0.2f, 0.76f),
                            (0.4f, 0.58f),
                            (0.2f, 0.42f),
                            (0, 0.48f),
                            (-0.2f, 0.4f)
                        )
                        .At(0, 0, 0.62f)
                        .NoOutline();
                    // The eyes lie within the crack's height and 0.08 further forward than the
                    // slab, so the black does not swallow them.
                    egg.Hips.Ball(0.07f, Ember)
                        .Sides(6)
                        .Scale(1.2f, 0.9f, 0.5f)
                        .At(0.17f, 0.58f, 0.7f)
                        .Glow()
                        .NoOutline()
                        .Mirrored();
                })
                .Tail(Scales, 1.2f)
                .Legs()
                .Voiced(Sfx.Screech, Sfx.Shatter)
                .AsMonster(root)
        );

    /// <summary>
    /// Seven proportions go in by position, so their order matters; only Stoop is set by name.
    /// </summary>
    public static SceneObject Drake =>
        Template(root =>
            new Figure(new(1.22f, 0.95f, 1.45f, 1.3f, 1.1f, 1.1f, 1.7f) { Stoop = 0.34f }, Scales)
                .Skull()
                .RoundEyes(Ember, Palette.Ink, 0.55f)
                .Brows(Scales.Darker(0.45f), 28, 1.8f)
                .Horns(Bone, 0.55f)
                .Mohawk(Ember)
                .With(drake =>
                {
                    // The upper snout points almost straight ahead, while the thinner jaw below it
                    // slopes down more steeply, -0.35 against -0.08, so the mouth stands open.
                    drake
                        .Head.Capsule(0.24f, 0.18f, 0.42f, Scales)
                        .Scale(1.15f, 1, 0.72f)
                        .Toward(0, -0.08f, 1)
                        .At(0, -0.19f, 0.22f);
                    drake
                        .Head.Capsule(0.19f, 0.13f, 0.36f, Ember)
                        .Scale(1.1f, 1, 0.5f)
                        .Toward(0, -0.35f, 1)
                        .At(0, -0.32f, 0.2f);
                    drake.Head.Ball(0.035f, Palette.Ink).Sides(4).At(0.08f, -0.11f, 0.72f).NoOutline().Mirrored();
                    // Fangs point down from the snout into the open mouth. Moving either jaw means
                    // moving these and the nostrils as well.
                    drake
                        .Head.Cone(0.04f, 0.14f, Color.White)
                        .Sides(4)
                        .Toward(0, -1, 0)
                        .At(0.15f, -0.31f, 0.64f)
                        .Mirrored();
                })
                .Chest(Scales)
                .Belly(Ember)
                .Wings(Lava, 1.45f)
                .Tail(Scales, 1.6f)
                .Arms()
                .Legs()
                .Voiced(Sfx.Roar, Sfx.Screech)
                .AsMonster(root)
        );

    public static SceneObject King =>
        Template(root =>
        {
            var slag = Color.Hex(0x584860);
            new Figure(Physique.Hulking with { Size = 1.46f, Head = 0.92f }, slag)
                .Snarl(Ember, jaw: 1.1f)
                .Horns(Lava, 0.62f)
                .Crown(Gold)
                .With(king =>
                {
                    // One flame rises from within the crown. The other is turned 160 degrees, 20
                    // short of upside down, so it hangs from the chin as a beard and leans
                    // forward.
                    king.Head.Add(Hats.Flame(0.2f, Palette.Amber)).At(0, 0.34f, 0);
                    king.Head.Add(Hats.Flame(0.17f, Palette.Fire)).Turn(160, 0, 0).At(0, -0.3f, 0.26f);
                    king.Torso.Ball(0.15f, Ember).Sides(6).Faceted().Scale(1, 1, 0.5f).At(0, 0.3f, 0.31f).Glow();
                })
                .Chest(slag)
                .Cape(Scales, 1.3f)
                .Rags(Scales)
                .Belt(Gold, Lava)
                .Arms(bracer: Gold, glove: Lava)
                .Pauldrons(slag.Darker(), Gold, spiked: true)
                .Legs()
                .Holding(Armoury.Hammer(Lava))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root);
        });
}
