/*
 * Builds the figures that Roster passes to Looks for Hald, Brisa, Ysolde, Tamsin and Fennick. Each
 * property starts a Figure from a physique and a skin colour, dresses it through a chain of calls
 * and closes with AsHero, which receives the template's root. Where a figure needs parts placed by
 * hand, With hands it over in mid-chain so that its head or torso can be reached directly.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Heroes;

/// <summary>The heroes who are not in the <see cref="Troupe"/>.</summary>
public static class HeroFigures
{
    public static SceneObject Raider =>
        Template(root =>
        {
            var ginger = Color.Hex(0xe8641c);
            // The with expression makes a changed copy, so the shared Sturdy physique stays as it
            // is for other figures.
            new Figure(Physique.Sturdy with { Size = 1.06f, Width = 1.45f, ArmGirth = 1.5f, LegGirth = 1.3f }, FairSkin)
                .Face()
                .Nose(0.05f, 0.1f)
                .Brows(ginger, 18, 1.8f)
                .Beard(ginger, 0.62f)
                .Skullcap(Iron, Gold)
                .Horns(Bone, 0.46f)
                .Chest(Color.Hex(0x4c7c3c))
                .Mantle(Color.Hex(0x5c4a44))
                .Rags(Leather)
                .Belt(DarkLeather)
                .Arms(bracer: Leather)
                .Legs(DarkLeather, Color.Hex(0xd8c8a8))
                .Holding(Armoury.Axe(doubleHeaded: true))
                .AsHero(root);
        });

    public static SceneObject Paladin =>
        Template(root =>
        {
            // Enamel colours the helmet, chest, arms, pauldrons and shield, and sky the skirt,
            // tabard and cape, so a change here recolours the whole suit alike.
            var (enamel, sky) = (Color.Hex(0xf8f4ec), Color.Hex(0x58a8f0));
            new Figure(Physique.Standard with { Size = 1.03f }, DarkSkin)
                .Face()
                .Brows(Palette.Ink, 8)
                .Braid(Color.Hex(0x3a2430))
                .Helmet(enamel, Gold)
                .With(paladin =>
                {
                    // Three quills spread like a fan from one point on the helmet. Their second
                    // size shrinks from 0.72 to 0.59 and 0.46, while the direction sinks (y is 1,
                    // 0.65, 0.3) and swings round (z is -0.3, -0.7, -1.1). A fourth would point
                    // slightly below level, with y at -0.05.
                    for (var quill = 0; quill < 3; quill++)
                        paladin
                            .Head.Blade(0.2f, 0.72f - quill * 0.13f, Color.White)
                            .Shade(Gold)
                            .Turn(0, 90, 0)
                            .Toward(0.4f, 1 - quill * 0.35f, -0.3f - quill * 0.4f)
                            .At(0.47f, 0.1f, 0)
                            .Mirrored();
                })
                .Chest(enamel)
                .Skirt(sky, 0.3f)
                .Belt(Gold)
                .Tabard(sky, Gold)
                .Cape(sky)
                .Arms(enamel, Gold, enamel)
                .Pauldrons(Gold, enamel)
                .Legs(Steel, Gold)
                .Holding(Armoury.Hammer(Gold), Armoury.RoundShield(enamel, Gold))
                .Voiced(Sfx.Cry, Sfx.Cry)
                .AsHero(root);
        });

    public static SceneObject Witch =>
        Template(root =>
        {
            // The robe is the hat's heather darkened by 0.2, so both change together. The hair
            // colour also serves for the brows, mantle and feet.
            var (heather, hair) = (Color.Hex(0x8848c0), Color.Hex(0x302444));
            new Figure(Physique.Slender, FairSkin)
                .Face(iris: Color.Hex(0x4a2078))
                .Brows(hair, 4)
                .Hair(hair, 0.6f)
                .PointedHat(heather, Color.Hex(0xa8e060))
                .Robe(heather.Darker(0.2f), Color.Hex(0xa8e060))
                .Mantle(hair)
                .Belt(Leather, Bone)
                .Feet(hair)
                .Holding(Armoury.Wand(Palette.Spirit.Light))
                .Voiced(Sfx.Cry, Sfx.Cry)
                .AsHero(root);
        });

    /// <summary>
    /// Holding takes two things in order, so the null leaves the first place empty and puts the bow
    /// in the second, where the Paladin has the shield.
    /// </summary>
    public static SceneObject Corsair =>
        Template(root =>
        {
            var (teal, hair) = (Color.Hex(0x1ca0a8), Color.Hex(0xe8f0ff));
            new Figure(Physique.Slender with { Size = 1.05f }, Color.Hex(0xb0dce8))
                .Face(iris: Color.Hex(0x14487c))
                .Brows(Color.Hex(0x6c88b0))
                .Ears(0.42f, 0.18f)
                .Hair(hair, 0.4f)
                .With(corsair =>
                    corsair.Head.Add(Hats.Tricorn(Color.Hex(0x24386c), Gold)).Turn(-18, 0, 6).At(0, 0.26f, -0.05f)
                )
                .Feather(Crimson)
                .Chest(teal)
                .Skirt(teal, 0.36f)
                .Belt(Crimson)
                .Quiver(DarkLeather, teal)
                .Arms(teal, Color.White)
                .Legs(Color.White, DarkLeather)
                .Holding(null, Armoury.Bow(Bone))
                .Voiced(Sfx.Cry, Sfx.Cry)
                .AsHero(root);
        });

    public static SceneObject Lamplighter =>
        Template(root =>
            new Figure(Physique.Standard with { Size = 0.92f, Head = 1.08f }, TanSkin)
                .Face()
                .Brows(DarkLeather, -8, 1.3f)
                .Ears(0.16f, 0.2f, 0)
                .With(monk =>
                {
                    monk.Head.Add(Hats.Candle(0.22f)).At(0, 0.38f, 0);
                    // Seven beads hang in a curve. Squaring the number makes both sides match and
                    // bends the string up and inward at its ends: the middle bead sits at (0,
                    // 0.33, 0.37), the outermost at x of 0.255 to either side, y 0.528 and z
                    // 0.244. Changing the count means changing both bounds alike, or the string
                    // hangs lopsided.
                    for (var bead = -3; bead <= 3; bead++)
                        monk.Torso.Ball(0.06f, Wood)
                            .Sides(5)
                            .At(bead * 0.085f, 0.33f + bead * bead * 0.022f, 0.37f - bead * bead * 0.014f);
                })
                .Robe(Color.Hex(0xff8c24), Crimson)
                .Belt(Crimson)
                .Feet(TanSkin)
                .Holding(null, Armoury.Staff(Palette.Amber.Light))
                .AsHero(root)
        );
}
