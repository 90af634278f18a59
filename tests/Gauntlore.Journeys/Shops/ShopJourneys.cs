namespace Gauntlore.Journeys;

public static class ShopJourneys
{
    [Journey]
    public static void TheFreePackIsClaimedOnceUntilItsTimerEnds(GameDriver game)
    {
        game.Tap("HUB_SHOP").Wait(1).Shot("shop-packs").See("SHOP_PACK_FREE").See("FREE_PACK_CLAIM_NOW");
        var cards = game.Player.Collection.Count;

        game.Tap("SHOP_PACK_FREE").Until(() => !Shop.Instance.FreeCardPackAvailableToClaim);
        game.UntilSaved().Until(() => FrontEnd.Instance.activeRewardsReceivedUI != null).Wait(1).Shot("pack-content");
        game.Back().Until(() => FrontEnd.Instance.activeRewardsReceivedUI == null);
        Assert.True(game.Player.Collection.Count > cards);

        game.Tap("SHOP_PACK_FREE").See("SHOP_FREE_PACK_NOT_AVAILABLE_YET").Tap("FE_OK");
        game.Advance(TimeSpan.FromHours(4)).See("FREE_PACK_CLAIM_NOW");
    }

    [Journey]
    public static void APackWithoutTheGemsLeadsToTheGemsWhichAreWonInPlay(GameDriver game)
    {
        game.Tap("HUB_SHOP").Tap("SHOP_PACK_GOLD").See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_YES");
        game.Wait(1)
            .Shot("shop-gems")
            .See("SHOP_GEMS_HOARD")
            .Tap("SHOP_GEMS_HOARD")
            .See("SHOP_GEMS_ARE_WON")
            .Tap("FE_OK");
        Assert.False(game.Shows("SHOP_GEMS_POUCH"));

        game.Tap("SHOP_TAB_OFFERS").Wait(1).Shot("shop-offers").See("SHOP_OFFER_WELCOME");
        game.Tap("SHOP_OFFER_WELCOME").See("SHOP_OFFER_NOT_SOLD".LocaliseFormat("SHOP_OFFER_WELCOME".Localise()));
        game.Tap("FE_OK").Back().Until(() => !ShopUI.HasInstance);
    }

    [Journey]
    public static void APackBoughtForGemsFillsTheCollectionAndTheOfferButtonOpensTheOffers(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 100);
        var cards = game.Player.Collection.Count + game.Player.Wildcards.Count;
        game.Tap("HUB_SHOP").Tap("SHOP_PACK_BRONZE").Until(() => game.Player.Gems == 60);
        game.CheckProfile();
        Assert.InRange(game.Player.Collection.Count + game.Player.Wildcards.Count, cards + 1, cards + 3);
        game.Until(() => FrontEnd.Instance.activeRewardsReceivedUI != null).Back();

        game.Back().Until(() => !ShopUI.HasInstance);
        game.Tap(FrontEnd.Instance.specialOfferSideButton.GetInChildren<Button>()!).See("SHOP_OFFER_WELCOME");
        Assert.Equal(ShopUI.ShopContentFilter.SpecialOffers, ShopUI.Instance.ContentFilter);
    }
}
