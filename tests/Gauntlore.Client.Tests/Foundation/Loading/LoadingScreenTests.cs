namespace Gauntlore.Client.Tests.Foundation.Loading;

public sealed class LoadingScreenTests : BakedContentTest
{
    /// <summary>
    /// Nothing under the loading screen is drawn, as its picture claims to hide it: a pixel that let anything through
    /// would show whatever the window held before.
    /// </summary>
    [Fact]
    public void ThePictureBehindTheLoadingScreenIsSolidToItsEdges()
    {
        var sprite = Bundles.BuiltIn<Sprite>("LS_LoadingScreen_New_01");
        Assert.NotNull(sprite);
        Assert.True(sprite.Opaque);

        var (pixels, width) = (sprite.Texture.ReadPixels(), sprite.Texture.Width);
        var region = sprite.Region;
        var seeThrough = 0;
        for (var y = (int)region.Y; y < (int)region.Max.Y; y++)
        for (var x = (int)region.X; x < (int)region.Max.X; x++)
            if (pixels[(4 * ((y * width) + x)) + 3] != byte.MaxValue)
                seeThrough++;
        Assert.Equal(0, seeThrough);
    }
}
