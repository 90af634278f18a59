/*
 * Describes five ready-made fighters, each as one chain of calls on a Figure. Every property hands
 * Template a builder that starts from a physique and a skin colour, adds features, clothes and
 * gear, and ends with AsHero or AsMonster. That last call is the only one that receives root, so a
 * chain without it would leave root untouched. The properties store nothing: each read calls
 * Template again.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Kit;

/// <summary>The first five bodies, and the patterns for the rest.</summary>
public static class Troupe
{
    /// <summary>
    /// Sets no voice, so it keeps whatever Figure starts with, as the Wizard does.
    /// </summary>
    public static SceneObject Knight =>
        Template(root =>
            new Figure(Physique.Sturdy, FairSkin)
                .Face()
                .Brows(DarkLeather)
                .Helmet(Steel, Gold)
                .Plume(Crimson)
                .Chest(Steel)
                .Skirt(Iron)
                .Belt(DarkLeather)
                .Tabard(Crimson, Gold)
                .Cape(Crimson)
                .Arms(Iron, Steel, Leather)
                .Pauldrons(Steel, Gold)
                .Legs(Iron.Darker(), Steel)
                .Holding(Armoury.Sword(), Armoury.KiteShield(Crimson, Gold))
                .AsHero(root)
        );

    public static SceneObject Archer =>
        Template(root =>
        {
            // One colour feeds brows, fringe and braid, so the hair is changed in one place.
            var hair = Color.Hex(0xf08428);
            // Holding gets null first because the bow goes in the second place, where the Knight
            // has his shield.
            new Figure(Physique.Slender, TanSkin)
                .Face(iris: Color.Hex(0x1c4a22))
                .Brows(hair.Darker())
                .Fringe(hair)
                .Braid(hair)
                .Hood(Forest)
                .Feather(Crimson)
                .Chest(Leather)
                .Skirt(Forest, 0.24f)
                .Belt(DarkLeather)
                .Quiver(Leather, Bone)
                .Arms(Linen, Leather)
                .Legs(Linen.Darker(0.2f), Leather)
                .Holding(null, Armoury.Bow())
                .Voiced(Sfx.Cry, Sfx.Cry)
                .AsHero(root);
        });

    /// <summary>
    /// Robe, Mantle and Feet take the place of the chest, skirt, arms and legs that the other
    /// bodies ask for.
    /// </summary>
    public static SceneObject Wizard =>
        Template(root =>
            new Figure(Physique.Standard, FairSkin)
                .Face()
                .Nose(0.07f)
                .Brows(Color.White, 10, 1.7f)
                .Hair(Color.White, 0.25f)
                .Beard(Color.White)
                .PointedHat(Royal, Gold)
                .Robe(Royal, Gold)
                .Mantle(Royal.Darker())
                .Belt(Leather)
                .Feet(DarkLeather)
                .Holding(null, Armoury.Staff(Palette.Water.Light))
                .AsHero(root)
        );

    /// <summary>
    /// Snarl and Tusks get the same jaw, 0.9 here and 1.2 for the Ogre; change both together.
    /// </summary>
    public static SceneObject Goblin =>
        Template(root =>
            new Figure(Physique.Runt, Color.Hex(0x96d23c))
                .Snarl(Color.Hex(0xffe23c), jaw: 0.9f)
                .Nose(0.2f)
                .Ears(0.62f, 0.34f)
                .Tusks(0.12f, jaw: 0.9f)
                .Mohawk(Color.Hex(0x8a3cb4))
                .Chest(Leather)
                .Rags(Color.Hex(0x7a3a8c))
                .Belt(DarkLeather, Bone)
                .Arms(bracer: DarkLeather)
                .Pauldrons(Iron, Iron.Darker(), only: Side.Left)
                .Legs()
                .Holding(Armoury.Club(0.85f))
                .Voiced(Sfx.Screech, Sfx.Cry)
                .AsMonster(root)
        );

    public static SceneObject Ogre =>
        Template(root =>
        {
            // Used for the skin and again for the chest, so the torso matches the bare body.
            var hide = Color.Hex(0xe0603a);
            new Figure(Physique.Hulking, hide)
                .Snarl(Color.Hex(0xffe23c), jaw: 1.2f)
                .Nose(0.03f, 0.1f)
                .Ears()
                .Tusks(0.3f, jaw: 1.2f)
                .Horns(Bone)
                .Chest(hide)
                .Belly(Color.Hex(0xffb070))
                .Baldric(DarkLeather)
                .Rags(Color.Hex(0x5a4a58))
                .Belt(DarkLeather)
                .Arms(bracer: Iron)
                .Pauldrons(Iron, Iron.Darker(), spiked: true)
                .Legs()
                .Holding(Armoury.Club(1.3f))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root);
        });
}
