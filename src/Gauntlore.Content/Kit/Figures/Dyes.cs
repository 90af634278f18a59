/*
 * Names the colours that figures share and derives shades from a colour by blending. Garment code
 * passes one base colour through Darker or Lighter to get its shading and trim, so changing the
 * base shifts those shades with it.
 */
namespace Gauntlore.Content.Kit;

/// <summary>The colours that figures have in common.</summary>
public static class Dyes
{
    public static readonly Color FairSkin = Color.Hex(0xffcfa6);
    public static readonly Color TanSkin = Color.Hex(0xe8a672);
    public static readonly Color DarkSkin = Color.Hex(0x9c6240);
    public static readonly Color Steel = Color.Hex(0xb4c4e0);
    public static readonly Color Iron = Color.Hex(0x6c7488);
    public static readonly Color Gold = Color.Hex(0xffc83c);
    public static readonly Color Leather = Color.Hex(0x96592c);
    public static readonly Color DarkLeather = Color.Hex(0x583620);
    public static readonly Color Wood = Color.Hex(0xa8703a);
    public static readonly Color Bone = Color.Hex(0xfff2d0);
    public static readonly Color Linen = Color.Hex(0xf2e2bc);
    public static readonly Color Crimson = Color.Hex(0xdc3428);
    public static readonly Color Forest = Color.Hex(0x3fa548);
    public static readonly Color Royal = Color.Hex(0x3c6ce0);

    /// <summary>
    /// An amount of 0 keeps the colour and 1 gives Palette.Ink; the default goes three tenths of
    /// the way.
    /// </summary>
    public static Color Darker(this Color color, float amount = 0.3f) => Color.Lerp(color, Palette.Ink, amount);

    public static Color Lighter(this Color color, float amount = 0.3f) => Color.Lerp(color, Color.White, amount);
}
