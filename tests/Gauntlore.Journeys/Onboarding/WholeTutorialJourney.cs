namespace Gauntlore.Journeys;

/// <summary>The tutorial from its first word to its last, played as a new player plays it, closing the game between lessons.</summary>
public static class WholeTutorialJourney
{
    private static FrontEnd Hub => FrontEnd.Instance;

    /// <summary>The map's side buttons, which a lesson may grey while it runs and must give back.</summary>
    private static IEnumerable<(string Name, SceneObject Button)> SideButtons =>
        [
            ("quests", QuestsSideButton.Root),
            ("mail", MailSideButton.Root),
            ("inventory", InventorySideButton.Root),
            ("decks", DecksSideButton.Root),
            ("heroes", HeroesSideButton.Root),
            ("shop", ShopSideButton.Root),
            ("calendar", CalendarSideButton.Root),
            ("daily quests", DailyQuestsSideButton.Root),
        ];

    private static bool IsGrey(SceneObject button) =>
        (button.TryGet<UIDesaturate>(out var grey) && grey.CurrentDesaturation > 0)
        || button.GetInChildren<Button>(includeInactive: true) is { Interactable: false };

    /// <summary>The lessons in the order a new player meets them, each played from its start by taps and drags.</summary>
    /// <remarks>A lesson may grey side buttons of its own while it waits to be taken up: those are named with it.</remarks>
    private static readonly (string[] Steps, string[] Greys, Action<GameDriver> Play)[] Lessons =
    [
        (["ElementalFirstDungeon"], [], game => game.FirstFight()),
        (["MapIntro"], [], game => game.MapIntro()),
        (["CampaignIntro", "SecondDungeonA", "OnboardingCalendarIntro"], ["quests"], TollRoad),
        (["CollectQuestRewards"], ["mail"], game => game.CollectTheFirstQuest(shot: "CollectChapterRewards")),
        (["ElementsIntro"], [], Elements),
        (["UpgradeCardAldric", "ArtisansFeeders"], [], game => game.FirstFeeding()),
        (["SecondDungeonB"], [], TwoGoblins),
        (["HireWren"], [], HireWren),
        (["UnlockTrait"], ["quests", "decks", "shop", "mail"], FirstAbility),
        (["EquipCardsAldric"], ["quests", "mail", "heroes", "shop"], FirstSwap),
        (["CardManagementIntro"], [], FreePack),
        (["EquipCardsWren", "UpgradeCardWren"], [], WrensDeck),
        (["AutoBattleIntro"], [], GrubsGate),
        (["UseLimitBreak"], [], LimitBreak),
        (["BountyIntro"], [], TheBountyBoard),
        ([], [], ClearTheFen),
        (["NewEvoOnboarding1"], ["inventory"], EvolutionsGifts),
        (["NewEvoOnboarding2"], ["inventory"], TheApothecary),
        (["NewEvoOnboarding3"], ["inventory"], TheFirstEvolution),
        (["HireHald"], ["inventory"], HaldJoins),
        (["UnlockArchetypes"], [], PickANewHero),
        (["BuyCardsWren", "PackGemsWren"], [], WrensPack),
        (["FragmentsIntro1"], [], FirstFragments),
        (["FragmentsIntro2"], [], FragmentPrices),
        (["FragmentsIntro3"], [], TheSilverPack),
        (["BuyCardsCorvin", "PackGemsCorvin"], [], CorvinsPack),
        (["BuyCardsHald", "PackGemsHald", "LegendaryIntro"], [], HaldsPackAndTheLegendary),
        (["ShopRewards"], [], APacksExtras),
        ([], [], ARareSpareIsNotFedUnwarned),
    ];

    /// <summary>
    /// A new player goes through every lesson of the tutorial, from the first fight to the first legendary's lesson
    /// at the merge, and closes the game after each: the next lesson begins again from its start, nothing done comes back, no side
    /// button stays grey once its lesson is over, and at the end the map pans and the server holds each lesson once.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void TheWholeTutorialSurvivesARestartAfterEveryLesson(GameDriver game)
    {
        List<string> done = [];
        foreach (var (lesson, (steps, _, play)) in Lessons.Index())
        {
            play(game);
            done.AddRange(steps);
            var ids = Ids(done);
            game.UntilSaved();
            Assert.All(ids, id => Assert.Contains(id, game.Player.CompletedOnboardingSteps));
            // What each lesson gave and took, the server gave and took too; the apothecary's details show the card one
            // evolution further while they stand, so that lesson is checked once it has left them.
            if (!(EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive()))
                game.CheckProfile();

            game.Restart().PutAwayTheCalendar();
            Assert.All(
                done,
                name => Assert.DoesNotContain(OnboardingManager.ActiveSteps, step => step.Object.Name == name)
            );
            game.UntilMapIsStill();
            string[] greys = lesson + 1 < Lessons.Length ? Lessons[lesson + 1].Greys : [];
            var grey = SideButtons
                .Where(side => side.Button.IsActiveInTree && IsGrey(side.Button) && !greys.Contains(side.Name))
                .ToList();
            Assert.True(
                grey.Count == 0,
                $"After lesson {lesson} ({string.Join(", ", steps)}): {string.Join(", ", grey.Select(side => side.Name))} grey with "
                    + string.Join(
                        ", ",
                        OnboardingManager.ActiveSteps.Select(step =>
                            step.Object.Name + ":" + step.Require<StateMachine>().CurrentState
                        )
                    )
            );
        }

        // The map is the player's to move.
        game.ReadTheNews().UntilMapIsStill();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain").UntilMapIsStill();
        var camera = WorldMap.Instance.TouchCamera!;
        var before = camera.Object.Position;
        game.Press("Tavern");
        game.DragTo(Input.MousePosition + new Vector2(160, 0)).Release();
        Assert.NotEqual(before, camera.Object.Position);

        var completed = game.OnServer(call => call.Profile.completedOnboardingSteps.ToList());
        Assert.All(Ids(done), id => Assert.Single(completed, id));
        Assert.Equal(completed.Count, completed.Distinct().Count());
    }

    private static List<string> Ids(IEnumerable<string> names)
    {
        var manager = OnboardingManager.Instance;
        var all = manager.steps.Concat(manager.unlockedSteps).ToList();
        return [.. names.Select(name => all.Single(step => step.Object.Name == name).Id)];
    }

    /// <summary>The campaign's light, Mossgate, and its first dungeon's lesson on the order of blows.</summary>
    private static void TollRoad(GameDriver game)
    {
        game.WinTheTollRoad();
        // Back on the map the calendar shows itself, with its first day to claim.
        game.Until(() => FrontEnd.HasInstance && DailyLoginUI.Instance.SM.CurrentState == "Onboarding", seconds: 120);
        game.Tap(DailyLoginUI.Instance.onboardingClaimNowButton!);
        game.Until(() => OnboardingManager.GetStep<OnboardingCalendarIntro>() == null);
        game.PutAwayTheCalendar();
    }

    /// <summary>The elements with Wren: Aldric's fire against a goblin of the hills, won with every star.</summary>
    private static void Elements(GameDriver game)
    {
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[1]).Enter();
        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_ELEMENTS_5");
        var hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, Game.Instance.GetEnemies(Game.AllyFaction)[0]);
        game.FightToTheEnd();
        Assert.Equal(0b111, DungeonFlow.Instance.GetStarRating());
        // All three of its stars bring the artisan with feeders, whose word closes the results.
        game.ThroughTheResults().TalkThrough();
    }

    /// <summary>Two goblins, one of which taunts: each is struck in turn as the tutorial points.</summary>
    private static void TwoGoblins(GameDriver game)
    {
        game.ReadTheNews().UntilMapIsStill();
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[2]).Enter();
        game.TalkThrough().UntilMessage("ONBOARDING_LONG_QUEUE_3");
        var (first, second) = (
            Game.Instance.GetEnemies(Game.AllyFaction)[0],
            Game.Instance.GetEnemies(Game.AllyFaction)[1]
        );
        game.UntilMessage("ONBOARDING_LONG_QUEUE_4");
        var hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, first);
        game.UntilMessage("ONBOARDING_LONG_QUEUE_5");
        hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, second);
        game.FightToTheEnd().ThroughTheResults().TalkThrough().Until(() => FrontEnd.HasInstance, seconds: 60);
        game.UntilLoaded();
    }

    /// <summary>The light on the tavern, the innkeeper, and Wren hired in the yard.</summary>
    private static void HireWren(GameDriver game)
    {
        var hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern");
        game.TalkThrough().TalkThrough().TalkThrough();
        game.Until(() =>
            TavernUI.Instance.SM.CurrentState == "HireScreen" && !TavernUI.Instance.backButton.Object.IsActive
        );
        game.Tap("TAVERN_HIRE_HERO");
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<HireWren>() == null);
        game.Back().Until(() => !TavernUI.Instance.ui.IsActive);
    }

    private static CardManagement Decks => CardManagement.Instance;

    private static bool IsSaid(string tag) =>
        OnboardingManager.ActiveMessage is var message
        && message != null
        && message.MessageBody.Text == tag.Localise()
        && message.Object.IsActiveInTree;

    private static List<CardButton> Pulsing(SceneObject list) =>
        [.. list.GetAllInChildren<CardButton>().Where(widget => widget.Card != null && widget.Object.Has<UIPulse>())];

    /// <summary>The one card of the collection that the lesson marks, which must be this one, dragged onto the one marked in the deck.</summary>
    private static void SwapTheMarkedCards(GameDriver game, string incomingId)
    {
        var incoming = Assert.Single(Pulsing(Decks.deckScreenCollectionList));
        var outgoing = Assert.Single(Pulsing(Decks.deckList));
        Assert.Equal(incomingId, incoming.Card!.Id);
        game.Drag(incoming, onto: outgoing);
    }

    /// <summary>The decks' button is the one way on; a card of the collection is dragged over the one marked in the deck.</summary>
    private static void FirstSwap(GameDriver game)
    {
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_1");
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_2").Wait(1);
        game.Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_3").Wait(1);
        // The card won on the toll road goes in.
        SwapTheMarkedCards(game, Cards.AfterYou.Id);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_4").Ok();
        game.Until(() => OnboardingManager.GetStep<EquipCards>() == null && !Decks.IsOpen, seconds: 30);
        Assert.Contains(game.Hero("Aldric").Deck, card => card.Id == Cards.AfterYou.Id);
    }

    /// <summary>The decks are explained, and the shop's free pack is taken.</summary>
    private static void FreePack(GameDriver game)
    {
        game.See("ONBOARDING_CARD_MANAGEMENT_1").Tap("FE_OK");
        game.Until(() => Decks.IsOpen).See("ONBOARDING_CARD_MANAGEMENT_2").Tap("FE_OK");
        game.Tap(Decks.storeButton).Until(() => ShopUI.HasInstance);
        game.Tap("SHOP_PACK_FREE").See("ONBOARDING_CARD_MANAGEMENT_3").Tap("FE_OK");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.ReadingUntil(() => OnboardingManager.ActiveMessage == null).Wait(1);
        if (ShopUI.HasInstance && Shop.Instance.IsOpen)
            game.Back().Until(() => !Shop.Instance.IsOpen);
        for (var tries = 0; Decks.IsOpen && tries < 4; tries++)
            game.Tap(Decks.backButton).Wait(0.5f);
        game.Until(() => !Decks.IsOpen);
        game.UntilMapIsStill();
    }

    /// <summary>Opens the quest log and collects every quest that is done, as its badge asks, then closes it.</summary>
    private static bool ChapterTalk => Scenes.FindAll<ConversationUI>().Any(talk => talk.Object.IsActiveInTree);

    private static GameDriver CollectQuests(this GameDriver game)
    {
        game.UntilMapIsStill().ReadTheNews();
        // A place that has just opened shows its dungeons by itself, over the side buttons.
        for (var tries = 0; Hub.AreDungeonsOpen && tries < 3; tries++)
        {
            game.Back().Wait(1);
            game.UntilMapIsStill();
        }
        game.Tap(QuestsSideButton.Root).Until(() => !QuestUI.IsInactive).Wait(1);
        for (var tries = 0; !QuestUI.IsInactive && game.Shows("QS_COLLECT") && tries < 10; tries++)
        {
            game.Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Wait(1.5f);
            // Its fame may fill the bar past a level, and a chapter may close and tell the next one's story.
            for (var more = 0; game.ReadTheNews().CanTap("RS_CONTINUE") && more < 4; more++)
                game.Tap("RS_CONTINUE").Wait(1);
            if (OnboardingManager.ActiveConversation != null || ChapterTalk)
                game.TalkThrough();
        }
        for (var tries = 0; !QuestUI.IsInactive && tries < 4; tries++)
            game.Back().Wait(0.5f);
        game.Until(() => QuestUI.IsInactive).Wait(1);
        // A chapter closed by the quests says what it opened.
        for (var tries = 0; MessageBoxManager.Instance.IsShowingMessage() && tries < 4; tries++)
            game.Tap("FE_OK").Wait(0.5f);
        return game.UntilMapIsStill();
    }

    /// <summary>Aldric's craft: the heroes' button is the one way on, and his first ability is learnt.</summary>
    private static void FirstAbility(GameDriver game)
    {
        // Wren's hire is collected, which opens Aldric's craft.
        game.CollectQuests();
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_1");
        game.Tap("HUB_HEROES");
        game.UntilMessage("ONBOARDING_UNLOCK_TRAIT_2");
        var first = game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[0]);
        // The lesson hands over what the ability takes.
        var ability = first.Ability!;
        game.Until(
            () => game.Player.GetCraftingMaterial(ability.craftingMaterial) >= ability.unlockMaterialCost,
            what: "the runes for the first ability"
        );
        game.Tap(first.action);
        game.Until(() => OnboardingManager.GetStep<UnlockTrait>() == null);
        game.ReadTheNews().Back().Until(() => !TavernUI.Instance.ui.IsActive);
        game.UntilMapIsStill();
    }

    /// <summary>Wren's deck: a card swapped in where it points, then one of hers fed.</summary>
    private static void WrensDeck(GameDriver game)
    {
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_1").Wait(1);
        game.Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_2").Wait(1);
        // The card won in the long queue, before she joined.
        SwapTheMarkedCards(game, Cards.MindTheStep.Id);
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1");
        Assert.Contains(game.Hero("Wren").Deck, card => card.Id == Cards.MindTheStep.Id);
        var step = game.Step<UpgradeCardWren>();
        game.Tap(
            game.Find<CardButton>(button => button.Object.Has<UIPulse>() && button.Object.IsUnder(Decks.deckList))
        );
        game.Until(() => Decks.SM.CurrentState == "CardDetails").Tap("Upgrade");
        game.Until(() => Decks.SM.CurrentState == "Upgrade").Wait(0.5f);
        game.Tap(game.Find<FeederCardButton>(button => button.Object.Has<UIPulse>())).Tap("Feed");
        game.Until(() => step.State == "Outro" || game.Shows("FE_YES"), seconds: 30);
        if (game.Shows("FE_YES"))
            game.Tap("FE_YES");
        game.Until(() => step.State == "Outro", seconds: 30);
        // Wren has a last word, and the way out is hers to give back.
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_4").Ok();
        game.Until(() => OnboardingManager.GetStep<UpgradeCardWren>() == null);
        for (var tries = 0; Decks.IsOpen && tries < 4; tries++)
            game.Tap(Decks.backButton).Wait(0.5f);
        game.Until(() => !Decks.IsOpen);
        game.UntilMapIsStill();
    }

    /// <summary>From the map to a location's dungeons, the campaign's map panned to it first.</summary>
    private static GameDriver Reach(this GameDriver game, DungeonSequence location)
    {
        game.ReadTheNews().UntilMapIsStill();
        if (!WorldMap.Instance.Campaign)
            game.Visit("MS_CAMPAIGN");
        game.UntilMapIsStill().ReadTheNews().UntilMapIsStill();
        // A place that has just opened shows its dungeons by itself.
        for (var tries = 0; tries < 3; tries++)
        {
            game.Wait(1.5f);
            game.UntilMapIsStill();
            if (
                Hub.AreDungeonsOpen
                && Hub.dungeonsUI.DungeonSequence is var shown
                && shown != null
                && shown.Id != location.Id
            )
                game.Back();
        }
        game.UntilMapIsStill().PanTo(location).OpenLocation(location);
        // A location won through opens on its elite dungeons.
        if (DungeonFlow.Instance.Difficulty != DungeonBase.EDungeonDifficulty.NORMAL)
            game.Tap("DC_NORMAL").Until(() => DungeonFlow.Instance.Difficulty == DungeonBase.EDungeonDifficulty.NORMAL);
        return game;
    }

    /// <summary>Wins a campaign dungeon by playing its cards, training the heroes between attempts.</summary>
    private static GameDriver Win(this GameDriver game, DungeonSequence location, DungeonBase dungeon)
    {
        for (var attempt = 0; !game.Player.HasCompletedDungeon(dungeon); attempt++)
        {
            Assert.True(attempt < 4, $"{dungeon.dungeonName.Localise()} not won in four attempts");
            game.Train();
            game.Reach(location).Choose(dungeon).Enter().FightToTheEnd().BackToMap();
            game.ReadingUntil(() => FrontEnd.HasInstance && OnboardingManager.ActiveMessage == null)
                .PutAwayTheCalendar();
        }
        return game;
    }

    /// <summary>Trains every hero the gold allows, in the heroes' screen.</summary>
    private static GameDriver Train(this GameDriver game)
    {
        game.ReadTheNews().UntilMapIsStill();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.OpenParty();
        foreach (var hero in game.Player.Archetypes.ToList())
        {
            if (TavernUI.Instance.Archetype != hero)
                game.Tap(game.Find<HeroCollectionItem>(tile => tile.Archetype == hero && tile.Has<Button>()));
            for (
                var level = hero.Level;
                hero.Level < game.Player.ArchetypeLevelCap && game.Player.Gold >= hero.TrainCost;
                level = hero.Level
            )
            {
                game.Tap("TAVERN_TRAIN_HERO").Until(() => hero.Level > level);
                game.ReadTheNews();
            }
        }
        game.UntilSaved().ReadTheNews().Back().Until(() => !TavernUI.Instance.ui.IsActive);
        return game.UntilMapIsStill().CollectQuests();
    }

    private static bool GrubsQuestIsOpen =>
        QuestManager.Instance.ActiveQuests.Exists(quest => quest.Id == Content.Quests.QuestLine.GrubsGate.Id);

    /// <summary>Aldric trained, goblins beaten on the town's road until Grub's quest opens, and Grub's gate won.</summary>
    private static void GrubsGate(GameDriver game)
    {
        game.CollectQuests().Train();
        var mossgate = Locations.Mossgate;
        for (var fights = 0; !GrubsQuestIsOpen; fights++)
        {
            Assert.True(fights < 6, "Grub's quest never opened");
            game.Reach(mossgate).Choose(mossgate.dungeons[fights % 3]).Enter().FightToTheEnd().BackToMap();
            game.ReadingUntil(() => OnboardingManager.ActiveMessage == null).PutAwayTheCalendar().CollectQuests();
        }
        // Won once by hand, the gate may be fought again on auto-battle.
        game.Win(mossgate, mossgate.dungeons[3]).CollectQuests();
        game.Until(() => OnboardingManager.GetStep<AutoBattleIntro>() == null);
        game.Reach(mossgate).Choose(mossgate.dungeons[3]);
        var screen = Hub.dungeonsUI;
        // The switch sets off the fight at once, which plays itself.
        game.Tap(screen.autoPlayDesaturate.Object);
        game.Until(
            () => Game.HasInstance && Game.Instance.completionUI != null && Game.Instance.completionUI.Object.IsActive,
            600
        );
        game.BackToMap().CollectQuests();
    }

    /// <summary>The fen's first dungeon: Wren and Corvin, the lantern-bearer, and the limit break when the gauge is full.</summary>
    private static void LimitBreak(GameDriver game)
    {
        var fen = Locations.TallowFen;
        game.Reach(fen).Choose(fen.dungeons[0]).Enter();
        game.TalkThrough();
        var step = game.Step<UseLimitBreak>();
        game.PlayBattle(done: () => step.State == "CastLB");
        game.UntilMessage("ONBOARDING_LIMIT_BREAK_4");
        // The fallen hero goes down first, and the round begins again for the one left standing.
        game.Until(
            () => !DungeonFlow.Instance.PlayerTeam.IsWaitingForDeathAnimation(),
            what: "the fallen hero to go down"
        );
        LimitBreakJourneys.CastTheLastHerosLimitBreak(game);
        game.BackToMap();
    }

    private static BountiesUI Board => BountiesUI.Instance;

    /// <summary>The bounty board's first visit: the clerk's words, the first bounty, and Aldric sent on it; then he is back.</summary>
    private static void TheBountyBoard(GameDriver game)
    {
        game.ReadTheNews().UntilMapIsStill();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN").Visit("MS_BOUNTY");
        game.TalkThrough();
        var intro = game.Step<BountyIntro>();
        game.Until(() => intro.State == "PulseBountyCard" && OnboardingManager.ActiveConversation != null);
        game.TalkThrough();
        game.Tap(Board.GetFirstBountyCard()!).Until(() => intro.State == "Team");
        game.TalkThrough();
        var team = Hub.teamOrderWindow;
        game.Lift(team.Tile("Aldric")).DragTo(team.Spot(0)).Release();
        game.Tap("BOUNTY_DISPATCH");
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<BountyIntro>() == null && !Board.IsOpen, seconds: 30);

        // The rat catcher is back within the minute, and his rewards are taken before the road goes on.
        game.Advance(TimeSpan.FromSeconds(61));
        game.ReadTheNews().UntilMapIsStill().Visit("MS_TAVERN").Visit("MS_BOUNTY").Until(() => Board.IsOpen).Wait(1);
        game.Tap("BOUNTY_COLLECT").Wait(1);
        for (var tries = 0; game.Shows("RS_CONTINUE") && tries < 4; tries++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Tap(Board.BackButton).Until(() => !Board.IsOpen);
        game.Advance(TimeSpan.FromMinutes(3));
        game.ReadTheNews().UntilMapIsStill();
    }

    /// <summary>The rest of the fen, won dungeon by dungeon; its quests collected bring the apothecary's fame.</summary>
    private static void ClearTheFen(GameDriver game)
    {
        var fen = Locations.TallowFen;
        foreach (var dungeon in fen.dungeons)
            game.Win(fen, dungeon).CollectQuests();
        Assert.True(game.Player.FameLevel >= 6, $"Fame {game.Player.FameLevel} once the fen is won");
    }

    private static EvolutionUI Apothecary => EvolutionUI.Instance;

    private static EvoOnboardingUI Panel => EvoOnboardingUI.Instance;

    private static bool GiftsShown => Panel.popUp != null && Panel.popUp.Object.IsActiveInTree;

    /// <summary>The day's calendar has the map before the evolution's lesson: its reward is taken first.</summary>
    private static GameDriver TakeTheDay(this GameDriver game)
    {
        var calendar = DailyLogin.Instance;
        if (!DailyLogin.CanShowDailyLoginCalendar())
            return game;
        // Put away unclaimed, it comes up again the next time the game opens.
        if (!DailyLoginUI.Instance.IsActive())
            game.Restart();
        game.Until(() => DailyLoginUI.Instance.IsActive(), what: "the calendar").Wait(1);
        var tiles = DailyLoginUI.Instance.rewardsList.Children;
        game.Tap(tiles[Math.Min(calendar.GetCurrentDay(), tiles.Count - 1)]);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
        return game;
    }

    /// <summary>At the apothecary's fame the panel shows Ember Cleave and its materials, which are taken.</summary>
    private static void EvolutionsGifts(GameDriver game)
    {
        game.UntilMapIsStill().TakeTheDay();
        game.Until(() => Panel.onboardingPanel.IsActiveInTree, what: "the evolution's panel").Wait(1);
        game.Tap(Panel.collectRewardsButton).Until(() => GiftsShown);
        Assert.Contains(game.Player.Collection, card => card.Id == Cards.EmberCleave.Id && card.IsReadyToEvolve);
    }

    /// <summary>The light on the apothecary, which the artisan opens on the card; a copy to evolve it with comes.</summary>
    private static void TheApothecary(GameDriver game)
    {
        var step = game.Step<NewEvoOnboarding2>();
        game.Until(() => step.State == "EvoSecondStep" && step.GodRay != null);
        game.TalkThrough();
        game.Until(() => Apothecary.SM.CurrentState == "Details");
        game.TalkThrough();
        game.Until(() => GiftsShown);
    }

    /// <summary>The card evolved where the artisan points, and the apothecary left.</summary>
    private static void TheFirstEvolution(GameDriver game)
    {
        var step = game.Step<NewEvoOnboarding3>();
        game.Until(() => step.State == "EvoThirdStep" && Apothecary.SM.CurrentState == "Details");
        game.TalkThrough();
        game.Until(() => step.State == "Evolve");
        var card = Apothecary.SelectedCard!;
        game.Tap("Evolve").Wait(1);
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.Tap("FE_YES");
        game.Until(() => Apothecary.SM.CurrentState == "Results");
        game.TalkThrough();
        game.Until(() => GiftsShown);
        game.Tap(Panel.popUp!.tapToContinue!.Object).Until(() => !Panel.ui.IsActiveInTree);
        Assert.Equal(
            1,
            game.Player.Collection.Single(owned => owned.PersistenceId == card.PersistenceId).EvolutionLevel
        );
        game.Back().Until(() => Apothecary.SM.CurrentState == "Active").Back().Until(() => !Apothecary.IsActive());
        game.UntilMapIsStill();
    }

    /// <summary>With the evolution's lesson over, the shop may show its well or an offer by itself; a player closes it.</summary>
    private static GameDriver PutAwayTheShop(this GameDriver game)
    {
        for (var tries = 0; ShopUI.HasInstance && tries < 4; tries++)
            game.Tap(ShopUI.Instance.backButton).Wait(0.5f);
        if (SpecialOfferController.IsActive)
            game.Back().Until(() => !SpecialOfferController.IsActive);
        return game.UntilMapIsStill();
    }

    private static bool QuestIsOpen(Quest quest) =>
        QuestManager.Instance.ActiveQuests.Exists(open => open.Id == quest.Id);

    /// <summary>With the fen won, the quest for a third hero is open, and the hiring yard offers Hald alone.</summary>
    private static void HaldJoins(GameDriver game)
    {
        game.PutAwayTheShop();
        Assert.True(QuestIsOpen(Content.Quests.QuestLine.ThirdBlade), "Hald's quest is not open");

        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN").Visit("MS_HEROHIRE").See("TAVERN_HIRE_HERO").Wait(1);
        Assert.Equal(HeroSteps.Template("Hald").Id, TavernUI.Instance.Archetype!.Id);
        // The fen's fights pay by the luck of the draw, and a player short of gold is offered gems for it, in a box that
        // takes a moment to come up: the gems are changed, and the hire is asked again.
        for (var hires = 0; OnboardingManager.GetStep<HireHald>() != null; hires++)
        {
            Assert.True(hires < 3, "Hald not hired in three tries");
            game.Tap("TAVERN_HIRE_HERO")
                .Until(() => OnboardingManager.GetStep<HireHald>() == null || game.Shows("FE_YES"));
            if (!game.Shows("FE_YES"))
                continue;
            game.Tap("FE_YES").See("GOLD_CONVERSION_TITLE");
            var exchange = GoldConversion.Instance.ui!;
            var gold = game.Player.Gold;
            game.Tap(exchange.useButton).Until(() => game.Player.Gold > gold);
            game.Tap(exchange.backButton).Until(() => !GoldConversion.Instance.IsOpen()).Wait(0.5f);
        }
        game.Back().Until(() => !TavernUI.Instance.ui.IsActive);
    }

    /// <summary>Back on the map, two more heroes ask to join, and the first is taken.</summary>
    private static void PickANewHero(GameDriver game)
    {
        game.Until(() => ProgressEvents.CurrentEventUI is var news && news != null && news.Has<NewArchetypesEventUI>());
        game.Wait(1);
        var heroes = game.Player.Archetypes.Count;
        game.Tap(GameDriver.FirstHeroOffered(ProgressEvents.CurrentEventUI!)!.Object);
        game.Until(() =>
            ProgressEvents.CurrentEventUI == null && OnboardingManager.GetStep<UnlockArchetypes>() == null
        );
        Assert.Equal(heroes + 1, game.Player.Archetypes.Count);
    }

    private static ShopPackButton PackOf(GameDriver game, string name) =>
        game.Find<ShopPackButton>(button => button.Pack != null && button.Pack.PackName == name);

    /// <summary>Opens the shop on its packs from the map.</summary>
    private static GameDriver OpenTheShop(this GameDriver game)
    {
        game.PutAwayTheShop().Tap(ShopSideButton.Root).Until(() => ShopUI.HasInstance);
        return (GameDriver)game.Wait(1);
    }

    /// <summary>The lesson's pack reads "0"; it is bought, opened and turned over, and the shop closes with the opening.</summary>
    private static void BuyTheLessonsPack(GameDriver game, BuyCards step)
    {
        var pack = PackOf(game, "SHOP_PACK_BRONZE");
        Assert.Equal("0", pack.inset.Text);
        game.Tap(pack.button).Until(() => step.State is "BoughtPack" or "PackOpened");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.ReadingUntil(() => OnboardingManager.ActiveConversation == null);
        if (CardOpeningUI.IsActive)
            game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => OnboardingManager.GetStep<BuyCards>() == null, seconds: 30);
    }

    /// <summary>
    /// The next free pack opens the quest for a pack of Wren's: the shop is held to the lesson's pack, which is bought
    /// on the house.
    /// </summary>
    private static void WrensPack(GameDriver game)
    {
        // The quest before it asks for the next free pack, four hours on.
        game.Advance(TimeSpan.FromHours(4)).UntilMapIsStill().PutAwayTheCalendar().ReadTheNews();
        game.OpenTheShop().Tap("SHOP_PACK_FREE");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.PutAwayTheShop().CollectQuests();
        Assert.True(QuestIsOpen(Content.Quests.QuestLine.MarketDay), "The first pack's quest is not open");
        var step = game.Step<BuyCardsWren>();
        game.OpenTheShop().Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_WREN_1").Wait(1);
        BuyTheLessonsPack(game, step);
        game.Until(() => !ShopUI.HasInstance, seconds: 30);
        game.UntilMapIsStill();
    }

    /// <summary>The quest to sell a card: the spare acorn from Wren's pack goes, and its fragments bring the first word on them.</summary>
    private static void FirstFragments(GameDriver game)
    {
        game.CollectQuests();
        Assert.True(QuestIsOpen(Content.Quests.QuestLine.SpareChange), "The sale's quest is not open");
        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection");
        game.Tap("CM_FILTER_DUPLICATES").Wait(1);
        var spare = game.Find<CardButton>(widget =>
            widget.Card != null
            && widget.Card.Id == Cards.Acorn.Id
            && widget.Object.IsUnder(Decks.collectionScreenCollectionList)
        );
        game.Tap(spare).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("SellSpares").Until(() => Decks.cardDetails!.rewardCollection.ShownTiles.Count > 0).Wait(1);
        game.Tap("ConfirmSale");
        game.UntilMessage("ONBOARDING_FRAGMENTS_1").Wait(1);
        Assert.True(game.Player.Fragments > 0);
    }

    private static ShopUI Store => ShopUI.Instance;

    /// <summary>Back in the game the shop opens on its fragments' prices, which are pressed; the lesson gives fragments.</summary>
    private static void FragmentPrices(GameDriver game)
    {
        game.UntilMessage("ONBOARDING_FRAGMENTS_2").Wait(1);
        game.Tap(Store.fragmentsPricesButton.Object);
        game.UntilMessage("ONBOARDING_FRAGMENTS_3");
        game.Ok().Until(() => game.Shows("RS_CONTINUE"));
    }

    /// <summary>The silver pack, the only one left to tap, is bought with fragments; a last word closes it and the shop.</summary>
    private static void TheSilverPack(GameDriver game)
    {
        game.UntilMessage("ONBOARDING_FRAGMENTS_4").Wait(1);
        Assert.Equal(Globals.ECurrency.Fragments, Store.selectedCurrency);
        var spent = game.Player.TotalFragmentsSpent;
        var silver = PackOf(game, "SHOP_PACK_SILVER");
        game.Tap(silver.button.Object);
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.UntilMessage("ONBOARDING_FRAGMENTS_5");
        Assert.Equal(spent + silver.Pack!.FragmentsPrice, game.Player.TotalFragmentsSpent);
        game.Ok().Until(() => !CardOpeningUI.IsActive && !Shop.Instance.IsOpen);
        game.UntilMapIsStill();
    }

    /// <summary>Corvin's quest: the map steps back and the shop is the one way on, to his pack.</summary>
    private static void CorvinsPack(GameDriver game)
    {
        game.CollectQuests();
        var step = game.Step<BuyCardsCorvin>();
        game.Until(() => step.State == "Intro");
        game.UntilMessage("ONBOARDING_BUY_CARDS_CORVIN_1");
        game.Tap(ShopSideButton.Root).Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_CORVIN_2").Wait(1);
        BuyTheLessonsPack(game, step);
        game.Until(() => !ShopUI.HasInstance, seconds: 30);
        game.UntilMapIsStill();
    }

    private static MergeLegendaryUI Merge => MergeLegendaryUI.Instance;

    /// <summary>
    /// Hald's pack holds the mountain's legendary and the super-rare it merges with: once both are turned over the
    /// artisan explains the merge, which opens on the legendary and waits for the super-rare to grow.
    /// </summary>
    private static void HaldsPackAndTheLegendary(GameDriver game)
    {
        game.CollectQuests();
        var step = game.Step<BuyCardsHald>();
        game.OpenTheShop().Until(() => step.State == "CardShop");
        game.UntilMessage("ONBOARDING_BUY_CARDS_HALD_1").Wait(1);
        var pack = PackOf(game, "SHOP_PACK_BRONZE");
        game.Tap(pack.button).Until(() => step.State is "BoughtPack" or "PackOpened");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.TalkThrough();
        game.Until(() => Merge.IsActive(), what: "the merge");
        Assert.Equal(Cards.OldMountain.Id, Merge.Card!.Id);
        // The quest that the pack completed waits in the log while the artisan speaks of the merge.
        game.Wait(1);
        Assert.True(QuestUI.IsInactive, "The quest log came up over the merge");
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<LegendaryIntro>() == null);
        game.Until(() => OnboardingManager.GetStep<BuyCards>() == null, seconds: 30);
        for (var tries = 0; Merge.IsActive() && tries < 4; tries++)
            game.Back().Wait(0.5f);
        game.Until(() => !Merge.IsActive() && !CardOpeningUI.IsActive);
        game.PutAwayTheShop();
    }

    /// <summary>The first pack bought that brings more than cards, the hero pack, has a word on its extras.</summary>
    private static void APacksExtras(GameDriver game)
    {
        game.OpenTheShop();
        var hero = PackOf(game, "SHOP_PACK_HERO");
        Assert.True(game.Player.Gems >= hero.Pack!.Price, $"{game.Player.Gems} gems for the hero pack");
        game.Tap(hero.button.Object);
        if (game.Shows("FE_YES"))
            game.Tap("FE_YES");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.UntilMessage("ONBOARDING_SHOP_REWARDS_1");
        game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => OnboardingManager.GetStep<ShopRewards>() == null && OnboardingManager.ActiveMessage == null);
        game.PutAwayTheShop();
    }

    /// <summary>The rare spare from Wren's pack, picked to feed a card, is not fed without a word first.</summary>
    private static void ARareSpareIsNotFedUnwarned(GameDriver game)
    {
        Assert.NotNull(OnboardingManager.GetStep<CardUpgradeWarnings>());
        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap(game.Find<CardButton>(widget => widget.Card != null && widget.Object.IsUnder(Decks.deckList)));
        game.Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("Upgrade").Wait(1);
        var rare = game.Find<CardButton>(widget =>
            widget.Card != null
            && widget.Card.Id == Cards.MindTheStep.Id
            && widget.Object.IsUnder(Decks.upgradeUI!.fodderList!)
        );
        game.Tap(rare).See("ONBOARDING_FEED_WARNING_RARE").Tap("FE_OK");
        for (var tries = 0; Decks.IsOpen && tries < 6; tries++)
            game.Back().Wait(0.5f);
        game.Until(() => !Decks.IsOpen);
        game.UntilMapIsStill();
    }
}
