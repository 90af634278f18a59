namespace Gauntlore.Client.Shops;

// Which page the tabs show, its tint, and the currency in which the packs are priced.
public sealed partial class ShopUI
{
    public void SelectCurrency(Globals.ECurrency currency)
    {
        selectedCurrency = currency;
        foreach (var entry in itemsList.GetAllInChildren<ShopPackButton>())
            entry.ShowPrice(currency);
        gemsPricesButton.SetSilently(currency == Globals.ECurrency.Gems);
        fragmentsPricesButton.SetSilently(currency == Globals.ECurrency.Fragments);
    }

    private void Choose(Toggle tab, ShopContentFilter filter) =>
        tab.Changed.Add(on =>
        {
            if (!on || ContentFilter == filter)
                return;
            ContentFilter = filter;
            Refresh();
            if (filter == ShopContentFilter.Cards)
                OnboardingManager.SendEvent("OpenCardShop");
        });

    private void MarkTab()
    {
        cardPacksButton.SetSilently(ContentFilter == ShopContentFilter.Cards);
        gemOffersButton.SetSilently(ContentFilter == ShopContentFilter.Gems);
        materialsButton.SetSilently(ContentFilter == ShopContentFilter.Materials);
        specialOffersButton.SetSilently(ContentFilter == ShopContentFilter.SpecialOffers);
        gachaBoxButton.SetSilently(ContentFilter is ShopContentFilter.GachaBox or ShopContentFilter.WarBox);
        premiumTimeButton.SetSilently(ContentFilter == ShopContentFilter.PremiumTime);
    }

    /// <summary>The sizes that the tabs' names were made with, which they shrink from together.</summary>
    private readonly Dictionary<Label, float> tabSizes = [];

    /// <summary>The names of the tabs last matched, so that they are matched again only when others show.</summary>
    private string matchedTabs = "";

    /// <summary>
    /// The shown tabs' names stand at one size, the largest at which the longest fits its tab, so that a long name
    /// does not read smaller than its neighbours.
    /// </summary>
    private void MatchTabSizes()
    {
        List<Label> names =
        [
            .. new[]
            {
                cardPacksButton,
                gemOffersButton,
                materialsButton,
                specialOffersButton,
                gachaBoxButton,
                premiumTimeButton,
            }
                .Select(tab => tab.Object.GetInChildren<Label>())
                .OfType<Label>()
                .Where(name => name.Object.IsActiveInTree && name.Text != ""),
        ];
        if (names.Count == 0 || names.Exists(name => name.Object.Rect is not { Area.Width: > 0 }))
            return;
        var shown = string.Join("\n", names.Select(name => name.Text));
        if (shown == matchedTabs)
            return;

        matchedTabs = shown;
        foreach (var name in names)
            name.FontSize = tabSizes.TryGetValue(name, out var made) ? made : tabSizes[name] = name.FontSize;
        var common = names.Min(name => name.ShownFontSize);
        foreach (var name in names)
            name.FontSize = common;
    }

    private void Tint()
    {
        if (background != null)
            background.Color = ContentFilter switch
            {
                ShopContentFilter.Gems => gemOffersBackgroundColor,
                ShopContentFilter.Materials => materialsBackgroundColor,
                ShopContentFilter.SpecialOffers or ShopContentFilter.GachaBox or ShopContentFilter.WarBox =>
                    specialOffersBackgroundColor,
                ShopContentFilter.PremiumTime => premiumTimeBackgroundColor,
                _ => cardPacksBackgroundColor,
            };
    }

    private void PriceIn(bool on, Globals.ECurrency currency)
    {
        if (on && selectedCurrency != currency)
            SelectCurrency(currency);
    }

    private static string? SubNameOf(ShopContentFilter filter) =>
        filter switch
        {
            ShopContentFilter.Gems => "gems",
            ShopContentFilter.Cards => "cards",
            ShopContentFilter.Materials => "materials",
            _ => null,
        };
}
