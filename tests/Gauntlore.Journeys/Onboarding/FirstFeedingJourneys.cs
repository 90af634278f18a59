using Gauntlore.Server;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's first feeding: Aldric's card, once the elements' dungeon has its three stars.</summary>
public static class FirstFeedingJourneys
{
    private static CardManagement Decks => CardManagement.Instance;

    private static DungeonBase ElementsDungeon => Locations.Mossgate.dungeons[1];

    /// <summary>Past Mossgate's first dungeon, with the feeding lesson still to come.</summary>
    private static GameDriver BeforeTheLesson(GameDriver game) =>
        game.HavingWon([Locations.Mossgate.dungeons[0]], stars: 0b111)
            .Undo("UpgradeCardAldric", "ArtisansFeeders")
            .PutAwayTheCalendar();

    /// <summary>
    /// The decks are out of sight until the elements' dungeon has its third star; its results then bring the artisan,
    /// the map steps back for the decks, and a restart there finds the lesson again. In the decks Aldric's card is
    /// marked and cannot be dragged, the feeders arrive, the feeder and the confirm button are pointed out in turn,
    /// and once the card has grown the way out is the player's again.
    /// </summary>
    [Journey]
    public static void AldricsFirstCardIsFedOnceTheElementsDungeonHasItsThirdStar(GameDriver game)
    {
        BeforeTheLesson(game);
        Assert.False(DecksSideButton.Root.IsActiveInTree);
        game.OpenLocation(Locations.Mossgate).Choose(ElementsDungeon).Enter().Fell(Game.EnemyFaction);
        game.ThroughTheResults().TalkThrough(shot: "UpgradeCardResults");
        var step = game.Step<UpgradeCard>();
        game.Until(() => FrontEnd.HasInstance && step.State == "Intro", seconds: 60);
        game.UntilLoaded().ReadTheNews().PutAwayTheCalendar();
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_1").UntilMapIsStill().Shot("UpgradeCardDecksButton");
        Assert.True(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));
        Assert.False(OnboardingManager.HasCompleted("CardUpgrade"));

        game.Restart().PutAwayTheCalendar();
        step = game.Step<UpgradeCard>();
        game.Until(() => step.State == "Intro");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_1");
        var snacks = game.Player.FeederCards.Count;
        game.Tap(DecksSideButton.Root);
        game.TalkThrough(shot: "UpgradeCardIntro");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_2").Shot("UpgradeCardTapCard");
        Assert.Equal(snacks + 3, game.Player.FeederCards.Count);
        var marked = game.Find<CardButton>(button =>
            button.Object.Has<UIPulse>() && button.Object.IsUnder(Decks.deckList)
        );
        Assert.False(marked.Object.Has<CardButtonDragAndDrop>());
        Assert.Equal(1, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        var fed = marked.Card!;
        var before = (fed.Level, fed.Experience);
        game.Tap(marked).Until(() => Decks.SM.CurrentState == "CardDetails");
        Assert.Null(OnboardingManager.ActiveMessage);
        game.Tap("Upgrade");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_3").Wait(1).Shot("UpgradeCardFeeder");
        var feeder = game.Find<FeederCardButton>(button => button.Object.Has<UIPulse>());
        game.Tap(feeder).Wait(1);
        Assert.True(Decks.upgradeUI!.confirmButton!.Object.Has<UIPulse>());
        Assert.False(feeder.Object.Has<UIPulse>());
        game.Tap("Feed");
        if (game.Shows("FE_YES"))
            game.Tap("FE_YES");
        game.Until(() => step.State == "Outro", seconds: 30);
        Assert.NotEqual(before, (fed.Level, fed.Experience));
        Assert.Contains(step.Id, game.Player.CompletedOnboardingSteps);

        // Back at the heroes, the artisan has a last word, and then the decks close.
        for (var tries = 0; Decks.SM.CurrentState != "ChooseHero" && tries < 4; tries++)
            game.Tap(Decks.backButton).Wait(0.5f);
        game.TalkThrough(shot: "UpgradeCardOutro");
        game.Until(() => OnboardingManager.GetStep<UpgradeCard>() == null && !Decks.IsOpen).Wait(0.5f);
        Assert.True(DecksSideButton.Root.IsActiveInTree);
        Assert.True(HeroesSideButton.Root.IsActiveInTree);
        Assert.False(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UpgradeCard>());
        Assert.True(DecksSideButton.Root.IsActiveInTree);
    }

    /// <summary>
    /// A player who leaves the quest book's lesson waiting and plays on into Mossgate is still led into the decks once
    /// the elements' dungeon has its third star: the waiting lesson leaves the decks alone, and the quest book is the
    /// player's again once the feeding is done.
    /// </summary>
    [Journey]
    public static void TheFirstFeedingLeadsOnWhileTheQuestBookStillWaits(GameDriver game)
    {
        BeforeTheLesson(game).Undo("MapIntro");
        game.TalkThrough().UntilMessage("ONBOARDING_MAP_INTRO_3");
        game.OpenLocation(Locations.Mossgate).Choose(ElementsDungeon).Enter().Fell(Game.EnemyFaction);
        game.ThroughTheResults().TalkThrough();
        game.FirstFeeding();
        Assert.Null(OnboardingManager.GetStep<UpgradeCard>());

        game.Tap(QuestsSideButton.Root);
        game.UntilMessage("ONBOARDING_MAP_INTRO_4");
    }

    /// <summary>
    /// A player who collected the first quest before the calendar had its turn, and then won the elements' dungeon
    /// with every star, meets the calendar and the artisan together, with news of the win still to tell: the quest
    /// book has nothing left to point out, so it keeps neither the decks' lesson waiting nor the campaign shut.
    /// </summary>
    [Journey]
    public static void ALateCalendarAfterTheBookIsCollectedLeavesTheFeedingFree(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons.Take(2), stars: 0b111)
            .Undo("UpgradeCardAldric", "ArtisansFeeders", "OnboardingCalendarIntro", "CollectQuestRewards");
        Assert.False(QuestManager.HasRegularRewardToCollect);
        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(game.Player.FameLevel));
        ProgressEvents.Show();
        game.Until(() => DailyLoginUI.Instance.SM.CurrentState == "Onboarding", seconds: 60);
        game.Tap(DailyLoginUI.Instance.onboardingClaimNowButton!);
        game.Until(() => OnboardingManager.GetStep<OnboardingCalendarIntro>() == null);
        game.PutAwayTheCalendar();
        // The news of the win waits for the artisan's words, and the words no longer wait for the news.
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_1").UntilMapIsStill().Shot("LateCalendarDecksLesson");
        Assert.True(DecksSideButton.Root.IsActiveInTree);
        Assert.Null(OnboardingManager.GetStep<CollectQuestRewards>());
        game.Tap(DecksSideButton.Root);
        game.Until(() => game.Step<UpgradeCard>().State != "Intro");
    }

    /// <summary>With no card of Aldric's able to grow, the lesson is passed over and the decks and the map are the player's.</summary>
    [Journey]
    public static void WithNoCardToFeedTheFirstFeedingIsPassedOver(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons.Take(2), stars: 0b111);
        game.AtTheirLastLevel("Aldric");
        game.Undo("UpgradeCardAldric", "ArtisansFeeders").PutAwayTheCalendar();
        var step = game.Step<UpgradeCard>();
        game.Until(() => step.State == "Intro");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_1");
        game.Tap(DecksSideButton.Root);
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<UpgradeCard>() == null).Wait(1);
        Assert.Null(OnboardingManager.ActiveMessage);
        foreach (var button in new[] { Decks.backButton, Decks.collectionButton, Decks.editDeckButton })
            Assert.Equal(0, button.Object.Require<UIDesaturate>().CurrentDesaturation);
        game.Tap(Decks.backButton).Until(() => !Decks.IsOpen);
        Assert.True(HeroesSideButton.Root.IsActiveInTree);
        Assert.False(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<UpgradeCard>());
    }
}
