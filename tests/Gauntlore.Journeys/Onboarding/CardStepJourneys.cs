using Gauntlore.Content.Progression;
using Gauntlore.Server;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's cards: one of Wren's cards fed in the decks' screen, picking up again after a restart.</summary>
public static class CardStepJourneys
{
    private static CardManagement Decks => CardManagement.Instance;

    private static GameDriver WithWren(GameDriver game, Action<Call>? more = null)
    {
        var wren = HeroSteps.Template("Wren").Id;
        var snack = FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common).Id;
        game.Given(call =>
        {
            OwnedHeroes.Add(call, wren);
            OwnedItems.AddFeederCard(call, snack, 3);
            call.Profile.gold = 2000;
            more?.Invoke(call);
        });
        return game.Undo("UpgradeCardWren").PutAwayTheCalendar();
    }

    /// <summary>
    /// The decks open on Wren with one card marked and the way out greyed; its details, the feeder and the confirm
    /// button are pointed out in turn, and her word at the end gives the screen back.
    /// </summary>
    [Journey]
    public static void WrensCardIsFedWhereTheTutorialPoints(GameDriver game)
    {
        WithWren(game);
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1").Shot("UpgradeCardWrenCard");
        var marked = game.Find<CardButton>(button =>
            button.Object.Has<UIPulse>() && button.Object.IsUnder(Decks.deckList)
        );
        Assert.Equal(1, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        game.Tap(marked);
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_2");

        game.Restart().PutAwayTheCalendar();
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1");
        marked = game.Find<CardButton>(button => button.Object.Has<UIPulse>() && button.Object.IsUnder(Decks.deckList));
        var fed = marked.Card!;
        var before = (fed.Level, fed.Experience);
        game.Tap(marked);
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_2").Wait(1).Shot("UpgradeCardWrenDetails");
        game.Tap("Upgrade");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_3").Wait(1).Shot("UpgradeCardWrenFeeder");
        var feeder = game.Find<FeederCardButton>(button => button.Object.Has<UIPulse>());
        game.Tap(feeder).Wait(1);
        Assert.True(Decks.upgradeUI!.confirmButton!.Object.Has<UIPulse>());
        game.Tap("Feed");
        if (game.Shows("FE_YES"))
            game.Tap("FE_YES");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_4").Shot("UpgradeCardWrenDone");
        game.Ok();
        game.Until(() => OnboardingManager.GetStep<UpgradeCardWren>() == null);
        Assert.NotEqual(before, (fed.Level, fed.Experience));
        Assert.Equal(0, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        game.Back().Back();
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UpgradeCardWren>());
    }

    /// <summary>With none of Wren's cards able to grow there is nothing to feed: the lesson is passed over, done, and the screen is the player's.</summary>
    [Journey]
    public static void WithNoCardToFeedTheLessonIsPassedOverAndTheScreenGivenBack(GameDriver game)
    {
        WithWren(game);
        game.AtTheirLastLevel("Wren");
        game.PutAwayTheCalendar();
        game.Tap("HUB_DECKS").Until(() => OnboardingManager.GetStep<UpgradeCardWren>() == null).Wait(1);
        Assert.Null(OnboardingManager.ActiveMessage);
        foreach (
            var button in new[] { Decks.backButton, Decks.storeButton, Decks.collectionButton, Decks.editDeckButton }
        )
            Assert.Equal(0, button.Object.Require<UIDesaturate>().CurrentDesaturation);
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection");
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UpgradeCardWren>());
    }
}
