/*
 * Keeps the shop screen's toggles, background and prices in step with two values, ContentFilter
 * and selectedCurrency. A tap on a tab passes through Choose, which sets the filter and refreshes
 * the page; a tap on a currency passes through PriceIn to SelectCurrency, which reprices the
 * entries already listed.
 */
namespace Gauntlore.Client.Shops;

// Which page the tabs show, its tint, and the currency in which the packs are priced.
public sealed partial class ShopUI
{
    /// <summary>
    /// Reprices the entries that stand in the list at this moment, since a pack button starts out
    /// in gems whenever its pack is assigned.
    /// </summary>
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
            // A toggle also reports being switched off, and the current page needs no second
            // refresh. The filter is set before Refresh, so that the new page is the one drawn.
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
        // The war box has no toggle of its own and lights the gacha box's.
        gachaBoxButton.SetSilently(ContentFilter is ShopContentFilter.GachaBox or ShopContentFilter.WarBox);
        premiumTimeButton.SetSilently(ContentFilter == ShopContentFilter.PremiumTime);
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

    /// <summary>
    /// Pages outside these three have no sub-name and give null.
    /// </summary>
    private static string? SubNameOf(ShopContentFilter filter) =>
        filter switch
        {
            ShopContentFilter.Gems => "gems",
            ShopContentFilter.Cards => "cards",
            ShopContentFilter.Materials => "materials",
            _ => null,
        };
}
