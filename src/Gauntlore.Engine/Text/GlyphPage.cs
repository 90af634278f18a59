using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>
/// A texture that fills with white glyphs as text needs them. It is drawn pixel for pixel, so it wants no mipmaps. White
/// with premultiplied alpha is the cover in every channel, so the page keeps only the cover, one byte a texel: a
/// quarter of the memory, and of what a host sends, for the same pixels.
/// </summary>
public sealed class GlyphPage : Texture
{
    internal const int Side = 1024;
    private const int WhiteSide = 4;

    /// <summary>The middle of a white patch, which plain rectangles are drawn with.</summary>
    internal static readonly Rect WhiteUv = new(WhiteSide / 2f / Side, WhiteSide / 2f / Side, 0, 0);

    private readonly byte[] cover = new byte[Side * Side];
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

    /// <summary>Lends rows of cover that are whole lines of the page, the first of them at <paramref name="top"/>.</summary>
    public delegate void RowReader(ReadOnlySpan<byte> rows, int top, int height);

    /// <summary>The page as RGBA, each channel the cover; made afresh for each call.</summary>
    public override byte[] ReadPixels()
    {
        var pixels = new byte[cover.Length * 4];
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var i = 0; i < cover.Length; i++)
            texels[i] = cover[i] * 0x01010101u;
        return pixels;
    }

    public override void ReadPixels(PixelReader read)
    {
        MarkRead();
        read(ReadPixels());
    }

    /// <summary>Lends the cover of the whole page, one byte a texel, top row first.</summary>
    public void ReadCover(PixelReader read)
    {
        MarkRead();
        read(cover);
    }

    /// <summary>
    /// Lends only the rows of cover written since the reader's copy was made at version <paramref name="since"/>, so
    /// that a new glyph costs its own lines rather than the whole page. False when the reader has to take the whole
    /// page, as a copy from before the last read cannot be brought up to date from these rows.
    /// </summary>
    public bool ReadChanges(int since, RowReader read)
    {
        if (since != readVersion)
            return false;
        foreach (var (top, bottom) in changedRows)
            read(cover.AsSpan(top * Side, (bottom - top) * Side), top, bottom - top);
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
        Array.Clear(cover);
        for (var y = 0; y < WhiteSide; y++)
            cover.AsSpan(y * Side, WhiteSide).Fill(byte.MaxValue);
        shelves.Clear();
        shelves.Add((0, WhiteSide, WhiteSide));
        changedRows.Clear();
        changedRows.Add((0, Side));
        Version++;
    }

    /// <summary>Copies a coverage mask into a place kept for it. Masks in places of their own may be written side by side.</summary>
    internal void Write(SKBitmap mask, int left, int top)
    {
        var coverage = mask.GetPixelSpan();
        var (width, height, stride) = (mask.Width, mask.Height, mask.RowBytes);
        for (var y = 0; y < height; y++)
            coverage.Slice(y * stride, width).CopyTo(cover.AsSpan(((top + y) * Side) + left));
    }

    /// <summary>Tells readers that rows from <paramref name="top"/> on have been written.</summary>
    internal void Changed(int top, int height)
    {
        MarkChanged(top, top + height);
        Version++;
    }

    /// <summary>Keeps a place for a mask of that size, and tells where; nothing when the page is full.</summary>
    internal (int X, int Y)? Reserve(int width, int height)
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
