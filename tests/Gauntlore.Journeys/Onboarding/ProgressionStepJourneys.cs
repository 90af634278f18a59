using Gauntlore.Content.Battle;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's later lessons on cards: the first legendary's merge, fragments, and a first evolution.</summary>
public static class ProgressionStepJourneys
{
    private static MergeLegendaryUI Merge => MergeLegendaryUI.Instance;

    /// <summary>Takes the day's reward from the calendar, which has the map before any lesson that starts there.</summary>
    internal static GameDriver ClaimTheDay(this GameDriver game)
    {
        game.Until(() => DailyLoginUI.Instance.IsActive(), what: "the calendar");
        game.Tap(DailyLoginUI.Instance.rewardsList.Children.First());
        return (GameDriver)game.Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }

    /// <summary>
    /// A legendary that came just before the game closed is still talked about on the way back: the artisan explains
    /// the merge, the merge opens on it with the ready epic copy, and the merge is made. Nothing is said twice.
    /// </summary>
    [Journey]
    public static void TheFirstLegendaryIsMergedWhereTheTutorialPoints(GameDriver game)
    {
        var (legendary, epic) = (Cards.OldMountain, Cards.GroundRules);
        game.Given(call =>
        {
            OwnedCards.Add(call, legendary.Id);
            OwnedCards.Add(call, epic.Id).evolutionLevel = 2;
        });
        game.Undo("LegendaryIntro").ClaimTheDay();
        game.TalkThrough(shot: "LegendaryIntro");
        game.Until(() => Merge.IsActive());
        Assert.Equal(legendary.Id, Merge.Card!.Id);
        game.TalkThrough(shot: "LegendaryIntroMerge");
        game.Until(() => OnboardingManager.GetStep<LegendaryIntro>() == null);

        game.Until(() => Merge.SM.CurrentState == "MergeOverview").Tap("MergeConfirm").Wait(1);
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.See("FE_YES").Tap("FE_YES");
        game.Until(() => Merge.SM.CurrentState == "Result").Tap("RS_CONTINUE").Until(() => !Merge.IsActive());
        Assert.DoesNotContain(game.Player.Collection, owned => owned.Id == epic.Id);

        game.Restart().PutAwayTheCalendar().Wait(2);
        Assert.Null(OnboardingManager.GetStep<LegendaryIntro>());
        Assert.Null(OnboardingManager.ActiveConversation);
    }

    private static EvolutionUI Apothecary => EvolutionUI.Instance;

    /// <summary>What a lesson points at is not hidden under a quest's toast: the toast waits for the lesson.</summary>
    private static void NoToastIsInView() =>
        Assert.DoesNotContain(ToastNotifier.Instance!.Messages, toast => toast.IsShown());

    private static EvoOnboardingUI Panel => EvoOnboardingUI.Instance;

    private static bool PopUpUp => Panel.popUp != null && Panel.popUp.Object.IsActiveInTree;

    /// <summary>
    /// The apothecary's fame reached by a fight, back on the campaign's map: once its gifts are taken, the lesson brings
    /// the map back to the town before its light falls on the apothecary, so that the player sees where it falls.
    /// </summary>
    [Journey]
    public static void TheApothecarysLightFallsInViewAfterAFight(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons).Given(call => call.Profile.fameLevel = 5);
        var almost = game.Player.FameToNextLevel - 1;
        game.Given(call => call.Profile.fame = almost);
        game.Undo("NewEvoOnboarding1", "NewEvoOnboarding2", "NewEvoOnboarding3").ClaimTheDay();
        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Tap("DC_NORMAL");
        game.Choose(mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();
        Assert.True(WorldMap.Instance.Campaign);
        game.ReadingUntil(() => Panel.onboardingPanel.IsActiveInTree, what: "the evolution's panel").Wait(1);
        // An earlier lesson's gift that no pop-up told is not told again by this one's.
        ReceivedRewardsManager.Instance.AddReward(OnboardingManager.rewardCategory, RewardType.Gems, 987);
        game.Tap("EvoCollect").Until(() => PopUpUp).Wait(1);
        Assert.DoesNotContain(Panel.popUp!.Object.GetAllInChildren<Label>(), label => label.Text.Contains("987"));
        game.Tap(Panel.popUp!.tapToContinue!.Object);
        var second = game.Step<NewEvoOnboarding2>();
        game.Until(() => second.State == "EvoSecondStep" && second.GodRay != null);
        game.UntilMapIsStill();
        Assert.False(
            WorldMap.Instance.Campaign,
            "The light falls on the town's apothecary while the campaign is shown"
        );
        game.Shot("EvoApothecaryLightAfterAFight");
    }

    /// <summary>
    /// At the apothecary's fame the lesson's panel shows the card and its materials; taking them, the light falls on
    /// the apothecary and the artisan opens it on the card; with a copy given, the card is evolved. A restart after
    /// each step takes up the next from its start, each step's pop-up shows what it gave, and the map moves after.
    /// </summary>
    [Journey]
    public static void AFirstCardIsEvolvedWhereTheTutorialPoints(GameDriver game)
    {
        var kind = Cards.EmberCleave;
        game.Given(call => call.Profile.fameLevel = 6);
        game.Undo("NewEvoOnboarding1", "NewEvoOnboarding2", "NewEvoOnboarding3");
        game.UntilMapIsStill().ClaimTheDay().ReadTheNews();
        Assert.True(EvoOnboardingUI.PlayerCurrentlyOnOnboarding());
        game.Until(() => Panel.onboardingPanel.IsActiveInTree).Wait(1).Shot("EvoPanel");
        var copies = game.Player.Collection.Count(card => card.Id == kind.Id);
        game.Tap("EvoCollect").Until(() => PopUpUp).Wait(1).Shot("EvoPanelRewards");
        // What the step gave, the server gave once.
        game.CheckProfile();
        var top = game.Player.Collection.Single(card => card.Id == kind.Id && card.IsReadyToEvolve);
        // The panel and the pop-up both show the card as it was given: at its top level, not evolved.
        var shown = Panel.popUp!.Object.GetAllInChildren<CardButton>().Single(face => face.Card!.Id == kind.Id);
        Assert.Equal((top.Level, top.EvolutionLevel), (shown.Card!.Level, shown.Card.EvolutionLevel));
        var previewed = Panel.rewardsPreview.GetAllInChildren<CardButton>(includeInactive: true).Single();
        Assert.Equal((top.Level, 0), (previewed.Card!.Level, previewed.Card.EvolutionLevel));
        Assert.Equal(previewed.ValueText.Text, shown.ValueText.Text);

        // The pop-up is lost with the game; the next step begins again on the way back, and its pop-up still shows.
        game.Restart().UntilMapIsStill();
        var second = game.Step<NewEvoOnboarding2>();
        game.Until(() => second.State == "EvoSecondStep" && second.GodRay != null).Shot("EvoApothecaryLight");
        Assert.True(WorldMap.Instance.TouchCamera!.DisableMovement);
        NoToastIsInView();
        game.TalkThrough();
        game.Until(() => Apothecary.SM.CurrentState == "Details");
        Assert.Equal(top.PersistenceId, Apothecary.SelectedCard!.PersistenceId);
        game.TalkThrough(shot: "EvoApothecaryCard");
        game.Until(() => PopUpUp).Wait(1).Shot("EvoCopyRewards");
        Assert.False(WorldMap.Instance.TouchCamera!.DisableMovement);
        Assert.Equal(copies + 2, game.Player.Collection.Count(card => card.Id == kind.Id));

        game.Restart().UntilMapIsStill();
        var third = game.Step<NewEvoOnboarding3>();
        game.Until(() => third.State == "EvoThirdStep" && Apothecary.SM.CurrentState == "Details");
        Assert.False(Apothecary.backButton.IsInteractable);
        game.TalkThrough();
        game.Until(() => third.State == "Evolve").Wait(1).Shot("EvoEvolve");
        NoToastIsInView();
        game.Tap("Evolve").Wait(1);
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.Tap("FE_YES");
        game.Until(() => Apothecary.SM.CurrentState == "Results");
        game.TalkThrough(shot: "EvoEvolved");
        game.Until(() => PopUpUp).Wait(1).Shot("EvoDoneRewards");
        Assert.True(Apothecary.backButton.IsInteractable);
        game.Tap(Panel.popUp!.tapToContinue!.Object).Until(() => !Panel.ui.IsActiveInTree);
        Assert.Equal(1, game.Player.Collection.Single(card => card.PersistenceId == top.PersistenceId).EvolutionLevel);
        Assert.False(EvoOnboardingUI.PlayerCurrentlyOnOnboarding());
        game.Back().Until(() => Apothecary.SM.CurrentState == "Active").Back().Until(() => !Apothecary.IsActive());

        game.Restart().UntilMapIsStill().Wait(2);
        Assert.Null(OnboardingManager.GetStep<NewEvoOnboarding3>());
        Assert.Null(OnboardingManager.ActiveConversation);
        // With the lesson done, the shop's offer of the day may come up by itself.
        if (SpecialOfferController.IsActive)
            game.Back().Until(() => !SpecialOfferController.IsActive);
        var camera = WorldMap.Instance.TouchCamera!;
        var before = camera.Object.Position;
        game.Press("Tavern");
        game.DragTo(Input.MousePosition + new Vector2(160, 0)).Release();
        Assert.NotEqual(before, camera.Object.Position);
    }

    /// <summary>
    /// Aldric's quest may open while the evolution's lesson is still to be taken: his lesson, which points at the map's
    /// heroes button, waits through the evolution's, its panel, its apothecary and its pop-ups, and begins on the map
    /// once that is done.
    /// </summary>
    [Journey]
    public static void AldricsLessonWaitsForTheEvolutionsLesson(GameDriver game)
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        var wren = HeroSteps.Template("Wren").Id;
        var hired = Gauntlore.Content.Quests.QuestLine.SecondBlade.Id;
        game.Given(call =>
        {
            call.Profile.fameLevel = 6;
            Gauntlore.Server.Heroes.OwnedHeroes.Add(call, wren);
            call.Profile.craftingMaterials[rune] = 5;
            call.State<Gauntlore.Server.Quests.QuestLog>().completed.Add(hired);
        });
        game.Undo("UnlockTrait", "NewEvoOnboarding1", "NewEvoOnboarding2", "NewEvoOnboarding3");
        game.UntilMapIsStill().ClaimTheDay().ReadTheNews();
        game.Until(() => Panel.onboardingPanel.IsActiveInTree).Wait(1);
        Assert.Contains(
            QuestManager.Instance.ActiveQuests,
            quest => quest.Id == Gauntlore.Content.Quests.QuestLine.AldricsCraft.Id
        );
        var ability = game.Step<UnlockTrait>();
        Assert.Equal("Inactive", ability.State);

        // An earlier lesson's gift that no pop-up told is not told again by this one's.
        ReceivedRewardsManager.Instance.AddReward(OnboardingManager.rewardCategory, RewardType.Gems, 987);
        game.Tap("EvoCollect").Until(() => PopUpUp).Wait(1);
        Assert.DoesNotContain(Panel.popUp!.Object.GetAllInChildren<Label>(), label => label.Text.Contains("987"));
        game.Tap(Panel.popUp!.tapToContinue!.Object);
        var second = game.Step<NewEvoOnboarding2>();
        game.Until(() => second.State == "EvoSecondStep");
        game.TalkThrough();
        game.Until(() => Apothecary.SM.CurrentState == "Details");
        game.TalkThrough();
        game.Until(() => PopUpUp).Wait(1);
        game.Tap(Panel.popUp!.tapToContinue!.Object);
        var third = game.Step<NewEvoOnboarding3>();
        game.Until(() => third.State == "EvoThirdStep" && Apothecary.SM.CurrentState == "Details");
        game.TalkThrough();
        game.Until(() => third.State == "Evolve");
        game.Tap("Evolve").Wait(1);
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.Tap("FE_YES");
        game.Until(() => Apothecary.SM.CurrentState == "Results");
        game.TalkThrough();
        game.Until(() => PopUpUp).Wait(1);
        Assert.Equal("Inactive", ability.State);
        game.Tap(Panel.popUp!.tapToContinue!.Object).Until(() => !Panel.ui.IsActiveInTree);
        game.Back().Until(() => Apothecary.SM.CurrentState == "Active").Back().Until(() => !Apothecary.IsActive());

        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_1");
        Assert.Equal("Intro", ability.State);
    }

    private static CardManagement Decks => CardManagement.Instance;

    /// <summary>A spare of Aldric's sold in the decks, the fragments' lessons still to come: the first word on them.</summary>
    private static GameDriver SellTheFirstSpare(this GameDriver game)
    {
        var hero = game.Hero("Aldric");
        var spare = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card =>
                card.heroDeckCard
                && !card.IsLegendary
                && hero.CanEquip(card)
                && !hero.Deck.Exists(owned => owned.Id == card.Id)
            );
        game.Given(call =>
        {
            for (var i = 0; i < 3; i++)
                OwnedCards.Add(call, spare.Id);
        });
        game.Undo("FragmentsIntro1", "FragmentsIntro2", "FragmentsIntro3").ClaimTheDay();
        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection");
        game.Tap("CM_FILTER_DUPLICATES").Wait(1);
        var spares = Decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .First(widget => widget.Card != null && widget.Card.Id == spare.Id);
        game.Tap(spares).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("SellSpares").Until(() => Decks.cardDetails!.rewardCollection.ShownTiles.Count > 0).Wait(1);
        game.Tap("ConfirmSale");
        return (GameDriver)game.UntilMessage("ONBOARDING_FRAGMENTS_1").Wait(1);
    }

    /// <summary>
    /// Played straight through, with no restart between them, the fragments' lessons still end in the silver pack
    /// bought with fragments: the shop that the lesson on their prices opened is held to that pack as it stands.
    /// </summary>
    [Journey]
    public static void TheFragmentsLessonsPlayedStraightThroughBuyTheSilverPack(GameDriver game)
    {
        game.SellTheFirstSpare().Ok();
        game.UntilMessage("ONBOARDING_FRAGMENTS_2").Wait(1);
        var shop = ShopUI.Instance;
        game.Tap(shop.fragmentsPricesButton.Object);
        game.UntilMessage("ONBOARDING_FRAGMENTS_3");
        // Gems that an earlier step gave, told then or not, are not this step's to show.
        ReceivedRewardsManager.Instance.AddReward(OnboardingManager.rewardCategory, RewardType.Gems, 40);
        var fragments = game.Player.Fragments;
        game.Ok().Until(() => game.Shows("RS_CONTINUE")).Wait(1);
        var tiles = Scenes
            .FindAll<RewardsReceivedUI>()
            .Single()
            .GetAllInChildren<RewardUI>()
            .Where(tile => tile.Object.IsActiveInTree)
            .ToList();
        var gained = game.Player.Fragments - fragments;
        Assert.True(gained > 0);
        Assert.Contains($"{gained}", Assert.Single(tiles).quantity!.Text);
        game.Tap("RS_CONTINUE");
        game.UntilMessage("ONBOARDING_FRAGMENTS_4").Wait(1).Shot("FragmentsPackStraight");
        var silver = ShopUI
            .Instance.itemsList.GetAllInChildren<ShopPackButton>()
            .Single(entry => entry.Pack != null && entry.Pack.PackName == "SHOP_PACK_SILVER");
        var spent = game.Player.TotalFragmentsSpent;
        // The pack's price is what pulses, and a player taps it.
        Assert.True(silver.price.IsUnder(silver.Object.Children[^1]) && silver.Object.Children[^1].Has<UIPulse>());
        game.Tap(Canvas.ScreenRectOf(silver.price).Center)
            .Until(() => CardOpeningUI.IsActive, seconds: 10, what: "the silver pack");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.UntilMessage("ONBOARDING_FRAGMENTS_5");
        Assert.Equal(spent + silver.Pack!.FragmentsPrice, game.Player.TotalFragmentsSpent);
        game.Ok().Until(() => !CardOpeningUI.IsActive && !Shop.Instance.IsOpen);
    }

    /// <summary>
    /// The first card sold brings fragments and a word on them, which stays said after a restart; the shop then opens
    /// with only its fragments' prices to press, gives fragments enough, and lets only the silver pack be bought with
    /// them. Once its cards are turned, a last word closes the pack and the shop, and every button is back.
    /// </summary>
    [Journey]
    public static void TheFirstFragmentsBuyAPackWhereTheTutorialPoints(GameDriver game)
    {
        game.SellTheFirstSpare().Shot("FragmentsIntro");

        Assert.True(game.Player.Fragments > 0);

        // Done as it speaks: after a restart the shop's lesson follows at once.
        game.Restart().UntilMapIsStill();
        game.UntilMessage("ONBOARDING_FRAGMENTS_2").Wait(1).Shot("FragmentsPrices");
        var shop = ShopUI.Instance;
        Assert.Equal(1, shop.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        Assert.True(shop.fragmentsPricesButton.Object.Has<UIPulse>());
        game.Tap(shop.fragmentsPricesButton.Object);
        game.UntilMessage("ONBOARDING_FRAGMENTS_3");
        game.Ok().Until(() => game.Shows("RS_CONTINUE")).Wait(1).Shot("FragmentsRewards");
        game.CheckProfile();
        game.Tap("RS_CONTINUE");
        game.UntilMessage("ONBOARDING_FRAGMENTS_4").Wait(1).Shot("FragmentsPack");
        Assert.Equal(Globals.ECurrency.Fragments, shop.selectedCurrency);

        // A restart before the purchase opens the shop again on the same lesson.
        game.Restart().UntilMapIsStill();
        game.UntilMessage("ONBOARDING_FRAGMENTS_4");
        shop = ShopUI.Instance;
        Assert.Equal(Globals.ECurrency.Fragments, shop.selectedCurrency);
        Assert.Equal((false, true), (shop.gemsPricesButton.IsOn, shop.fragmentsPricesButton.IsOn));
        // Held, not switched off: a switched-off toggle would show its mark whether on or not.
        Assert.True(shop.gemsPricesButton.Enabled && !shop.gemsPricesButton.IsInteractable);
        var silver = shop
            .itemsList.GetAllInChildren<ShopPackButton>()
            .Single(entry => entry.Pack != null && entry.Pack.PackName == "SHOP_PACK_SILVER");
        Assert.True(silver.Object.Children[^1].Has<UIPulse>());
        var spent = game.Player.TotalFragmentsSpent;
        game.Tap(silver.button.Object);
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.UntilMessage("ONBOARDING_FRAGMENTS_5").Shot("FragmentsDone");
        Assert.Equal(spent + silver.Pack!.FragmentsPrice, game.Player.TotalFragmentsSpent);
        game.Ok().Until(() => !CardOpeningUI.IsActive && !Shop.Instance.IsOpen);

        game.Tap("HUB_SHOP").Until(() => Shop.Instance.IsOpen).Wait(1);
        Assert.True(ShopUI.Instance.backButton.IsInteractable && ShopUI.Instance.cardPacksButton.IsInteractable);
        Assert.True(
            ShopUI.Instance.gemsPricesButton.IsInteractable && ShopUI.Instance.fragmentsPricesButton.IsInteractable
        );
        game.Back().Until(() => !Shop.Instance.IsOpen);
        game.Restart().UntilMapIsStill().Wait(2);
        Assert.Null(OnboardingManager.ActiveMessage);
        Assert.False(Shop.Instance.IsOpen);
    }

    /// <summary>A player on the way to the quest log takes the lesson's first rewards and puts their pop-up away.</summary>
    [Journey]
    public static void ThePanelIsTakenOnTheWayElsewhere(GameDriver game)
    {
        game.Given(call => call.Profile.fameLevel = 6);
        game.Undo("NewEvoOnboarding1").ClaimTheDay();
        game.Until(() => Panel.onboardingPanel.IsActiveInTree);
        game.Tap("HUB_QUESTS").Until(() => !QuestUI.IsInactive);
        Assert.Null(OnboardingManager.GetStep<NewEvoOnboarding1>());
        Assert.False(Panel.ui.IsActiveInTree);
    }
}
