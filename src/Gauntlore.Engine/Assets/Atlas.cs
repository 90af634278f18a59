using System.Buffers;
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Gauntlore.Engine;

/// <summary>
/// A texture put together from packed tiles when it is first drawn. The bake therefore only places pictures, and never
/// has to encode a whole page again because one of them changed.
/// </summary>
public sealed unsafe class Atlas : Texture
{
    private const int PixelSize = 4;

    /// <param name="Packed">
    /// The tile's pixels, as <see cref="Pack"/> gives them; empty for a tile of a bundle beside the program, whose
    /// packed pixels stay in its file until its page is put together.
    /// </param>
    public sealed record Tile(int X, int Y, int Width, int Height, byte[] Packed)
    {
        /// <summary>Where the packed pixels lie in the bundle's file, when they were left there.</summary>
        [field: Runtime]
        internal FileBytes? InFile { get; set; }
    }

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
        fixed (byte* first = page)
            Paint(first);
        return page;
    }

    // A page is as large as a screen. One made afresh each time it is drawn again would make the collector stall the
    // game, and one kept in a pool would stay in memory for good, so it is borrowed from the system and given back.
    public override void ReadPixels(PixelReader read)
    {
        var length = (nuint)Width * (nuint)Height * PixelSize;
        var page = (byte*)NativeMemory.AllocZeroed(length);
        try
        {
            Paint(page);
            read(new ReadOnlySpan<byte>(page, checked((int)length)));
        }
        finally
        {
            NativeMemory.Free(page);
        }
    }

    private void Paint(byte* page)
    {
        var at = (nint)page;
        try
        {
            Parallel.ForEach(Tiles, tile => Place(tile, (byte*)at));
        }
        catch (AggregateException failure) when (failure.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Throw(failure.InnerExceptions[0]);
        }
    }

    private void Place(Tile tile, byte* page)
    {
        var stride = tile.Width * PixelSize;
        var length = stride * tile.Height;
        var packedLength = tile.InFile?.Length ?? 0;
        // Read into memory that has been written before: the system's fresh pages, faulted in by every core at once
        // as the read fills them, made the reading take longer than the unpacking.
        var reused = ArrayPool<byte>.Shared.Rent(packedLength);
        var pixels = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var packed = reused.AsSpan(0, packedLength);
            if (tile.InFile is { } file && !file.Read(packed))
                throw new InvalidDataException($"The picture {Name} can no longer be read from its bundle.");
            Place(
                tile,
                tile.InFile == null ? tile.Packed : packed,
                new Span<byte>(page, Width * Height * PixelSize),
                new Span<byte>(pixels, length)
            );
        }
        finally
        {
            NativeMemory.Free(pixels);
            ArrayPool<byte>.Shared.Return(reused);
        }
    }

    private void Place(Tile tile, ReadOnlySpan<byte> packed, Span<byte> page, Span<byte> pixels)
    {
        var stride = tile.Width * PixelSize;
        if (!BrotliDecoder.TryDecompress(packed, pixels, out var written) || written != pixels.Length)
            throw new InvalidDataException($"The picture {Name} cannot be decoded.");

        for (var y = -Gutter; y < tile.Height + Gutter; y++)
        {
            var row = pixels.Slice(Math.Clamp(y, 0, tile.Height - 1) * stride, stride);
            var start = (((tile.Y + y) * Width) + tile.X) * PixelSize;
            row.CopyTo(page[start..]);
            for (var x = 0; x < Gutter * PixelSize; x += PixelSize)
            {
                row[..PixelSize].CopyTo(page[(start - x - PixelSize)..]);
                row[^PixelSize..].CopyTo(page[(start + stride + x)..]);
            }
        }
    }
}
