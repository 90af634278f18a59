/*
 * Plays feeding through the game's own screens: a chosen snack changes the card's level or
 * experience and the price at once, cancelling undoes both, and Feed carries it out. The journey
 * sets up the profile on the server, then OpenFeeding walks from the map to the upgrade screen and
 * returns it, so that the price can be read there. OpenFeeding expects the map to be showing,
 * because its first tap is on HUB_DECKS.
 */
using Gauntlore.Content.Progression;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class FeedingJourneys
{
    /// <summary>
    /// A deck card eats three snacks and a spare copy: the bar and the price count up, Cancel gives it all back; short
    /// of gold the exchange opens, and after many exchanges the feeding goes through and holds after a restart.
    /// </summary>
    [Journey]
    public static void AFedCardKeepsItsLevelAfterARestart(GameDriver game)
    {
        var snack = FeederCards.Of(Card.ECardElement.Fire, Card.ECardRarity.Common);
        var hero = game.Hero("Aldric");
        var fed = hero.Deck[0];
        game.Given(call =>
        {
            OwnedItems.AddFeederCard(call, snack.Id, 5);
            // Ten gold is too little for the two snacks fed later, so Feed leads to the exchange,
            // which the gems pay for.
            OwnedCards.Add(call, hero.Deck[1].Id);
            (call.Profile.gold, call.Profile.gems) = (10, 300);
        });
        // The card is looked up again once the changed profile has loaded; OpenFeeding and the
        // level checks below work on this object.
        fed = game.UntilLoaded().PutAwayTheCalendar().Hero("Aldric").Deck[0];

        var upgrade = OpenFeeding(game, fed);
        game.Wait(3).Shot("feeding");
        var (level, experience) = (fed.Level, fed.Experience);

        var feeder = game.Find<FeederCardButton>(entry => entry.Card != null && entry.Card.Id == snack.Id);
        for (var i = 0; i < 3; i++)
            game.Tap(feeder).Wait(1);
        Assert.Equal(3 * snack.feedingCost, upgrade.GetUpgradeCost());
        Assert.NotEqual((level, experience), (fed.Level, fed.Experience));
        game.Tap("FeedCancel").Wait(1);
        Assert.Equal((level, experience), (fed.Level, fed.Experience));
        Assert.Equal(0, upgrade.GetUpgradeCost());

        game.Tap(feeder).Tap(feeder).Wait(1).Shot("feeding-chosen");
        var cost = upgrade.GetUpgradeCost();
        game.Tap("Feed").See("FE_YES").Tap("FE_YES").See("GOLD_CONVERSION_TITLE");
        var exchange = GoldConversion.Instance.ui!;
        game.Tap(exchange.multiUseButton).Tap(exchange.multiUseOkButton).Until(() => game.Player.Gold >= cost);
        game.Tap(exchange.backButton).Until(() => !GoldConversion.Instance.IsOpen());
        // The chosen snacks already show in the card's level and experience, so these are the
        // values that the feeding must keep.
        var (levelFed, experienceFed) = (fed.Level, fed.Experience);
        game.Tap("Feed").Until(() => upgrade.GetUpgradeCost() == 0).Wait(2).Shot("feeding-done");
        // Of five snacks two are eaten; the three chosen before Cancel must have come back, or
        // fewer would be left.
        Assert.Equal(3, game.Player.FeederCards.Count(card => card.Id == snack.Id));

        var restarted = game.Restart().Hero("Aldric").Deck.Single(card => card.PersistenceId == fed.PersistenceId);
        Assert.Equal((levelFed, experienceFed), (restarted.Level, restarted.Experience));
        Assert.Equal(game.OnServer(call => call.Profile.gold), game.Player.Gold);
    }

    private static CardManagement Decks => CardManagement.Instance;

    /// <summary>From the map, through the decks' collection and the card's details, to the card's feeding.</summary>
    internal static CardUpgradeUI OpenFeeding(GameDriver game, Card card)
    {
        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection").Wait(1);
        // The widget is matched by the card itself and not by its Id, which a second copy would
        // share.
        var widget = Decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .First(shown => shown.Card == card);
        game.Tap(widget).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("Upgrade").Until(() => Decks.SM.CurrentState == "Upgrade");
        return Decks.upgradeUI!;
    }
}
