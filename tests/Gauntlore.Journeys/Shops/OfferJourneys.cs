namespace Gauntlore.Journeys;

public static class OfferJourneys
{
    [Journey]
    public static void AnUnseenOfferPopsUpOnceItsButtonCountsDownAndTheLastChanceFollowsTheWelcome(GameDriver game)
    {
        // The day's calendar goes first; once its reward is claimed, the next arrival brings an offer.
        ClaimTheDay(game);
        var first = NextOffer(game);
        game.Wait(1).Shot("offer-pop-up").See(first.DisplayName).See("SHOP_SPECIAL_OFFER");
        game.Tap("SHOP_OFFER_HOW_TO_GET").See("SHOP_OFFER_NOT_SOLD".LocaliseFormat(first.DisplayName));
        game.Tap("FE_OK").Back().Until(() => !SpecialOfferController.IsActive);

        var timer = SideButton.Of<SpecialOfferSideButton>().text!;
        var before = timer.Text;
        game.Wait(2);
        Assert.NotEqual(before, timer.Text);

        // Seen once, an offer does not come again.
        Assert.NotEqual(first, NextOffer(game));

        // Two days on, the welcome has ended unbought, and an hour after it its last chance begins.
        if (SpecialOfferController.IsActive)
            SpecialOfferController.Deactivate();
        game.Advance(TimeSpan.FromHours(49)).Restart();
        ClaimTheDay(game);
        var shown = "";
        for (var arrival = 0; arrival < 8 && shown != "SHOP_OFFER_LAST_CHANCE"; arrival++)
            shown = NextOffer(game).offerName;
        game.Wait(1).See("SHOP_OFFER_LAST_CHANCE").See("SHOP_SPECIAL_OFFER_LAST_CHANCE").Shot("offer-last-chance");

        // An offer of a hero and gold leaves out the groups it does not fill, so that its gold stands in the middle.
        SpecialOfferController.Deactivate();
        SpecialOfferController.Activate(
            Shop.Instance.SpecialOffers.First(offer => offer.offerName == "SHOP_OFFER_STRANGER")
        );
        game.Until(() => SpecialOfferController.IsActive).Wait(1).Shot("offer-hero-and-gold");
        var content = game.Find<OfferContentUI>(found => found.Object.IsActiveInTree);
        Assert.All(content.cardContainers, group => Assert.False(group.root!.IsActive));
    }

    private static SpecialOffer NextOffer(GameDriver game)
    {
        if (SpecialOfferController.IsActive)
            SpecialOfferController.Deactivate();
        game.Restart().Until(() => SpecialOfferController.IsActive);
        return SpecialOfferController.Shown!;
    }

    private static void ClaimTheDay(GameDriver game)
    {
        game.Until(() => DailyLoginUI.Instance.IsActive());
        game.Tap(DailyLoginUI.Instance.rewardsList.Children[DailyLogin.Instance.GetCurrentDay()]);
        game.Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }
}
