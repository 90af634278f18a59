/*
 * Builds the four bird monsters. Bird gives them face, beak, tail and wing feathers, body, limbs
 * and voice, all in shades of one plumage colour; the properties add clothes and gear and end with
 * AsMonster. Sexton and Abbot, the belfry's clergy, both carry what Bell makes.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>The belfry's birds: beaks, wings and stick legs.</summary>
public static class RookFigures
{
    private static readonly Physique Perching = new(0.88f, 1, 0.95f, 0.95f, 1.05f, 0.7f, 0.45f) { Stoop = 0.14f };
    private static readonly Color Horn = Color.Hex(0xffb838);

    public static SceneObject Gutter =>
        Template(root =>
            Bird(Perching, Color.Hex(0x4c5488))
                .Mohawk(Color.Hex(0x343868))
                .Mantle(Crimson)
                .Holding(Armoury.Dagger())
                .AsMonster(root)
        );

    public static SceneObject Magpie =>
        Template(root =>
            Bird(Perching, Color.Hex(0x34446c))
                .Belly(Color.White, 0.28f)
                .With(bird =>
                    bird.Head.Add(Hats.Tricorn(Color.Hex(0x2c9c9c), Color.White))
                        .Scale(0.85f)
                        .Turn(-16, 0, 0)
                        .At(0, 0.24f, -0.04f)
                )
                .Feather(Crimson)
                .Baldric(Leather)
                .Holding(null, Armoury.Bow())
                .AsMonster(root)
        );

    public static SceneObject Sexton =>
        Template(root =>
            Bird(Perching with { Size = 0.98f }, Color.Hex(0x8c90a8), beak: Bone)
                .Hood(Color.Hex(0x7c4c34))
                .Robe(Color.Hex(0x7c4c34), Linen)
                .Belt(Linen)
                .Holding(Bell())
                .AsMonster(root)
        );

    /// <summary>
    /// The larger body needs larger wings: a span of 1.35 makes the longest feather 1.62 instead of
    /// 1.2.
    /// </summary>
    public static SceneObject Abbot =>
        Template(root =>
            Bird(new(1.34f, 0.98f, 1.45f, 1.35f, 1.35f, 1.2f, 0.8f) { Stoop = 0.16f }, Color.Hex(0x5c6cc0), span: 1.35f)
                .With(abbot => abbot.Head.Add(Hats.Mitre(Color.White)).Turn(-12, 0, 0).At(0, 0.28f, -0.03f))
                .Robe(Color.Hex(0xf0ecf8), Gold)
                .Mantle(Color.Hex(0x6a3ca8))
                .Tabard(Color.Hex(0x6a3ca8), Gold)
                .Holding(Bell(), Armoury.Staff(Palette.Air.Light))
                .AsMonster(root)
        );

    /// <summary>
    /// Without a beak colour the beak is Horn, like the hands and legs, which keep Horn even when a
    /// beak is given. The span scales only the wing feathers, not the tail.
    /// </summary>
    private static Figure Bird(Physique physique, Color plumage, Color? beak = null, float span = 1) =>
        new Figure(physique, plumage)
            .Skull()
            .RoundEyes(Color.Hex(0xfff0b0), Palette.Ink, 0.7f)
            .Brows(plumage.Darker(0.5f), 28, 1.5f)
            .With(bird =>
            {
                // The tube narrows from 0.17 to nothing, and its curve ends lower than it began,
                // which makes a hooked point.
                bird.Head.Tube(
                    0.17f,
                    0,
                    beak ?? Horn,
                    Model.Curve(new(0, -0.12f, 0.3f), new(0, -0.04f, 0.75f), new(0, -0.3f, 0.98f), 4)
                );
                // Three feathers aimed at x = -0.4, 0 and 0.4 fan out the tail.
                for (var quill = -1; quill <= 1; quill++)
                    bird.On(Bones.Tail).Blade(0.24f, 0.8f, plumage.Darker(0.2f)).Toward(quill * 0.4f, -0.25f, -1);
                // Four feathers a wing, at 38, 63, 88 and 113 degrees, each 0.14 shorter than the
                // one before, times the span. The side's number multiplies the turn, so it decides
                // which way the fan opens. Each feather lies 0.02 further back than the last,
                // which keeps them from sharing a plane.
                foreach (var side in Bones.Sides)
                    for (var quill = 0; quill < 4; quill++)
                        bird.On(Bones.Wing(side))
                            .Blade(0.32f * span, (1.2f - quill * 0.14f) * span, plumage.Lighter(0.25f))
                            .Shade(plumage.Darker())
                            .Turn(0, 0, -(int)side * (38 + quill * 25))
                            .At(0, 0, -0.02f * quill);
            })
            .Chest(plumage)
            .Rags(plumage.Darker(0.2f))
            .Arms(glove: Horn)
            .Legs(Horn, Horn)
            .Voiced(Sfx.Screech, Sfx.Screech);

    private static Model Bell()
    {
        var bell = new Model();
        bell.Cylinder(0.04f, 0.4f, Wood).Sides(6).At(0, -0.1f, 0);
        // The pairs are radius and height. The bell starts around the handle's upper end and opens
        // upwards to 0.28 at height 0.68; the last point drops back to 0.62, which hollows the
        // mouth.
        bell.Lathe(Gold, (0, 0.26f), (0.13f, 0.3f), (0.17f, 0.55f), (0.28f, 0.68f), (0, 0.62f));
        return bell;
    }
}
