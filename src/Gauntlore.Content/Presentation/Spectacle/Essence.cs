namespace Gauntlore.Content.Presentation;

/// <summary>What a blow or spell is made of: its colours, the motes that fly off it, and its sound.</summary>
/// <param name="Weight">The gravity on its motes; below 0 they rise.</param>
public sealed record Essence(string Name, Shade Shade, string MoteIcon, float Weight, Func<SoundClip> Sound)
{
    public static readonly Essence Steel = new("Steel", new(0xfff0c0, 0xe08a3c), "spark", 0.5f, () => Sfx.Hit);
    public static readonly Essence Arcane = new("Arcane", new(0xb8c8ff, 0x5a48d0), "spark", -0.1f, () => Sfx.Spirit);
    public static readonly Essence Fire = new("Fire", new(0xffd23c, 0xf03c10), "flame", -0.5f, () => Sfx.Fire);
    public static readonly Essence Water = new("Water", new(0x6fdcff, 0x2c78f0), "drop", 1.3f, () => Sfx.Water);
    public static readonly Essence Earth = new("Earth", new(0xc8f85a, 0x3c9c24), "leaf", 0.3f, () => Sfx.Earth);
    public static readonly Essence Air = new("Air", new(0xfffad0, 0xe0c040), "feather", 0.05f, () => Sfx.Air);
    public static readonly Essence Spirit = new("Spirit", new(0xe0a8ff, 0x8a3cf0), "wisp", -0.3f, () => Sfx.Spirit);
    public static readonly Essence Ice = new("Ice", new(0xd8f8ff, 0x48a0f0), "snowflake-2", 0.25f, () => Sfx.Ice);
    public static readonly Essence Lightning = new(
        "Lightning",
        new(0xfff46a, 0x58a8ff),
        "bolt",
        0,
        () => Sfx.Lightning
    );
    public static readonly Essence Venom = new(
        "Venom",
        new(0xc4f03c, 0x6a2c96),
        "death-skull",
        -0.15f,
        () => Sfx.Poison
    );
    public static readonly Essence Stone = new("Stone", new(0xd8b888, 0x6a4c34), "rock", 1.6f, () => Sfx.Earth);
    public static readonly Essence Life = new("Life", new(0xb8ff8a, 0x2cb860), "cross", -0.25f, () => Sfx.Heal);
    public static readonly Essence Gold = new("Gold", new(0xffe680, 0xe8921c), "spark", -0.2f, () => Sfx.Buff);
    public static readonly Essence Blood = new("Blood", new(0xff5a48, 0x8f1018), "drop", 0.8f, () => Sfx.Slash);

    /// <summary>White with an ink line, to be tinted.</summary>
    public Sprite Mote => Marks.Mote(MoteIcon);

    /// <param name="magical">Whether a card without an element is a spell rather than a blow.</param>
    public static Essence Of(Card.ECardElement element, bool magical) =>
        element switch
        {
            Card.ECardElement.Fire => Fire,
            Card.ECardElement.Water => Water,
            Card.ECardElement.Earth => Earth,
            Card.ECardElement.Air => Air,
            Card.ECardElement.Spirit => Spirit,
            _ => magical ? Arcane : Steel,
        };

    public override string ToString() => Name;
}
