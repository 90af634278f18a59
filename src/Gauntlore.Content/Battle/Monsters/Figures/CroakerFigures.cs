/*
 * Builds the four frog monsters. Frog shapes the head by hand and adds the chest, belly, limbs and
 * voice they share; each property then adds its clothes and gear and finishes with AsMonster.
 * Mother calls Voiced again after Frog has done so, to have a deeper pair of her own.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>Squat fen folk: a wide flat head with the eyes on top.</summary>
public static class CroakerFigures
{
    /// <summary>
    /// Shared by Hopper and LanternBearer. The latter's with expression makes a copy, so its
    /// smaller size does not reach Hopper.
    /// </summary>
    private static readonly Physique Squat = new(0.8f, 1.25f, 1.35f, 0.7f, 1.05f, 0.7f, 1.15f) { Stoop = 0.12f };
    private static readonly Color Underside = Color.Hex(0xf4eeb0);

    public static SceneObject Tadling =>
        Template(root =>
            Frog(Physique.Runt with { Size = 0.56f, Head = 1.55f }, Color.Hex(0x5ab8c8))
                .Tail(Color.Hex(0x3c8ca8), 1.3f)
                .AsMonster(root)
        );

    public static SceneObject Hopper =>
        Template(root =>
            Frog(Squat, Color.Hex(0x48b878))
                .Rags(Color.Hex(0xc8a850))
                .Belt(DarkLeather, Bone)
                .Holding(Armoury.Spear(Bone))
                .AsMonster(root)
        );

    /// <summary>
    /// The null leaves the first hand empty and puts the staff in the second. The wide cone is a
    /// hat, tipped 38 degrees backwards to clear the eyes on top of the head.
    /// </summary>
    public static SceneObject LanternBearer =>
        Template(root =>
            Frog(Squat with { Size = 0.76f }, Color.Hex(0x7c8cdc))
                .Mantle(Color.Hex(0xc8a850))
                .With(croaker =>
                    croaker.Head.Cone(0.5f, 0.26f, Color.Hex(0xe0c070)).Turn(-38, 0, 0).At(0, 0.2f, -0.24f)
                )
                .Holding(null, Armoury.Staff(Palette.Amber.Light))
                .AsMonster(root)
        );

    public static SceneObject Mother =>
        Template(root =>
            Frog(new(1.3f, 1.35f, 2.15f, 1.15f, 1.35f, 1.3f, 1.7f) { Stoop = 0.2f }, Color.Hex(0x3c9c94))
                .Skirt(Color.Hex(0x8a3c78), 0.34f)
                .Cape(Color.Hex(0x8a3c78), 0.9f)
                .With(mother =>
                {
                    // Each candle leans away from the middle: x = -0.2 gives a turn of 10 degrees,
                    // x = 0.2 gives -10, and the tallest, at 0, stays upright to the sides.
                    foreach (var (x, height) in new[] { (-0.2f, 0.3f), (0, 0.48f), (0.2f, 0.36f) })
                        mother.Head.Add(Hats.Candle(height)).Turn(-6, 0, -x * 50).At(x, 0.16f, -0.14f);
                })
                .Holding(null, Armoury.Staff(Palette.Water.Light))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root)
        );

    private static Figure Frog(Physique physique, Color skin) =>
        new Figure(physique, skin)
            .With(frog =>
            {
                frog.Head.Ball(0.42f, skin).Sides(12).Scale(1.3f, 0.72f, 1.1f).At(0, -0.06f, 0.04f);
                // Set lower and further forward than the skull, so the pale throat shows below and
                // in front while the skin still covers the top.
                frog.Head.Ball(0.36f, Underside).Scale(1.3f, 0.55f, 1.1f).At(0, -0.2f, 0.1f);
                frog.Head.Tube(
                        0.02f,
                        0.02f,
                        Palette.Ink,
                        Model.Curve(new(-0.44f, -0.08f, 0.32f), new(0, -0.2f, 0.72f), new(0.44f, -0.08f, 0.32f), 6)
                    )
                    .Sides(4)
                    .NoOutline();
                // Lid, eye and pupil are nested, each reaching a little further forward than the
                // last: about 0.34, 0.385 and 0.4. Shifting or resizing one alone can bury the
                // next.
                frog.Head.Ball(0.18f, skin).Sides(8).At(0.27f, 0.21f, 0.16f).Mirrored();
                frog.Head.Ball(0.135f, Color.Hex(0xffe060))
                    .Sides(8)
                    .At(0.28f, 0.22f, 0.25f)
                    .Glow(0.7f)
                    .Outline(0.45f)
                    .Mirrored();
                frog.Head.Ball(0.07f, Palette.Ink)
                    .Sides(6)
                    .Scale(1.25f, 0.7f, 0.6f)
                    .At(0.29f, 0.22f, 0.36f)
                    .NoOutline()
                    .Mirrored();
            })
            .Chest(skin)
            .Belly(Underside)
            .Arms()
            .Legs()
            .Voiced(Sfx.Growl, Sfx.Grunt);
}
