namespace Gauntlore.Client.Tests.Shops;

public sealed class StoreItemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static Shop Shop => Shop.Instance;

    private static List<string> Listed() => [.. Shop.Items.Select(item => item.Object.Name.Replace("(Clone)", ""))];

    private static StoreItem Item(string name) => Shop.Items.Single(item => item.Object.Name.StartsWith(name));

    [Fact]
    public void TheItemsOfTheReadAreListedInTheirOrderAndAnEndedDiscountLeavesTheItemAtItsFullPrice()
    {
        game.Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        // The hoard hides the provisions; the discounted hero pack comes first. The founders' chest is long over.
        Assert.Equal(["HeroPackItem", "HoardItem", "LegendItem"], Listed());
        Assert.Equal("120", Item("HeroPack").Cost);
        var copies = Shop.Object.Children.Count;
        Shop.Pull(null, overlay: false);
        game.Step(3);
        Assert.Equal(copies, Shop.Object.Children.Count);

        game.Advance(TimeSpan.FromDays(3.5));
        Shop.Pull(null, overlay: false);
        game.Step(3);
        Assert.Equal("200", Item("HeroPack").Cost);
        var (seconds, ends) = StoreItemTimerUI.SecondsLeft(Item("HeroPack"));
        Assert.Equal((0, false), (seconds, ends));

        // Once the hoard's week is out, the server no longer names it and the provisions come back.
        game.Advance(TimeSpan.FromDays(4));
        Shop.Pull(null, overlay: false);
        game.Step(3);
        Assert.Equal(["ProvisionsItem", "HeroPackItem", "LegendItem"], Listed());
    }

    [Fact]
    public void AnItemIsBoughtFromItsPanelOnceForItsDiscountedPriceAndGivesWhatItHolds()
    {
        game.Given(call => call.Profile.gems = 130).Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        var (cards, gold) = (game.Player.Collection.Count, game.Player.Gold);
        var panel = Item("HeroPack").InstantiateContentUI()!.Require<HeroPackContentUI>();
        game.Step(2);
        Assert.Equal(3, panel.cardContainers.Count(slot => slot.GetInChildren<CardButton>() != null));
        Assert.Equal("SHOP_OFFER_FEEDERS".LocaliseFormat(4), panel.feederCardsText!.Text);
        // A copy to a slot: no feeder shows a count of its own, which nothing would fill.
        Assert.All(
            panel.feederCardContainers.SelectMany(slot => slot.GetAllInChildren<FeederCardButton>()),
            feeder =>
            {
                Assert.False(feeder.tile.quantity != null && feeder.tile.quantity.Object.IsActiveInTree);
                Assert.False(feeder.tile.quantityContainer != null && feeder.tile.quantityContainer.IsActiveInTree);
            }
        );
        // Every copy stands in a slot of its own, none over another, and the slots left over give up their room.
        Assert.Equal(4, panel.feederCardContainers.Count(slot => slot.IsActiveInTree));
        List<Rect> faces =
        [
            .. panel
                .cardContainers.Concat(panel.feederCardContainers)
                .Where(slot => slot.IsActiveInTree)
                .Select(slot => Canvas.ScreenRectOf(slot.Children[0])),
        ];
        Assert.Equal(7, faces.Count);
        Assert.All(
            faces.SelectMany((face, i) => faces.Skip(i + 1), (one, other) => (one, other)),
            pair => Assert.False(pair.one.Overlaps(pair.other))
        );

        // The materials' line keeps to its column, clear of the wildcard beside it.
        Assert.Equal("SHOP_OFFER_MATERIALS".LocaliseFormat(3), panel.materialsText!.Text);
        Assert.False(panel.materialsText.Overflows);

        // A card shows at its best on the panel, and its details at the level it comes at.
        var shown = panel.cardContainers[0].GetInChildren<CardButton>()!;
        Assert.True(shown.Card!.Level > 1);
        game.Tap(shown.Object);
        var details = game.Find<CardDetails>();
        Assert.True(details.Card!.Level < shown.Card.Level);
        game.Back().Until(() => details == null);

        game.Tap(panel.purchase.Object).Until(() => game.Player.Gems == 10);
        game.Until(() => panel == null);
        game.CheckProfile();
        Assert.Equal(cards + 3, game.Player.Collection.Count);
        Assert.Equal(gold + 500, game.Player.Gold);

        // Without the gems for the legend, nothing is sent and the gems are offered.
        Item("Legend").Purchase();
        game.See("NOT_ENOUGH_GEMS_USE_SHOP");
    }

    [Fact]
    public void AOneOffItemOnceBoughtIsGoneAndEveryStampTheSameAfterARestart()
    {
        // Exactly the legend's price: an equal balance buys.
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        var stamps = Shop.StoreItemTimeStamps.ToDictionary();
        Assert.Equal("500", Item("Legend").Cost);
        Item("Legend").Purchase();
        game.Until(() => game.Player.Gems == 0);
        Shop.Pull(null, overlay: false);
        game.Until(() => !Listed().Contains("LegendItem"));

        game.Advance(TimeSpan.FromMinutes(5)).Restart().Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        Assert.DoesNotContain("LegendItem", Listed());
        Assert.Equal(0, game.Player.Gems);
        Assert.All(Shop.StoreItemTimeStamps, stamp => Assert.Equal(stamps[stamp.Key], stamp.Value));
        Assert.Equal("120", Item("HeroPack").Cost);
    }

    /// <summary>
    /// The hero pack's three days of discount counted from its stamp, in whole seconds of it: the lower price while
    /// any second is left, the full one from the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 259200, "120")]
    [InlineData(600, 0, 258600, "120")]
    [InlineData(259199, 0, 1, "120")]
    [InlineData(259200, 0, 0, "200")]
    [InlineData(259200, 999, 0, "200")]
    [InlineData(259201, 999, 0, "200")]
    [InlineData(300000, 0, 0, "200")]
    public void TheDiscountRunsItsTimeFromTheItemsStamp(long ago, int milliseconds, int left, string cost)
    {
        game.Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        var item = Item("HeroPack");
        Shop.StoreItemTimeStamps[item.Id] = (Shop.ServerTimeSeconds - ago) * 1000 + milliseconds;

        var discount = item.Object.Require<Discount>();
        Assert.Equal((left, left > 0), (discount.GetSecondsLeft(), discount.IsActive()));
        Assert.Equal(cost, item.Cost);
        Assert.Equal(left > 0 ? discount.order : item.order, item.Order);

        // Without a stamp the item has no time left at all.
        Shop.StoreItemTimeStamps.Remove(item.Id);
        Assert.Equal((0, "200"), (discount.GetSecondsLeft(), item.Cost));
    }
}
