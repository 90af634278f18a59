namespace Gauntlore.Content.Shops;

/// <summary>A store item's tile on the offers tab, and the window of what it holds, with its price.</summary>
public static class StoreItemScreens
{
    /// <summary>The tile of one item, with the item's own picture so that the bundles tell apart at a glance.</summary>
    public static HeroPackButton Entry(string art, Shade shade, string item) =>
        Template<HeroPackButton>(
            entry =>
            {
                var tile = entry.Object.AsTile(Art.CardArt(art, shade), ShopScreen.TileWidth, ShopScreen.TileHeight);
                entry.title = tile.Name;
                var footer = tile.Footer.AsColumn(8);
                // The price is the tile's face: a tap on it opens the item, as a tap anywhere on the tile does.
                var price = footer.PriceButton(null, Icons.Gems);
                ShopScreen.OnlyAFace(price.Button);
                entry.cost = price.Price;
                var timer = entry.Object.Add(new StoreItemTimerUI());
                timer.timerText = footer.Caption().Named("Timer");
                timer.timer = timer.timerText.Object;
                var discount = entry.Object.Add(new StoreItemDiscountUI());
                discount.discountText = tile.Frame.Badge(Align.TopRight, 120, Palette.Crimson).Named("Badge");
                discount.discountElement = discount.discountText.Holder;
            },
            name: $"{item}Entry"
        );

    public static HeroPackContentUI Panel =>
        Template<HeroPackContentUI>(panel =>
        {
            panel.Fill();
            var window = panel.Window(null, 1960, 1180);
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
            var groups = well.Row(24, padding: new(24, 24)).Fill();
            // Every copy side by side: stacked, the cards under the top one showed no more than their cost.
            (panel.cardsText, panel.cardContainers) = Group(groups, 3, 3, CardFace.Width, CardFace.Height, 0.8f);
            panel.cardsTextTag = "SHOP_OFFER_CARDS";
            (panel.feederCardsText, panel.feederCardContainers) = Group(
                groups,
                6,
                2,
                RewardTiles.Width,
                RewardTiles.Height,
                0.7f
            );
            panel.feederCardsTextTag = "SHOP_OFFER_FEEDERS";
            (panel.wildcardsText, panel.wildcardContainers) = Group(
                groups,
                1,
                1,
                RewardTiles.Width,
                RewardTiles.Height,
                0.8f
            );
            panel.wildcardsTextTag = "SHOP_OFFER_WILDCARDS";
            var side = groups.Column(12, Align.Top, new(0, 14)).Wide(360);
            Shade(side);
            panel.materialsText = side.Caption().High(44);
            panel.materialsTextTag = "SHOP_OFFER_MATERIALS";
            side.Spacer();
            var materials = side.Row(12).High(130);
            panel.materialImages = [.. Enumerable.Range(0, 3).Select(_ => materials.Icon(sprite: null, 120))];
            side.Spacer();
            var purse = side.Column(8, Align.Center);
            purse.Icon(Icons.Gold, 110);
            panel.goldText = purse.Caption();
            side.Spacer();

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

    /// <summary>A shaded column of a heading over a grid of slots, each for one tile at the given scale.</summary>
    private static (Label, List<SceneObject>) Group(
        SceneObject row,
        int slots,
        int columns,
        float tileWidth,
        float tileHeight,
        float scale
    )
    {
        const float Spacing = 14;
        var (width, height) = (tileWidth * scale, tileHeight * scale);
        var column = row.Column(8, Align.Center, new(0, 14)).Wide(Math.Max(columns * (width + Spacing) + 28, 220));
        Shade(column);
        var caption = column.Caption().High(44);
        // The heading keeps to the top, level with its neighbours', and the tiles stand in the room under it.
        column.Spacer();
        var grid = column.Grid(width, height, columns, Spacing);
        column.Spacer();
        List<SceneObject> containers = [.. Enumerable.Range(0, slots).Select(_ => grid.Group("Slot"))];
        foreach (var slot in containers)
            slot.LocalScale = new(scale);
        return (caption, containers);
    }
}
