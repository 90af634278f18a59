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

    // The bands of rows written since the pixels were last read, and the version they were read at. The glyphs of
    // one frame often land on shelves far apart, and the rows between them are not sent.
    private readonly List<(int Top, int Bottom)> changedRows = [];
    private int readVersion = -1;

    internal GlyphPage()
    {
        (Name, Width, Height) = ("Glyphs", Side, Side);
        Clear();
    }

    /// <summary>Lends rows of pixels that are whole lines of the page, the first of them at <paramref name="top"/>.</summary>
    public delegate void RowReader(ReadOnlySpan<byte> rows, int top, int height);

    public override byte[] ReadPixels() => pixels;

    public override void ReadPixels(PixelReader read)
    {
        MarkRead();
        read(pixels);
    }

    /// <summary>
    /// Lends only the rows written since the reader's copy was made at version <paramref name="since"/>, so that a new
    /// glyph costs its own lines rather than the whole page. False when the reader has to take the whole page, as a
    /// copy from before the last read cannot be brought up to date from these rows.
    /// </summary>
    public bool ReadChanges(int since, RowReader read)
    {
        if (since != readVersion)
            return false;
        foreach (var (top, bottom) in changedRows)
            read(pixels.AsSpan(top * Side * 4, (bottom - top) * Side * 4), top, bottom - top);
        MarkRead();
        return true;
    }

    private void MarkRead()
    {
        readVersion = Version;
        changedRows.Clear();
    }

    private void MarkChanged(int top, int bottom)
    {
        var index = changedRows.FindIndex(band => band.Top <= bottom && top <= band.Bottom);
        if (index < 0)
            changedRows.Add((top, bottom));
        else
            changedRows[index] = (Math.Min(changedRows[index].Top, top), Math.Max(changedRows[index].Bottom, bottom));
    }

    internal void Clear()
    {
        Array.Clear(pixels);
        for (var y = 0; y < WhiteSide; y++)
            pixels.AsSpan(y * Side * 4, WhiteSide * 4).Fill(byte.MaxValue);
        shelves.Clear();
        shelves.Add((0, WhiteSide, WhiteSide));
        changedRows.Clear();
        changedRows.Add((0, Side));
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
        MarkChanged(top, top + height);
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
