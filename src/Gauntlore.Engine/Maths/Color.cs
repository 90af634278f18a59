/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so operators treat alpha
 * like any other channel. Nothing clamps results on the way, so sums may pass 1 until ToByte
 * limits them for Packed and ToHex.
 */
namespace Gauntlore.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>One byte a channel, red in the lowest.</summary>
    public uint Packed => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    public static Color operator *(Color a, Color b) => From(a.Vector * b.Vector);

    /// <summary>
    /// Scales opacity as well; use WithAlpha to change opacity alone.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.Vector * factor);

    public static Color operator +(Color a, Color b) => From(a.Vector + b.Vector);

    public static Color From(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // A failed parse leaves transparent black, since default skips the constructor's alpha of
        // 1.
        color = default;
        // The length is checked after trimming, and the hex style admits no sign or spaces.
        if (
            text.Length is not (6 or 8)
            || !uint.TryParse(text, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return false;

        // Eight digits carry alpha in the lowest byte, so it is shifted off before Hex: "FF000080"
        // gives red 1 and alpha 128 / 255, about 0.5.
        color = text.Length == 6 ? Hex((int)bits) : Hex((int)(bits >> 8), (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary><paramref name="t"/> is held between 0 and 1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.Vector, to.Vector, Maths.Clamp01(t)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", as rich text takes it.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)((Maths.Clamp01(channel) * 255) + 0.5f);
}
