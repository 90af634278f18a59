using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>A texture that fills with white glyphs as text needs them. It is drawn pixel for pixel, so it wants no mipmaps.</summary>
public sealed class GlyphPage : Texture
{
    internal const int Side = 1024;
    private const int WhiteSide = 4;

    /// <summary>The middle of a white patch, which plain rectangles are drawn with.</summary>
    internal static readonly Rect WhiteUv = new(WhiteSide / 2f / Side, WhiteSide / 2f / Side, 0, 0);

    private readonly byte[] pixels = new byte[Side * Side * 4];
    private readonly List<(int Y, int Height, int Used)> shelves = [];

    internal GlyphPage()
    {
        (Name, Width, Height) = ("Glyphs", Side, Side);
        Clear();
    }

    public override byte[] ReadPixels() => pixels;

    internal void Clear()
    {
        Array.Clear(pixels);
        for (var y = 0; y < WhiteSide; y++)
            pixels.AsSpan(y * Side * 4, WhiteSide * 4).Fill(byte.MaxValue);
        shelves.Clear();
        shelves.Add((0, WhiteSide, WhiteSide));
        Version++;
    }

    /// <summary>Copies a coverage mask in, and tells where; nothing when the page is full.</summary>
    internal Rect? Add(SKBitmap mask)
    {
        if (Reserve(mask.Width, mask.Height) is not var (left, top))
            return null;

        var coverage = mask.GetPixelSpan();
        var (width, height, stride) = (mask.Width, mask.Height, mask.RowBytes);
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texels[(top + y) * Side + left + x] = coverage[y * stride + x] * 0x01010101u;
        Version++;
        return new Rect(left, top, width, height);
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        var shelfHeight = (height + 3) / 4 * 4;
        var index = shelves.FindIndex(shelf =>
            shelf.Height >= shelfHeight && shelf.Height <= shelfHeight * 5 / 4 && shelf.Used + width <= Side
        );
        if (index < 0)
        {
            var top = shelves[^1].Y + shelves[^1].Height;
            if (top + shelfHeight > Side)
                return null;
            index = shelves.Count;
            shelves.Add((top, shelfHeight, 0));
        }

        var (y, tall, used) = shelves[index];
        shelves[index] = (y, tall, used + width);
        return (used, y);
    }
}
