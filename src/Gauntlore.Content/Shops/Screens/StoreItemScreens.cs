namespace Gauntlore.Content.Shops;

/// <summary>A store item's tile on the offers tab, and the window of what it holds, with its price.</summary>
public static class StoreItemScreens
{
    private const float TileWidth = 420;
    private const float TileHeight = 640;

    public static HeroPackButton Entry =>
        Template<HeroPackButton>(entry =>
        {
            var tile = entry.Object.AsTile(Art.CardArt("swap-bag", Palette.Gold), TileWidth, TileHeight);
            entry.title = tile.Name;
            var footer = tile.Footer.AsColumn(8);
            var price = footer.PriceButton(null, Icons.Gems);
            price.Button.Interactable = false;
            entry.cost = price.Price;
            var timer = entry.Object.Add(new StoreItemTimerUI());
            timer.timerText = footer.Caption().Named("Timer");
            timer.timer = timer.timerText.Object;
            var discount = entry.Object.Add(new StoreItemDiscountUI());
            discount.discountText = tile.Frame.Badge(Align.TopRight, 120, Palette.Crimson).Named("Badge");
            discount.discountElement = discount.discountText.Holder;
        });

    public static HeroPackContentUI Panel =>
        Template<HeroPackContentUI>(panel =>
        {
            panel.Fill();
            var window = panel.Window(null, 1800, 1180);
            panel.title = window.Title;
            panel.cancelButtons = [window.Close];
            var discount = panel.Object.Add(new StoreItemDiscountUI());
            discount.discountText = window.Frame.Badge(Align.TopLeft, 150, Palette.Crimson).Named("Badge");
            discount.discountElement = discount.discountText.Holder;

            var ends = window.Body.Row(12).High(70);
            var timer = panel.Object.Add(new StoreItemTimerUI());
            ends.Spacer();
            timer.timerText = ends.Caption().Named("Timer").Wide(520);
            timer.timer = timer.timerText.Object;

            var well = window.Body.Well().Grow();
            var groups = well.Row(40, padding: new(24, 24)).Fill();
            (panel.cardsText, panel.cardContainers) = Group(groups, 3, RewardTiles.Width + 110);
            panel.cardsTextTag = "SHOP_OFFER_CARDS";
            (panel.feederCardsText, panel.feederCardContainers) = Group(groups, 2, RewardTiles.Width + 110);
            panel.feederCardsTextTag = "SHOP_OFFER_FEEDERS";
            (panel.wildcardsText, panel.wildcardContainers) = Group(groups, 2, RewardTiles.Width + 20);
            panel.wildcardsTextTag = "SHOP_OFFER_WILDCARDS";
            var side = groups.Column(12, Align.Top, new(0, 14)).Wide(440);
            Shade(side);
            panel.materialsText = side.Caption().High(44);
            panel.materialsTextTag = "SHOP_OFFER_MATERIALS";
            panel.materialImages = [.. Enumerable.Range(0, 3).Select(_ => side.Icon(sprite: null, 96))];
            var purse = side.Column(8, Align.Center);
            purse.Icon(Icons.Gold, 72);
            panel.goldText = purse.Caption();

            var bottom = window.Body.Row(32).High(130);
            bottom.Spacer();
            var buy = bottom.PriceButton("SHOP_ITEM_BUY", Icons.Gems, Palette.Go);
            panel.purchase = buy.Button;
            panel.cost = buy.Price;
            buy.Button.Wide(560);
        });

    /// <summary>A ground under a group, so that its heading is read with its tiles rather than with its neighbours'.</summary>
    private static void Shade(SceneObject group) =>
        group.Picture(Art.Rounded, "Shade").Fill().Tinted(Palette.Ink.WithAlpha(0.35f)).Behind();

    private static (Label, List<SceneObject>) Group(SceneObject row, int slots, float width)
    {
        var column = row.Column(8, Align.Center, new(0, 14)).Wide(width);
        Shade(column);
        var caption = column.Caption().High(44);
        var stack = column.Column(-RewardTiles.Height * 0.55f, Align.Center).Grow();
        List<SceneObject> containers =
        [
            .. Enumerable
                .Range(0, slots)
                .Select(_ => stack.Group("Slot").Size(RewardTiles.Width * 0.8f, RewardTiles.Height * 0.8f)),
        ];
        foreach (var slot in containers)
            slot.LocalScale = new(0.8f);
        return (caption, containers);
    }
}
