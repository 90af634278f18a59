namespace Gauntlore.Client.Tests.Shops;

public sealed class WarBoxTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheResultsOfAGuildWarRunOpenTheWarBoxWhoseDipTheServerPays()
    {
        // Exactly the dip's price: an equal balance draws.
        var dip = GachaBoxes.WarBox.dipPrice;
        game.Given(call => call.Profile.gems = dip).Until(() => Shop.Instance.ServerTimeInitialised);
        var shop = Shop.Instance;
        Assert.Single(shop.WarBoxIds);
        // Only the war's own filter lists it: the well's tab keeps to the ordinary boxes.
        Assert.DoesNotContain(ShopUI.OpenBoxes(warBoxes: false), box => box.warBox);

        // As the results' button of a guild-war run does.
        shop.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war");
        game.Until(() => shop.IsOpen && ShopUI.Instance.gachaBoxUI.IsOpen);
        var box = ShopUI.Instance.gachaBoxUI.previewGachaBox!;
        Assert.True(box.warBox);
        Assert.Equal(ShopUI.ShopContentFilter.WarBox, ShopUI.Instance.ContentFilter);

        var left = box.totalItemsRemaining;
        List<string>? drawn = null;
        shop.OpenGachaBox(box, (items, _) => drawn = items, () => { });
        var before = shop.ActiveGachaBoxTimers[box.Id];
        game.Until(() => drawn != null);
        // The draw's answer sets each box's countdown anew, to the time the server gives it.
        Assert.InRange(shop.ActiveGachaBoxTimers[box.Id], before - 5, before);
        // The prize is the screen's to show and mirror; the dip itself is paid at once, and one copy is gone.
        Assert.Equal((0, dip), (game.Player.Gems, box.dipPrice));
        Assert.Single(drawn!);
        game.Until(() => ShopUI.OpenBoxes(warBoxes: true).Single().totalItemsRemaining == left - 1);
    }
}
