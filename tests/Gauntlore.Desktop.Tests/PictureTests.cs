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
}
