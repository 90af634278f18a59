using System.Buffers;
using System.IO.Compression;

namespace Gauntlore.Engine;

/// <summary>
/// A texture put together from packed tiles when it is first drawn. The bake therefore only places pictures, and never
/// has to encode a whole page again because one of them changed.
/// </summary>
public sealed class Atlas : Texture
{
    private const int PixelSize = 4;

    /// <param name="Packed">The tile's pixels, as <see cref="Pack"/> gives them.</param>
    public sealed record Tile(int X, int Y, int Width, int Height, byte[] Packed);

    public List<Tile> Tiles = [];

    /// <summary>How far each tile's edge is repeated outwards, so that filtering never reaches a neighbour.</summary>
    public int Gutter;

    public static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        var buffer = new byte[BrotliEncoder.GetMaxCompressedLength(pixels.Length)];
        return BrotliEncoder.TryCompress(pixels, buffer, out var written, quality: 3, window: 22)
            ? buffer[..written]
            : throw new InvalidOperationException("A picture could not be packed.");
    }

    public override byte[] ReadPixels()
    {
        var page = new byte[Width * Height * PixelSize];
        Parallel.ForEach(Tiles, tile => Place(tile, page));
        return page;
    }

    // A page is as large as a screen, and one made afresh each time it is drawn again makes the collector stall the game.
    public override void ReadPixels(PixelReader read)
    {
        var length = Width * Height * PixelSize;
        var page = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            Array.Clear(page, 0, length);
            Parallel.ForEach(Tiles, tile => Place(tile, page));
            read(page.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(page);
        }
    }

    private void Place(Tile tile, byte[] page)
    {
        var stride = tile.Width * PixelSize;
        var buffer = ArrayPool<byte>.Shared.Rent(stride * tile.Height);
        try
        {
            Place(tile, page, buffer.AsSpan(0, stride * tile.Height));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private void Place(Tile tile, byte[] page, Span<byte> pixels)
    {
        var stride = tile.Width * PixelSize;
        if (!BrotliDecoder.TryDecompress(tile.Packed, pixels, out var written) || written != pixels.Length)
            throw new InvalidDataException($"The picture {Name} cannot be decoded.");

        for (var y = -Gutter; y < tile.Height + Gutter; y++)
        {
            var row = pixels.Slice(Math.Clamp(y, 0, tile.Height - 1) * stride, stride);
            var start = (((tile.Y + y) * Width) + tile.X) * PixelSize;
            row.CopyTo(page.AsSpan(start));
            for (var x = 0; x < Gutter * PixelSize; x += PixelSize)
            {
                row[..PixelSize].CopyTo(page.AsSpan(start - x - PixelSize));
                row[^PixelSize..].CopyTo(page.AsSpan(start + stride + x));
            }
        }
    }
}
