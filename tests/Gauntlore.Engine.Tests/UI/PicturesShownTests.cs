/*
 * Checks that PicturesAhead.Shown lists the textures of images that are switched on, without
 * repeats and in tree order. Picture gives a panel a texture of its own, so a test can tell by
 * reference which panels were counted.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class PicturesShownTests : UITest
{
    private static Texture Picture(SceneObject panel)
    {
        var picture = new Texture { Width = 4, Height = 4 };
        panel.Require<Image>().Sprite = new Sprite { Texture = picture, Region = new(0, 0, 4, 4) };
        return picture;
    }

    [Fact]
    public void OnlyTheImagesSwitchedOnCountAndEachPictureOnce()
    {
        var shown = Picture(Panel(Root, 10, 10));
        var twice = Panel(Root, 10, 10);
        // Two panels share one sprite, so its texture must be listed once.
        twice.Require<Image>().Sprite = Panel(Root, 10, 10).Require<Image>().Sprite = new Sprite
        {
            Texture = new Texture { Width = 4, Height = 4 },
        };
        var hidden = Panel(Root, 10, 10);
        // This image is itself switched on; only its inactive parent keeps it out.
        var underHidden = Picture(Panel(hidden, 10, 10));
        hidden.SetActive(false);
        var disabled = Panel(Root, 10, 10);
        var ofDisabled = Picture(disabled);
        disabled.Require<Image>().Enabled = false;
        // An enabled image without a sprite must not put a null in the list.
        _ = Panel(Root, 10, 10);

        var pictures = PicturesAhead.Shown();

        Assert.Equal([shown, twice.Require<Image>().Sprite!.Texture], pictures);
        Assert.DoesNotContain(underHidden, pictures);
        Assert.DoesNotContain(ofDisabled, pictures);
    }
}
