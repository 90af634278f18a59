/*
 * Holds the fixed colours and the light-to-dark shades that the painting and screen code draws
 * with. Brush takes its outlines and shadows from Ink and runs shades down a shape, light at the
 * top. Shade's conversion from a card element picks one of the element shades here, while Rim
 * picks a shade by rarity and gives any rarity it doesn't name a yellow to orange-red one.
 */
namespace Gauntlore.Content.Kit;

/// <summary>The game's colours: gold-rimmed plum panels, parchment for reading, ink around everything.</summary>
public static class Palette
{
    /// <summary>
    /// Also the colour that Shade.Dimmed blends towards, so changing it alters dimmed shades as
    /// well as outlines.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x140d1e);
    public static readonly Color Cream = Color.Hex(0xfff6e0);
    public static readonly Color Quiet = Color.Hex(0xcbbfe6);
    public static readonly Color Good = Color.Hex(0xa8e86a);
    public static readonly Color Bad = Color.Hex(0xff7a66);

    /// <summary>
    /// At low opacity this tints list rows that lie on paper, where Quiet tints the others.
    /// </summary>
    public static readonly Color Sepia = Color.Hex(0x33200f);
    public static readonly Color QuietSepia = Color.Hex(0x6e4f2a);
    public static readonly Color RedInk = Color.Hex(0x8f1d18);

    public static readonly Shade Plum = new(0x3a2c52, 0x1d1530);
    public static readonly Shade Paper = new(0xf6e6bf, 0xd9bd88);
    public static readonly Shade Ivory = new(0xffffff, 0xffe9bd);

    /// <summary>
    /// Rim uses these three metals for rare, uncommon and common, in that order.
    /// </summary>
    public static readonly Shade Gold = new(0xffe29a, 0x9a6422);
    public static readonly Shade Silver = new(0xe8eef7, 0x6f7890);
    public static readonly Shade Bronze = new(0xe8a878, 0x6e3a1c);

    public static readonly Shade Go = new(0x86d04a, 0x2c7a24);
    public static readonly Shade Other = new(0x5a8fe8, 0x23408f);
    public static readonly Shade Danger = new(0xff9a3c, 0xa8321c);
    public static readonly Shade Crimson = new(0xe0542f, 0x8f1d18);
    public static readonly Shade Amber = new(0xffe680, 0xe8921c);
    public static readonly Shade Violet = new(0x8a68c8, 0x40286e);

    public static readonly Shade Fire = new(0xff9a3c, 0x8f1d18);
    public static readonly Shade Water = new(0x5fd0ff, 0x173f8f);
    public static readonly Shade Earth = new(0xa8dc5a, 0x24561f);
    public static readonly Shade Air = new(0xfff3b0, 0x8a7a2a);
    public static readonly Shade Spirit = new(0xd9a2ff, 0x47207f);
    /// <summary>
    /// The fallback in Shade's conversion, so an element without a case of its own is painted in
    /// this.
    /// </summary>
    public static readonly Shade Neutral = new(0xd8d4e0, 0x4c5468);

    /// <summary>The rim of a card or item of that rarity.</summary>
    public static Shade Rim(Card.ECardRarity rarity) =>
        rarity switch
        {
            Card.ECardRarity.Common => Bronze,
            Card.ECardRarity.Uncommon => Silver,
            Card.ECardRarity.Rare => Gold,
            Card.ECardRarity.SuperRare => new(0xf0c8ff, 0x8a3fd0),
            _ => new(0xfff0a0, 0xf0481c),
        };
}
