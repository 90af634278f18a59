/*
 * Puts each card resource in turn on one hand-card widget, in English and then in German, and
 * gathers the titles that report an overflow, so a failure lists them all.
 */
namespace Gauntlore.Client.Tests.Hud;

public sealed class CardNameTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void EveryCardsNameFitsItsRibbonAtASizeThatReadsInTheHand(string language)
    {
        using var game = new TestWorld(new() { Language = language });
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var widget = CardFace.HandCard.Clone(canvas);
        var cards = ConfigResourceManager.Instance.GetResources<Card>();
        // An empty resource list would otherwise pass unnoticed.
        Assert.NotEmpty(cards);

        List<string> overflowing = [];
        foreach (var card in cards)
        {
            widget.SetCard(card);
            game.Step();
            if (widget.Title.Overflows)
                overflowing.Add(widget.Title.Text);
        }

        Assert.Empty(overflowing);
    }
}
