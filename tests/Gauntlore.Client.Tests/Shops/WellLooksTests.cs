namespace Gauntlore.Client.Tests.Shops;

public sealed class WellLooksTests
{
    public static TheoryData<string, int, int> LanguagesAndShapes =>
        new()
        {
            { "en", 1280, 720 },
            { "en", 1024, 768 },
            { "de", 1280, 720 },
            { "de", 1024, 768 },
        };

    /// <summary>
    /// The keeper's bubble holds each of its texts whole at their own size, 14 pixels or more, in either language and
    /// shape: the German welcome once shrank to four fifths of it, and smaller than any other reading on the page.
    /// </summary>
    [Theory, MemberData(nameof(LanguagesAndShapes))]
    public void TheKeepersBubbleIsReadInEveryLanguageAndShape(string language, int width, int height)
    {
        using var game = new GameDriver(
            new DriverOptions { Language = language, ScreenSize = new(width, height) }
        ).UntilLoaded();
        game.Until(() => Shop.Instance.ServerTimeInitialised);
        Shop.Instance.OpenShop(ShopUI.ShopContentFilter.GachaBox, "test");
        game.Until(() => Shop.Instance.IsOpen);
        var well = ShopUI.Instance.gachaBoxUI;
        game.Until(() => well.IsOpen && well.SM.CurrentState == "GachaBoxIntro").Wait(1);
        var bubble = well.bubbleText;
        Assert.Equal("GACHA_BOX_OSWIN_INTRO".Localise(), bubble.Text);

        foreach (var text in new[] { "GACHA_BOX_OSWIN_INTRO".Localise(), "GW_WELL_SELL".LocaliseFormat(25, "Ashfall") })
        {
            bubble.Text = text;
            game.Step(2);
            var scale = bubble.Object.WorldScale.Y * Canvas.PixelsPerUnit;
            var pixels = bubble.ShownFontSize * scale;
            Assert.True(pixels >= 14, $"\"{text}\" at {pixels:0.0} px");
            // At the page's full reading size, not shrunk to fit.
            Assert.Equal((46f, 46f), (bubble.FontSize, bubble.ShownFontSize));
            Assert.False(bubble.Overflows, text);
            // The words keep their margin inside the parchment, which stays within the keeper's column.
            var (words, sheet, column) = (
                Canvas.ScreenRectOf(bubble.Object),
                Canvas.ScreenRectOf(bubble.Object.Parent!),
                Canvas.ScreenRectOf(well.mentor.Parent!)
            );
            Assert.InRange((words.X - sheet.X) / scale, 27f, 29f);
            Assert.InRange((sheet.Max.X - words.Max.X) / scale, 27f, 29f);
            Assert.InRange(Math.Min(words.Y - sheet.Y, sheet.Max.Y - words.Max.Y) / scale, 23f, 25f);
            Assert.True(sheet.X >= column.X - 1 && sheet.Max.X <= column.Max.X + 1, $"{sheet} outside {column}");
            // The bubble stays inside the keeper's side of the page, clear of the prize beside it.
            var (paper, prize) = (
                Canvas.ScreenRectOf(bubble.Object.Parent!),
                Canvas.ScreenRectOf(well.bestItemContainer)
            );
            Assert.False(paper.Overlaps(prize), $"{paper} over {prize}");
            var panel = Canvas.ScreenRectOf(well.gachaBoxIntro);
            Assert.True(
                paper.X >= panel.X && paper.Y >= panel.Y && paper.Max.X <= panel.Max.X && paper.Max.Y <= panel.Max.Y,
                $"{paper} outside {panel}"
            );
        }
    }
}
