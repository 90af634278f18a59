namespace Gauntlore.Content.BossLairs;

/// <summary>
/// The Gravemaw: a hunched brute that is mostly jaw, with tusks, a crown of horns, a spined back and a heavy tail,
/// dragging a great club. Each element's shape has its own hide and the glow of its own fire.
/// </summary>
public static class GravemawFigures
{
    public static SceneObject Hollow => Gravemaw(Color.Hex(0x8a8270), Color.Hex(0xd8d4e0), Color.Hex(0x5a5048));

    public static SceneObject Ashen => Gravemaw(Color.Hex(0x584860), Color.Hex(0xff7420), Color.Hex(0x8f1d18));

    public static SceneObject Tidal => Gravemaw(Color.Hex(0x3f6a8a), Color.Hex(0x5fd0ff), Color.Hex(0x173f8f));

    public static SceneObject Mossback => Gravemaw(Color.Hex(0x5a6a3a), Color.Hex(0xa8dc5a), Color.Hex(0x24561f));

    public static SceneObject Gale => Gravemaw(Color.Hex(0x8a8a9a), Color.Hex(0xfff3b0), Color.Hex(0x8a7a2a));

    public static SceneObject Wraith => Gravemaw(Color.Hex(0x4a3a5a), Color.Hex(0xd9a2ff), Color.Hex(0x47207f));

    private static SceneObject Gravemaw(
        Color hide,
        Color glow,
        Color deep,
        [System.Runtime.CompilerServices.CallerMemberName] string name = ""
    ) =>
        Template(
            root =>
            {
                var bone = Color.Hex(0xefe2c4);
                new Figure(Physique.Hulking with { Size = 1.5f, Head = 1.05f, Stoop = 0.34f }, hide)
                    .Snarl(glow, jaw: 1.6f)
                    .Tusks(0.34f, jaw: 1.6f)
                    .Horns(bone, 0.7f)
                    .Brows(deep, frown: 22, weight: 1.4f)
                    .With(maw =>
                    {
                        // A ridge of spines down the hunched back, and a fire that shows through the chest.
                        for (var i = 0; i < 4; i++)
                            maw.Torso.Cone(0.13f - i * 0.02f, 0.34f - i * 0.04f, bone)
                                .Sides(5)
                                .Turn(-118 + i * 14, 0, 0)
                                .At(0, 0.5f - i * 0.16f, -0.26f + i * 0.02f);
                        maw.Torso.Ball(0.17f, glow).Sides(6).Faceted().Scale(1, 0.8f, 0.45f).At(0, 0.2f, 0.33f).Glow();
                    })
                    .Chest(hide)
                    .Belly(deep, 0.34f)
                    .Rags(deep)
                    .Belt(bone, glow)
                    .Arms(bracer: bone, glove: hide)
                    .Pauldrons(deep, bone, spiked: true)
                    .Tail(hide, 1.3f)
                    .Legs(boots: deep)
                    .Holding(Armoury.Club(1.25f))
                    .Voiced(Sfx.Roar, Sfx.Growl)
                    .AsMonster(root);
            },
            member: $"Gravemaw{name}"
        );
}
