using Gauntlore.Client.Tests.Kit;

namespace Gauntlore.Client.Tests.Shops;

public sealed class OfferLooksTests
{
    [Theory, MemberData(nameof(GermanWindow.Shapes), MemberType = typeof(GermanWindow))]
    public void TheWelcomeBundlesNameFitsItsEntryAndItsGroupsShareOneSizeAndOneLine(int width, int height)
    {
        using var game = GermanWindow.Start(width, height);
        var shop = Shop.Instance;
        game.Until(() => shop.ServerTimeInitialised);
        shop.OpenShop(ShopUI.ShopContentFilter.SpecialOffers, "test");
        game.Until(() => shop.IsOpen).Wait(1);
        var name = ShopUI
            .Instance.itemsList.GetAllInChildren<Label>()
            .Single(label => label.Text == "SHOP_OFFER_WELCOME".Localise());
        Assert.Equal(name.FontSize, name.ShownFontSize);

        game.Tap(name.Object).Until(() => SpecialOfferController.IsActive).Wait(1);
        var content = Scenes.FindAll<OfferContentUI>().Single();
        // The gold and the gems are prizes with headings, in the well with the rest.
        Assert.Equal("SHOP_OFFER_GOLD_TITLE".Localise(), content.goldTitle!.Text);
        Assert.True(content.goldTitle.Object.IsActiveInTree);
        var groups = content
            .cardContainers.Concat(content.wildcardContainers)
            .Concat(content.feederContainers)
            .Where(group => group.root!.IsActiveInTree)
            .ToList();
        // Two cards, a wildcard and a treat, whose long word once left its heading smaller than the others'.
        Assert.Equal(4, groups.Count);
        Assert.Single(groups.Select(group => group.title!.ShownFontSize).Distinct());
        Assert.Single(groups.Select(group => group.rarity!.ShownFontSize).Distinct());
        Assert.All(groups, group => Assert.False(group.title!.Overflows || group.rarity!.Overflows));
        // Each count stands just by its pile, and all of them on one line.
        Assert.Single(
            groups.Select(group => MathF.Round(Canvas.ScreenRectOf(group.amount!.Object).Center.Y)).Distinct()
        );
        Assert.All(groups, group => Assert.InRange(Gap(group.amount!.Object, group.containers[0].Parent!), 0, 8));
    }

    /// <summary>The shop's tabs name themselves at one size, the longest German word shrinking the rest with it.</summary>
    [Theory, MemberData(nameof(GermanWindow.Shapes), MemberType = typeof(GermanWindow))]
    public void TheShopsTabsShareOneTypeSize(int width, int height)
    {
        using var game = GermanWindow.Start(width, height);
        var shop = Shop.Instance;
        game.Until(() => shop.ServerTimeInitialised);
        shop.OpenShop(ShopUI.ShopContentFilter.Cards, "test");
        game.Until(() => shop.IsOpen).Wait(1);
        var ui = ShopUI.Instance;
        var names = new[] { ui.cardPacksButton, ui.gemOffersButton, ui.materialsButton, ui.specialOffersButton }
            .Select(tab => tab.Object.GetInChildren<Label>()!)
            .Where(name => name.Object.IsActiveInTree)
            .ToList();

        Assert.True(names.Count >= 3, $"{names.Count} tabs");
        Assert.Single(names.Select(name => name.ShownFontSize).Distinct());
        Assert.All(names, name => Assert.False(name.Overflows, name.Text));
    }

    /// <summary>Each store item has a picture of its own, and an offer of heroes' faces or a badge has rays behind it.</summary>
    [Theory, MemberData(nameof(GermanWindow.Shapes), MemberType = typeof(GermanWindow))]
    public void EachOfferTileHasArtOfItsOwn(int width, int height)
    {
        using var game = GermanWindow.Start(width, height);
        var shop = Shop.Instance;
        game.Until(() => shop.ServerTimeInitialised);
        shop.OpenShop(ShopUI.ShopContentFilter.SpecialOffers, "test");
        game.Until(() => shop.IsOpen).Wait(1);
        var list = ShopUI.Instance.itemsList;

        var items = list.GetAllInChildren<HeroPackButton>();
        Assert.True(items.Count >= 2, $"{items.Count} store items");
        var pictures = items.Select(item => Named(item, "Picture").Sprite).ToList();
        Assert.Equal(items.Count, pictures.Distinct().Count());
        var faced = list.GetAllInChildren<SpecialOfferButton>()
            .Where(offer => !offer.buttonImage.Object.IsActiveInTree)
            .ToList();
        Assert.NotEmpty(faced);
        Assert.All(faced, offer => Assert.True(Named(offer, "Ground").Object.IsActiveInTree, offer.title.Text));

        static Image Named(Component tile, string name) =>
            tile.Object.GetAllInChildren<Image>(includeInactive: true).First(image => image.Object.Name == name);
    }

    /// <summary>The pixels between two rectangles, one above the other.</summary>
    private static float Gap(SceneObject one, SceneObject other)
    {
        var (a, b) = (Canvas.ScreenRectOf(one), Canvas.ScreenRectOf(other));
        return Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y);
    }
}
