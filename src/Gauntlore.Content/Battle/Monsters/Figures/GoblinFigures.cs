/*
 * Builds the three goblins. Pelter and Cutpurse start from Runt, which gives face, limbs and
 * voice, and add their clothes and loot; Tollmaster is a brute with other proportions and so
 * repeats those steps with his own values. All end with AsMonster, which puts the finished figure
 * on the template's root.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Battle;

/// <summary>All ears and elbows.</summary>
public static class GoblinFigures
{
    private static readonly Color Eyes = Color.Hex(0xffe23c);

    public static SceneObject Pelter =>
        Template(root =>
            Runt(Color.Hex(0xc4cc3c))
                .Skullcap(Color.Hex(0xc87840), Color.Hex(0x8a4a24))
                .With(goblin =>
                {
                    // The helmet is a saucepan, and the sack is full of pebbles.
                    goblin.Head.Box(0.1f, 0.05f, 0.5f, Iron).Turn(-14, 0, 0).At(0, 0.04f, -0.66f);
                    // Negative z is behind the body, so the sack rides on the back.
                    goblin.Torso.Ball(0.4f, Linen).Rough(0.04f).At(0, 0.35f, -0.52f);
                })
                .Chest(Color.Hex(0xb89a5a))
                .Baldric(DarkLeather)
                .Rags(Leather)
                .Holding(Pebble())
                .AsMonster(root)
        );

    /// <summary>
    /// Armoury.Dagger is called once for each hand. The gold ball at the hip is the stolen purse.
    /// </summary>
    public static SceneObject Cutpurse =>
        Template(root =>
            Runt(Color.Hex(0x5cb86c))
                .Hood(Color.Hex(0x4a3a66))
                .Chest(Color.Hex(0x3a3050))
                .Rags(Color.Hex(0x4a3a66))
                .Cape(Color.Hex(0x8a2c3c), 0.8f)
                .Belt(DarkLeather)
                .With(goblin => goblin.Hips.Ball(0.15f, Gold).At(0.3f, -0.1f, 0.2f))
                .Holding(Armoury.Dagger(), Armoury.Dagger())
                .AsMonster(root)
        );

    /// <summary>
    /// Snarl and Tusks get the same jaw, 1.15, so that the tusks fit the mouth; change them
    /// together. The same holds for the 0.9 in Runt.
    /// </summary>
    public static SceneObject Tollmaster =>
        Template(root =>
        {
            var hide = Color.Hex(0x7cb03c);
            new Figure(Physique.Hulking with { Size = 1.2f, Head = 1, Width = 1.8f }, hide)
                .Snarl(Eyes, jaw: 1.15f)
                .Nose(0.16f, 0.11f)
                .Ears(0.55f, 0.32f, 0.1f)
                .Tusks(0.24f, jaw: 1.15f)
                .With(grub =>
                    grub.Head.Add(Hats.Topper(Color.Hex(0x4a2c5c), Gold)).Turn(-12, 0, 10).At(0, 0.3f, -0.02f)
                )
                .Chest(Color.Hex(0xa83440))
                .Belly(hide.Lighter(0.3f))
                .Baldric(Gold)
                .Skirt(Color.Hex(0x4a2c5c))
                .Belt(DarkLeather)
                .Arms(bracer: Gold)
                .Legs(DarkLeather)
                .Holding(Armoury.Club(1.2f))
                .Voiced(Sfx.Roar, Sfx.Growl)
                .AsMonster(root);
        });

    /// <summary>
    /// Arms and Legs are already called here without options, so a goblin that needs bracers or
    /// coloured legs has to be built as Tollmaster is.
    /// </summary>
    private static Figure Runt(Color skin) =>
        new Figure(Physique.Runt, skin)
            .Snarl(Eyes, jaw: 0.9f)
            .Nose(0.24f)
            .Ears(0.62f, 0.34f, 0.2f)
            .Tusks(0.1f, jaw: 0.9f)
            .Arms()
            .Legs()
            .Voiced(Sfx.Screech, Sfx.Cry);

    private static Model Pebble()
    {
        var pebble = new Model();
        // Raised by 0.14 with a radius of 0.2, the stone still reaches about 0.06 below the
        // model's origin, so it surrounds that point instead of floating above it.
        pebble.Ball(0.2f, Color.Hex(0x9a96a8)).Sides(6).Rough(0.03f).Faceted().At(0, 0.14f, 0);
        return pebble;
    }
}
