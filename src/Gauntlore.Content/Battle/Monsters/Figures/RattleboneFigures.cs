/*
 * Builds the four undead. Skeleton makes the skull, the open ribcage and the arms, and takes one
 * light colour for both the eyes and the glow in the chest, which tells the monsters apart. It
 * leaves the legs out: Rattler, Warden and Baron call Legs themselves, two of them with boots,
 * while Widow has a robe instead.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>The barrows' restless: skulls with a light in them, on ribs and sticks.</summary>
public static class RattleboneFigures
{
    /// <summary>
    /// The base for all but Baron, who has proportions of his own; the others change a copy through
    /// with.
    /// </summary>
    private static readonly Physique Gaunt = new(0.94f, 1, 0.9f, 1.05f, 1.15f, 0.45f, 0.45f) { Stoop = 0.06f };
    private static readonly Color Rust = Color.Hex(0xb07850);

    public static SceneObject Rattler =>
        Template(root =>
            Skeleton(Gaunt, Palette.Spirit.Light)
                .Rags(Color.Hex(0x5c4c88))
                .Legs()
                .Holding(Armoury.Sword(0.85f, blade: Rust, hilt: Iron))
                .AsMonster(root)
        );

    public static SceneObject Warden =>
        Template(root =>
            Skeleton(Gaunt with { Size = 1.08f, Width = 1.2f, ArmGirth = 0.8f, LegGirth = 0.7f }, Color.Hex(0x70f0c0))
                .Skullcap(Iron, Rust)
                .Horns(Bone.Darker(0.15f), 0.42f)
                .Pauldrons(Iron, Rust, spiked: true)
                .Skirt(Iron.Darker())
                .Belt(DarkLeather, Rust)
                .Legs(boots: Iron)
                .Holding(Armoury.Axe(Iron.Lighter()), Armoury.KiteShield(Color.Hex(0x3c7c70), Rust))
                .AsMonster(root)
        );

    public static SceneObject Widow =>
        Template(root =>
            Skeleton(Gaunt with { Size = 1.02f }, Color.Hex(0x80d8ff))
                .Hood(Color.Hex(0x4a3478))
                .Robe(Color.Hex(0x4a3478), Color.Hex(0xb8a0e8))
                .Cape(Color.Hex(0x2c2048), 1.2f)
                .Holding(null, Hats.Candle(0.5f))
                .Voiced(Sfx.Spirit, Sfx.Screech)
                .AsMonster(root)
        );

    public static SceneObject Baron =>
        Template(root =>
            Skeleton(new(1.36f, 1, 1.35f, 1.3f, 1.35f, 0.8f, 0.7f) { Stoop = 0.08f }, Palette.Amber.Light)
                .Moustache(Color.Hex(0xd8d8e8))
                .Crown(Gold)
                .Mantle(Color.Hex(0x9c2444))
                .Cape(Color.Hex(0x9c2444), 1.35f)
                .Skirt(Color.Hex(0x3c2c5c))
                .Belt(Gold)
                .Legs(boots: Color.Hex(0x2c2440))
                .Holding(Armoury.Sword(1.3f, blade: Palette.Spirit.Light), Armoury.Potion(Palette.Spirit.Light))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root)
        );

    /// <summary>
    /// No Chest is asked for here, since it would cover the ribs and the light behind them.
    /// </summary>
    private static Figure Skeleton(Physique physique, Color light) =>
        new Figure(physique, Bone)
            .Skull()
            .With(dead =>
            {
                // The 23 degree turn faces each socket slightly outwards, along the curve of the
                // skull. Flattened to half its depth, it reaches forward to about 0.415.
                dead.Head.Ball(0.13f, Palette.Ink)
                    .Sides(8)
                    .Scale(1, 1.05f, 0.5f)
                    .Turn(0, 23, 0)
                    .At(0.17f, 0, 0.35f)
                    .NoOutline()
                    .Mirrored();
                // Centred at 0.405, close to the socket's front, so that most of the light's front
                // half stands out of the black. These hang on Eyes, not on Head like the sockets,
                // so the two placements must be kept in step.
                dead.Eyes.Ball(0.05f, light).Sides(6).At(0.17f, -0.01f, 0.405f).Glow().NoOutline().Mirrored();
                dead.Head.Cone(0.05f, 0.1f, Palette.Ink).Sides(3).At(0, -0.18f, 0.385f).NoOutline();
                // The jaw is 0.34 deep and centred at 0.16, which puts its front at 0.33, just
                // where the dark gaps between the teeth are set.
                dead.Head.Box(0.38f, 0.2f, 0.34f, Bone).At(0, -0.42f, 0.16f);
                foreach (var gap in (float[])[-0.1f, 0, 0.1f])
                    dead.Head.Box(0.02f, 0.13f, 0.02f, Palette.Ink).At(gap, -0.4f, 0.33f).NoOutline();

                dead.Torso.Cylinder(0.06f, 0.72f, Bone.Darker(0.2f)).Sides(6).At(0, -0.1f, -0.08f);
                dead.Torso.Ball(0.13f, light).Sides(6).At(0, 0.33f, 0.02f).Glow().NoOutline();
                // The ribs widen upwards, from 0.19 to 0.29. The light at height 0.33 sits almost
                // level with the middle ring and shows between them.
                foreach (var (height, radius) in new[] { (0.16f, 0.19f), (0.32f, 0.26f), (0.48f, 0.29f) })
                    dead.Torso.Ring(radius, 0.045f, Bone).Turn(10, 0, 0).At(0, height, 0);
            })
            .Arms()
            .Voiced(Sfx.Screech, Sfx.Shatter);
}
