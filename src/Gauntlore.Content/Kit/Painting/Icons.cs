/*
 * Pairs each recurring game notion with one outline and shade, so that screens ask for a meaning
 * and not for an icon name. Each property calls Art anew when it is read: Art.Icon for plain
 * signs, Art.Medallion for the elements. The Of overloads turn a game enum into one of these
 * sprites by using its numeric value as an array index.
 */
namespace Gauntlore.Content.Kit;

/// <summary>The signs that mean the same on every screen.</summary>
public static class Icons
{
    /// <summary>
    /// Shared by the gems, experience and shield icons, so changing it recolours all three.
    /// </summary>
    private static readonly Shade Sapphire = new(0xc8f4ff, 0x3a9ff0);

    public static Sprite Gold => Art.Icon("two-coins", Palette.Amber);
    public static Sprite Gems => Art.Icon("cut-diamond", Sapphire);
    public static Sprite Fragments => Art.Icon("floating-crystal", new(0xf0d4ff, 0xa45cf0));
    public static Sprite Stamina => Art.Icon("power-lightning", new(0xd0ff8a, 0x4aa832));
    public static Sprite Key => Art.Icon("key", Palette.Amber);
    public static Sprite Fame => Art.Icon("laurel-crown", Palette.Amber);
    public static Sprite Experience => Art.Icon("upgrade", Sapphire);
    public static Sprite Premium => Art.Icon("crown", Palette.Amber);

    public static Sprite Health => Art.Icon("hearts", new(0xff9a8a, 0xd8322c));
    public static Sprite Attack => Art.Icon("broadsword");
    public static Sprite Shield => Art.Icon("shield", Sapphire);
    public static Sprite Time => Art.Icon("sands-of-time");
    /// <summary>
    /// Pale runs from white to a lightened silver, so this icon comes out brighter than one in
    /// plain Silver.
    /// </summary>
    public static Sprite Lock => Art.Icon("padlock", Palette.Silver.Pale);
    public static Sprite Tick => Art.Icon("tick", Palette.Go);
    public static Sprite Cross => Art.Icon("close", Palette.Crimson);
    public static Sprite Arrow => Art.Icon("right", Palette.Go);
    public static Sprite Bullet => Art.Icon("twinkle", Palette.Amber);

    public static Sprite Star => Art.Icon("star", Palette.Amber);
    /// <summary>
    /// Has the same outline as Star, so swapping one for the other changes only the colours.
    /// </summary>
    public static Sprite EmptyStar => Art.Icon("star", new(0x4c4066, 0x2a2140));

    public static Sprite Melee => Art.Icon("broadsword");
    public static Sprite Ranged => Art.Icon("high-shot");
    public static Sprite Magic => Art.Icon("crystal-wand");

    public static Sprite Neutral => Art.Medallion("twinkle", Palette.Neutral);
    public static Sprite Fire => Art.Medallion("flame", Palette.Fire);
    public static Sprite Water => Art.Medallion("water-drop", Palette.Water);
    public static Sprite Earth => Art.Medallion("stone-block", Palette.Earth);
    public static Sprite Air => Art.Medallion("feather", Palette.Air);
    public static Sprite Spirit => Art.Medallion("crescent", Palette.Spirit);

    /// <summary>
    /// The array must follow the numeric order of the enum, starting at zero. A new element without
    /// an entry here throws IndexOutOfRangeException. Every call also reads all six properties,
    /// though it returns one.
    /// </summary>
    public static Sprite Of(Card.ECardElement element) =>
        new[] { Neutral, Fire, Water, Earth, Air, Spirit }[(int)element];

    public static Sprite Of(Archetype.Class heroClass) => new[] { Melee, Ranged, Magic }[(int)heroClass];

    /// <summary>
    /// The same rule of order holds here: value 0 gives Gold, 1 gives Gems and 2 gives Fragments.
    /// </summary>
    public static Sprite Of(Globals.ECurrency currency) => new[] { Gold, Gems, Fragments }[(int)currency];
}
