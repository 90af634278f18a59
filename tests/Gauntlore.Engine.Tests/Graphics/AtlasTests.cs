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
        var expected = page.ReadPixels();
        Assert.Equal(0, expected[0]);

        for (var time = 0; time < 2; time++)
        {
            // What the last user of the shared memory left there must not show through.
            var used = ArrayPool<byte>.Shared.Rent(expected.Length);
            Array.Fill(used, (byte)7);
            ArrayPool<byte>.Shared.Return(used);

            byte[]? lent = null;
            page.ReadPixels(pixels => lent = pixels.ToArray());
            Assert.Equal(expected, lent);
        }
    }
}
