using static Gauntlore.Client.Rewards.BaseShopPack;

namespace Gauntlore.Content.Shops;

/// <summary>The shop: tabs over one long row of packs, gems or offers, with the purse in the header.</summary>
public static class ShopScreen
{
    // Wide enough for the longest offer's name at its full size in either language ("Willkommenspaket"), and as high
    // as the wider picture needs to leave the price and timer their room.
    internal const float TileWidth = 540;
    internal const float TileHeight = 746;
    private const float TabWidth = 290;
    private const float WellTabWidth = 400;
    private const float ToastDrop = 64;

    public static ShopUI Screen =>
        Template<ShopUI>(shop =>
        {
            shop.Fill();
            var screen = shop.Screen("HUB_SHOP", new Shade(0x5a3a7a, 0x1d1530), "shopping-bag");
            shop.ui = screen.Root.Sliding(0, 0).Hidden();
            // The toasts' corner lies over the tabs: here toasts come in under them, beside the purse.
            shop.ui.Add(new ToastRoom { drop = ToastDrop });
            shop.backButton = screen.Back;

            var page = screen.Body.Column(24);
            var bar = page.Row(12, Align.Left).High(96);
            var tabs = bar.Tabs().Grow();
            shop.cardPacksButton = tabs.Tab("SHOP_TAB_PACKS", chosen: true);
            shop.gemOffersButton = tabs.Tab("SHOP_TAB_GEMS");
            shop.materialsButton = tabs.Tab("SHOP_TAB_MATERIALS");
            shop.specialOffersButton = tabs.Tab("SHOP_TAB_OFFERS");
            shop.gachaBoxButton = tabs.Tab("SHOP_TAB_WELL");
            shop.premiumTimeButton = tabs.Tab("SHOP_TAB_PREMIUM");
            // Six tabs keep within a 4:3 screen; the well's longer name has the room that is left.
            foreach (var tab in tabs.Children)
                tab.Size(TabWidth, 96);
            shop.gachaBoxButton.Size(WellTabWidth, 96);

            // The purse, and the currency the packs are priced in.
            var purse = page.Row(28, Align.Left).High(80);
            shop.gemsText = purse.Amount(Icons.Gems, 64).Label;
            shop.fragmentsText = purse.Amount(Icons.Fragments, 64).Label;
            var premium = purse.Amount(Icons.Premium, 64);
            (shop.premiumTimeGroup, shop.premiumTimeLeft) = (premium.Root.Named("PremiumTimeLeft"), premium.Label);
            purse.Spacer();
            var prices = purse.Row(12, Align.Right).Choice();
            shop.gemsPricesButton = prices.Toggle("SHOP_PAY_GEMS", on: true);
            shop.fragmentsPricesButton = prices.Toggle("SHOP_PAY_FRAGMENTS");

            var shelf = page.Panel().Grow();
            // Each tab tints the shelf a little with its own colour.
            shop.background = shelf.Require<Image>();
            (shop.cardPacksBackgroundColor, shop.gemOffersBackgroundColor, shop.materialsBackgroundColor) = (
                Color.White,
                Color.Hex(0xc4e0ff),
                Color.Hex(0xe0ccff)
            );
            (shop.specialOffersBackgroundColor, shop.premiumTimeBackgroundColor) = (
                Color.Hex(0xffe6b8),
                Color.Hex(0xffdcb0)
            );
            var row = shelf.ScrollRow(44).Fill(16);
            row.CentresShortContent = true;
            shop.itemsList = row.Content!.Named("Items");
            shop.itemsList.Add<ShopShelf>();

            var templates = shelf.Group("Templates").Hidden();
            shop.packTemplate = PackEntry(templates);
            shop.gemOfferTemplate = GemEntry(templates);
            shop.specialOfferTemplate = OfferEntry(templates);
            shop.gachaBoxTemplate = BoxEntry(templates);
            shop.premiumTimeTemplate = PremiumEntry(templates);
            shop.gachaBoxUI = GachaBoxScreen.Build(screen.Body);
            shop.PackSprites = [.. Enum.GetValues<EPackType>().Select(PackArt)];
            shop.GemOfferSprites = [.. Enumerable.Range(0, 8).Select(GemArt)];
        });

    /// <summary>The shop's state: closed, or open on its screen.</summary>
    public static StateGraph Graph() =>
        new StateGraph("Shop").In("ShopClosed").On("Open", "ShopOpen").In("ShopOpen").On("Close", "ShopClosed");

    private static ShopPackButton PackEntry(SceneObject templates)
    {
        var tile = templates.Tile(null, TileWidth, TileHeight);
        var entry = tile.Button.Object.Add(new ShopPackButton());
        (entry.button, entry.title, entry.packImage) = (tile.Button, tile.Name, tile.Picture);
        var footer = tile.Footer.AsColumn(8);
        var price = footer.PriceButton(null, Icons.Gems);
        OnlyAFace(price.Button);
        (entry.price, entry.inset, entry.gemsImage) = (price.Button.Object, price.Price, price.Icon.Object);
        entry.fragmentsImage = price.Button.Icon(Icons.Fragments, 64).Named("Fragments").Object;
        entry.freePackInfo = footer.Caption().Named("Free").Object;
        entry.freePackInfoText = entry.freePackInfo.Require<Label>();
        entry.timeLeft = footer.Caption().Named("Timer");
        entry.timerParent = entry.timeLeft.Object;
        (entry.gemsTextColor, entry.fragmentsTextColor) = (Palette.Cream, Color.Hex(0xf0d4ff));
        (entry.countdownColor, entry.claimColor) = (Palette.Quiet, Palette.Good);
        return entry;
    }

    private static GemOfferButton GemEntry(SceneObject templates)
    {
        var tile = templates.Tile(null, TileWidth, TileHeight);
        var entry = tile.Button.Object.Add(new GemOfferButton());
        (entry.title, entry.image) = (tile.Name, tile.Picture);
        entry.gems = tile.Footer.Amount(Icons.Gems, 72).Label;
        // Narrow enough to keep off the next tile, and under the badge, which stays whole.
        entry.topBanner = tile.Frame.Ribbon("SHOP_ONCE_ONLY", width: 230).Holder;
        entry.badgeText = tile.Frame.Badge(Align.TopRight, 120, Palette.Crimson).Named("Badge");
        entry.badge = entry.badgeText.Holder;
        entry.bottomBanner = entry.topBanner;
        return entry;
    }

    private static SpecialOfferButton OfferEntry(SceneObject templates)
    {
        var tile = templates.Tile(null, TileWidth, TileHeight);
        var entry = tile.Button.Object.Add(new SpecialOfferButton());
        (entry.title, entry.buttonImage) = (tile.Name, tile.Picture);
        var faces = tile.Picture.Object.Parent!;
        // Heroes' faces and a class's badge do not fill the window: they stand on rays, as the offers' own art does.
        faces.Picture(Art.CardGround(Palette.Violet), "Ground").Fill().Behind();
        // A hero's portrait fills the window, as the other tiles' art does; two share it.
        entry.singleHero = faces.Icon((Sprite?)null, TileWidth - 36).Named("Hero").Hidden();
        entry.doubleHeroes1 = faces.Icon((Sprite?)null, 230).Named("FirstHero").At(-95, 0).Hidden();
        entry.doubleHeroes2 = faces.Icon((Sprite?)null, 230).Named("SecondHero").At(95, 0).Hidden();
        entry.classStrap = faces.Group("ClassStrap").Fill().Hidden();
        entry.classBadge = entry.classStrap.Icon((Sprite?)null, 240).Named("ClassBadge");
        // No offer is sold, so where the others have a price its face says that a tap shows what it holds.
        var footer = tile.Footer.AsColumn(8);
        OnlyAFace(footer.Button("SHOP_OFFER_LOOK_INSIDE", Palette.Go).Wide(340));
        entry.timer = footer.Caption().Named("Timer").Object;
        entry.timerText = entry.timer.Require<Label>();
        entry.badgeText = tile.Frame.Badge(Align.TopRight, 120, Palette.Crimson).Named("Badge");
        entry.badge = entry.badgeText.Holder;
        return entry;
    }

    private static GachaBoxButton BoxEntry(SceneObject templates)
    {
        var tile = templates.Tile(Art.CardArt("well", Palette.Water), TileWidth, TileHeight);
        var entry = tile.Button.Object.Add(new GachaBoxButton());
        (entry.button, entry.title) = (tile.Button, tile.Name);
        entry.itemContainer = tile
            .Picture.Object.Parent!.Group("BestPrize")
            .Size(RewardTiles.Width, RewardTiles.Height);
        entry.itemContainer.LocalScale = new(0.9f);
        var footer = tile.Footer.AsColumn(8);
        var price = footer.PriceButton(null, Icons.Gems);
        OnlyAFace(price.Button);
        entry.cost = price.Price;
        entry.timeRemaining = footer.Caption().Named("Timer");
        return entry;
    }

    private static PremiumTimeItemUI PremiumEntry(SceneObject templates)
    {
        var tile = templates.Tile(Art.CardArt("hourglass", Palette.Gold), TileWidth, TileHeight);
        var entry = tile.Button.Object.Add(new PremiumTimeItemUI());
        (entry.button, entry.duration) = (tile.Button, tile.Name);
        var price = tile.Footer.AsColumn(8).PriceButton(null, Icons.Gems);
        OnlyAFace(price.Button);
        (entry.price, entry.currencyIcon) = (price.Price, price.Icon);
        entry.currencyIcons = [Icons.Gold, Icons.Gems, Icons.Fragments];
        return entry;
    }

    /// <summary>The button is only shown: a tap on it, its sound too, is the tile's.</summary>
    public static void OnlyAFace(Button button)
    {
        button.Enabled = false;
        if (button.Object.TryGet<ButtonSound>(out var sound))
            sound.Enabled = false;
    }

    private static Sprite PackArt(EPackType kind) =>
        kind switch
        {
            EPackType.CardPackBronze => Art.CardArt("card-random", Palette.Bronze),
            EPackType.CardPackSilver => Art.CardArt("card-random", Palette.Silver),
            EPackType.CardPackGold => Art.CardArt("card-random", Palette.Gold),
            EPackType.BoosterPack or EPackType.FreeBoosterPack => Art.CardArt("knapsack", Palette.Earth),
            EPackType.FreeCardPack => Art.CardArt("present", Palette.Go),
            EPackType.MaterialPackBronze or EPackType.MaterialPackSilver or EPackType.MaterialPackGold => Art.CardArt(
                "crystal-growth",
                Palette.Spirit
            ),
            _ => Art.CardArt("swap-bag", Palette.Water),
        };

    private static Sprite GemArt(int size) =>
        Art.CardArt(
            size switch
            {
                < 2 => "cut-diamond",
                < 4 => "gems",
                _ => "open-treasure-chest",
            },
            Palette.Water
        );
}
