namespace Gauntlore.Client.Shops;

// The entries of the shop's list that are made one by one, and what a tap on each does.
public sealed partial class ShopUI
{
    public void AddShopPackButton(BaseShopPack pack)
    {
        var entry = packTemplate.Clone(itemsList);
        entry.Pack = pack;
        entry.ShowPrice(selectedCurrency);
        if (SoldOut(pack))
            entry.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        entry.button.Clicked.Set(() => Tapped(pack));
    }

    public void AddPremiumTimeItemButton(PremiumTimeItem item) =>
        premiumTimeTemplate.Clone(itemsList).PremiumTimeItem = item;

    /// <summary>A pack of crafting materials, listed on its own tab with the same entry as the card packs.</summary>
    public void AddMaterialPackButton(CraftingMaterialPack pack)
    {
        var entry = packTemplate.Clone(itemsList);
        entry.MaterialPack = pack;
        var soldOut = Shop.ServerCardPacksLeft.TryGetValue(pack.Id, out var left) && left < 1;
        if (soldOut)
            entry.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        entry.button.Clicked.Set(() =>
        {
            if (soldOut)
                MessageBoxManager.Refuse("SHOP_CARD_PACK_SOLD_OUT".Localise());
            else
                Shop.BuyShopPack(pack);
        });
    }

    private static void Tapped(BaseShopPack pack)
    {
        if (pack is ShopHeroCardPack)
        {
            // A lesson that sells packs hears of it first: its gems must come before the price is checked, whatever
            // other step waits for a pack.
            var lesson = OnboardingManager.GetStep<BuyCards>();
            if (lesson == null || !lesson.SendEvent("BoughtPack"))
                OnboardingManager.SendEvent("BoughtPack");
        }
        if (SoldOut(pack))
            MessageBoxManager.Refuse("SHOP_CARD_PACK_SOLD_OUT".Localise());
        else if (!pack.IsFreePack || Shop.ServerSecondsToNextFreePacks.GetValueOrDefault(pack.Id) < 1)
            Shop.BuyShopPack(pack);
        else
            MessageBoxManager.Refuse("SHOP_FREE_PACK_NOT_AVAILABLE_YET".Localise());
    }

    private static bool SoldOut(BaseShopPack pack) =>
        Shop.ServerCardPacksLeft.TryGetValue(pack.Id, out var left) && left < 1;

    // Nothing in the shop is sold for money: gems and fragments are won in play.
    private static void TellGemsAreWon(GemOffer offer) => MessageBoxManager.Tell("SHOP_GEMS_ARE_WON".Localise());
}
