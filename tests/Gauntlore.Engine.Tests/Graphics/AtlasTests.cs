/*
 * Checks that an atlas page is put together exactly from its packed tiles, byte for byte at four
 * bytes a pixel. The tests build small pages by hand, read them with ReadPixels and compare the
 * result with bytes worked out beforehand. They cover the gaps between tiles, the gutter around
 * them, and packed data of the wrong length.
 */
using System.Buffers;

namespace Gauntlore.Engine.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void APageLentFromReusedMemoryIsThePageThatIsReadWithItsGapsClear()
    {
        byte[] red = [.. Enumerable.Repeat<byte[]>([255, 0, 0, 255], 4).SelectMany(pixel => pixel)];
        var page = new Atlas
        {
            Width = 4,
            Height = 2,
            Tiles = [new(2, 0, 2, 2, Atlas.Pack(red))],
        };
        // The tile starts at x = 2, so the page's first pixel lies in a gap and its first byte
        // must be 0.
        var expected = page.ReadPixels();
        Assert.Equal(0, expected[0]);

        for (var time = 0; time < 2; time++)
        {
            // What the last user of the shared memory left there must not show through.
            var used = ArrayPool<byte>.Shared.Rent(expected.Length);
            // Seven occurs neither in the gaps (0) nor in the red tile (0 and 255), so a stale
            // byte cannot pass for a right one.
            Array.Fill(used, (byte)7);
            ArrayPool<byte>.Shared.Return(used);

            byte[]? lent = null;
            page.ReadPixels(pixels => lent = pixels.ToArray());
            Assert.Equal(expected, lent);
        }
    }

    [Fact]
    public void ATilesEdgesAreRepeatedIntoItsGutterAndTheRestOfThePageStaysClear()
    {
        byte[] a = [1, 2, 3, 4],
            b = [5, 6, 7, 8],
            c = [9, 10, 11, 12],
            d = [13, 14, 15, 16],
            o = [0, 0, 0, 0];
        var page = new Atlas
        {
            Width = 5,
            Height = 5,
            Gutter = 1,
            Tiles = [new(1, 1, 2, 2, Atlas.Pack([.. a, .. b, .. c, .. d]))],
        };

        // With a gutter of 1 the 2x2 tile at (1, 1) fills columns and rows 0 to 3, its corners
        // included; the last column and row stay clear.
        byte[][] expected =
        [
            [.. a, .. a, .. b, .. b, .. o],
            [.. a, .. a, .. b, .. b, .. o],
            [.. c, .. c, .. d, .. d, .. o],
            [.. c, .. c, .. d, .. d, .. o],
            [.. o, .. o, .. o, .. o, .. o],
        ];
        Assert.Equal(expected.SelectMany(row => row), page.ReadPixels());
    }

    [Fact]
    public void ALargeTileIsUnpackedWholeAndOneCutShortOrTooLongIsUndecodable()
    {
        var pixels = Enumerable.Range(0, 300 * 200 * 4).Select(i => (byte)(i * 7919 >> 5)).ToArray();
        Atlas PageOf(byte[] packed) =>
            new()
            {
                Width = 300,
                Height = 200,
                Tiles = [new(0, 0, 300, 200, packed)],
            };

        Assert.Equal(pixels, PageOf(Atlas.Pack(pixels)).ReadPixels());
        var packed = Atlas.Pack(pixels);
        Assert.Throws<InvalidDataException>(() => PageOf(packed[..(packed.Length / 2)]).ReadPixels());
        // Packed properly, but one pixel longer than the tile has room for.
        Assert.Throws<InvalidDataException>(() => PageOf(Atlas.Pack([.. pixels, 1, 2, 3, 4])).ReadPixels());
    }
}
