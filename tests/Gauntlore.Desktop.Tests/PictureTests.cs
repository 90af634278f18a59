using Gauntlore.Engine;

namespace Gauntlore.Desktop.Tests;

public sealed class PictureTests
{
    [Fact]
    public void APictureHalvedForASmallWindowKeepsTheMeanOfEachSquareAndItsOddEdges()
    {
        // Three by three pixels of one channel each repeated four times; the odd row and column pair with themselves.
        byte[] grey = [0, 40, 200, 80, 120, 100, 255, 255, 30];
        var full = grey.SelectMany(value => Enumerable.Repeat(value, 4)).ToArray();
        var half = new byte[2 * 2 * 4];

        GpuTexture.Halve(full, 3, 3, half);

        Assert.Equal([60, 150, 255, 30], half.Where((_, i) => i % 4 == 0));
        Assert.Equal(half.Where((_, i) => i % 4 == 0), half.Where((_, i) => i % 4 == 3));
        Assert.Throws<ArgumentException>(() => GpuTexture.Halve(full, 4, 3, half));
    }

    [Fact]
    public void APictureShrunkToThreeQuartersWeighsEachPixelByTheShareOfItThatEachSmallerPixelCovers()
    {
        // One row of four pixels becomes three: the first takes all of the first and a third of the second, and so on.
        byte[] grey = [0, 120, 240, 60];
        var full = grey.SelectMany(value => Enumerable.Repeat(value, 4)).ToArray();
        var small = new byte[3 * 4];

        GpuTexture.Shrink(full, 4, 1, small, 3, 1);

        Assert.Equal([30, 180, 105], small.Where((_, i) => i % 4 == 0));
        Assert.Equal(small.Where((_, i) => i % 4 == 0), small.Where((_, i) => i % 4 == 3));
        Assert.Throws<ArgumentException>(() => GpuTexture.Shrink(full, 4, 1, new byte[4], 1, 1));
    }

    [Theory]
    [InlineData(2040, 1956, 0.75f, 1530, 1468)]
    [InlineData(2048, 684, 0.625f, 1280, 428)]
    [InlineData(1999, 1001, 0.5f, 1000, 501)]
    [InlineData(1848, 1848, 1f, 1848, 1848)]
    public void APageShrunkForTheWindowKeepsAnEvenSizeForItsSmallerLevel(
        int width,
        int height,
        float size,
        int toWidth,
        int toHeight
    )
    {
        Assert.Equal((toWidth, toHeight), GpuTexture.ScaledSize(width, height, size));
    }

    // A window that draws the canvas at 0.703 (1920x1080) gets its pages at that scale, not at the next eighth above;
    // one dragged larger has them sent again at the next eighth, and one dragged a little smaller keeps what it has.
    [Theory]
    [InlineData(0.46875f, null, 0.5f)]
    [InlineData(0.703125f, null, 0.703125f)]
    [InlineData(0.703125f, 0.703125f, 0.703125f)]
    [InlineData(0.72f, 0.703125f, 0.75f)]
    [InlineData(0.7f, 0.75f, 0.75f)]
    [InlineData(0.6f, 0.75f, 0.609375f)]
    [InlineData(1.25f, 0.75f, 1f)]
    public void APageIsSentAtTheWindowsOwnScaleAndAgainOnlyOnceItHasGrownOrShrunkAStep(
        float pixelsPerUnit,
        float? sent,
        float scale
    )
    {
        Assert.Equal(scale, GpuTexture.Fitted(pixelsPerUnit, sent));
    }

    [Fact]
    public void APageShrunkEvenlyKeepsItsEvenColourAndEdges()
    {
        // A page of one colour stays that colour wherever its pixels fall against the smaller ones.
        const int width = 204;
        const int height = 195;
        var (toWidth, toHeight) = GpuTexture.ScaledSize(width, height, 0.75f);
        var full = Enumerable
            .Repeat(new byte[] { 200, 100, 50, 255 }, width * height)
            .SelectMany(pixel => pixel)
            .ToArray();
        var small = new byte[toWidth * toHeight * 4];

        GpuTexture.Shrink(full, width, height, small, toWidth, toHeight);

        Assert.All(small.Chunk(4), pixel => Assert.Equal([200, 100, 50, 255], pixel));
    }

    // While the game starts, a page that only a screen not yet opened draws waits; what the frame draws does not, and
    // a backdrop is only ever sent when it is drawn.
    [Theory]
    [InlineData(true, "drawn page, undrawn page")]
    [InlineData(false, "drawn page")]
    public void PicturesThatNothingDrawsWaitWhileTheUnseenAreHeldBack(bool unseen, string sent)
    {
        Atlas Page(string name, int tiles) =>
            new() { Name = name, Tiles = [.. Enumerable.Repeat(new Atlas.Tile(0, 0, 1, 1, []), tiles)] };
        var (drawn, undrawn, backdrop) = (Page("drawn page", 2), Page("undrawn page", 3), Page("backdrop", 1));

        var ahead = FramePainter.SentAhead([backdrop, drawn, undrawn], unseen, picture => picture != undrawn);

        Assert.Equal(sent, string.Join(", ", ahead.Select(picture => picture.Name)));
    }
}
