namespace Gauntlore.Journeys;

public static class OnboardingJourneys
{
    /// <summary>
    /// A new player is sent straight into a fight on the shore road: one card at first, then the speed of cards, a win
    /// and its card; and then the camera comes down onto Mossgate and the quest button pulses.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void ANewPlayerFightsOnTheShoreRoadAndArrivesInMossgate(GameDriver game)
    {
        game.TalkThrough(shot: "TutorialHerald");
        Assert.False(FrontEnd.HasInstance);
        game.TalkThrough();

        var hero = game.UntilHandIsReady();
        var turns = Game.Instance.GameManager;
        Assert.Equal([1], Enumerable.Range(0, hero.CardUI!.CardSlots.Count).Where(turns.ShouldShowCard));
        game.UntilMessage("ONBOARDING_FIRST_BATTLE_5").Shot("TutorialFirstCard");
        var goblin = Game.Instance.GetEnemies(Game.AllyFaction)[0];
        game.DragCard(hero.CardUI.CardSlots[1].CardUI!.Card!, goblin);

        game.UntilMessage("ONBOARDING_FIRST_BATTLE_6");
        hero = game.UntilHandIsReady();
        game.Shot("TutorialSpeed");
        // The one card shown beats the goblin's number, as the hint tells the player to.
        Assert.True(Notches(hero.CardUI!.CardSlots[1].CardUI!.SpeedText) < Notches(goblin.UI!.Speed));
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, goblin);

        game.UntilMessage("ONBOARDING_FIRST_BATTLE_7");
        game.FightToTheEnd();
        var sawCard = false;
        List<string> seen = [];
        while (OnboardingManager.ActiveConversation == null)
        {
            seen.AddRange(game.VisibleTexts());
            sawCard |= game.Shows("CARD_TOASTING_FORK");
            game.Tap(game.Shows("RS_CONTINUE") ? "RS_CONTINUE" : "RS_BACK_TO_MAP").Wait(0.5f);
        }
        Assert.True(sawCard, string.Join(" | ", seen));
        // The captain speaks over the results, above their loot, which stays in view.
        game.Wait(1).Shot("TutorialResultsTalk");
        var loot = Canvas.ScreenRectOf(Game.Instance.completionUI!.rewardCollection.Object);
        var talk = OnboardingManager.ActiveConversation!;
        Assert.All(
            talk.Object.GetAllInChildren<Image>()
                .Where(image =>
                    image.Object.IsActiveInTree && image.Object.Name is "Bubble" or "Character" or "NamePlate"
                ),
            image => Assert.False(loot.Overlaps(Canvas.ScreenRectOf(image.Object)), image.Object.Path)
        );
        game.TalkThrough();

        // The camera comes down out of the clouds onto the town, whose buildings rise one by one.
        game.Until(() => FrontEnd.HasInstance && game.Step<MapIntro>().State == "PreIntro", seconds: 120);
        Assert.True(WorldMap.Instance.TouchCamera!.Zooming);
        game.TalkThrough(shot: "TutorialMapIntro").UntilMessage("ONBOARDING_MAP_INTRO_3");
        Assert.NotNull(QuestsSideButton.Root.GetInChildren<ParticleSystemAutoDestroy>());
        game.Shot("QuestButtonPulses");
    }

    /// <summary>
    /// A click made while the camera comes down onto the town, where the campaign building rises under it, opens
    /// nothing: the captain's words come, and the quest book's after them, in the town.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void AClickWhileTheTownComesIntoViewOpensNoBuilding(GameDriver game)
    {
        game.FirstFight();
        var step = game.Step<MapIntro>();
        var camera = WorldMap.Instance.TouchCamera!;
        game.Until(() => step.State == "PreIntro" && !camera.Zooming, what: "the camera to come down");
        var campaign = WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)!;
        game.Tap(campaign.Object).Wait(0.5f);
        Assert.False(WorldMap.Instance.Campaign);
        game.TalkThrough().UntilMessage("ONBOARDING_MAP_INTRO_3");
        Assert.False(WorldMap.Instance.Campaign);
    }

    /// <summary>
    /// A player who looks into the campaign while the quest book is pointed out comes back to the town by its back
    /// button and still finds the quest button there, though the new place's news waits for the tutorial's word; the
    /// book then opens on its quests.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void ALookIntoTheCampaignBeforeTheQuestBookLeavesTheWayToIt(GameDriver game)
    {
        game.FirstFight();
        game.TalkThrough().UntilMessage("ONBOARDING_MAP_INTRO_3");
        var campaign = WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)!;
        game.Tap(campaign.Object).Until(() => WorldMap.Instance.Campaign);
        game.UntilMapIsStill();
        // The word of the town's book waits in the town, clear of the campaign's map and its buttons.
        Assert.False(game.Shows("ONBOARDING_MAP_INTRO_3"));
        game.Shot("MapIntroCampaign");
        game.Visit("BackToMain").Until(() => !WorldMap.Instance.Campaign);
        game.UntilMapIsStill().See("ONBOARDING_MAP_INTRO_3");
        game.Until(() => QuestsSideButton.Root.IsActiveInTree, seconds: 10, what: "the quest button");
        game.Tap(QuestsSideButton.Root);
        game.UntilMessage("ONBOARDING_MAP_INTRO_4").Wait(1);
        // The book's note is put away for the lesson, and its quests stay in view.
        var log = QuestUI.Instance;
        Assert.False(log.loreText.Object.IsActiveInTree);
        Assert.True(log.questListContainer.IsActiveInTree);
        Assert.Contains(log.questList.GetAllInChildren<QuestButton>(), row => row.Object.IsActiveInTree);
        game.Shot("MapIntroQuestBook");
    }

    /// <summary>A click on the words of a conversation, where a player looks, shows the next line.</summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void AClickOnTheWordsShowsTheNextLine(GameDriver game)
    {
        game.Until(() => OnboardingManager.ActiveConversation != null, seconds: 120, what: "a conversation");
        var talk = OnboardingManager.ActiveConversation!;
        game.Until(() => talk.CurrentState == ConversationUI.EState.ReadyForNext, seconds: 30);
        var line = talk.CurrentItem;
        var bubble = talk.ActorUI.Find(actor => actor.Bubble != null && actor.Bubble.Object.IsActiveInTree)!.Bubble!;
        game.Tap(Canvas.ScreenRectOf(bubble.Object).Center);
        game.Until(() => talk.CurrentItem > line, seconds: 5, what: "the next line");
    }

    /// <summary>Closing the game in the middle of the first fight, and coming back, starts that fight again.</summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void QuittingTheFirstFightStartsItAgain(GameDriver game)
    {
        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_FIRST_BATTLE_5");
        game.Restart(untilLoaded: false);

        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_FIRST_BATTLE_5");
        Assert.Equal("DragFirstCard", game.Step<ElementalFirstDungeon>().State);
        Assert.False(FrontEnd.HasInstance);
    }

    /// <summary>
    /// After a restart nothing that is done comes back: the fight is not fought again, the town's arrival is seen
    /// again only while it was unfinished, and the way to the first dungeon resumes with its light on the building.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void ARestartBetweenTheFirstStepsResumesWhereThePlayerWas(GameDriver game)
    {
        game.FirstFight();
        game.Restart();
        Assert.False(Game.HasInstance);
        game.MapIntro();

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<MapIntro>());
        var intro = game.Step<CampaignIntro>();
        game.Until(() => intro.State == "WorldMap" && intro.GodRay != null);
        var campaign = WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)!;
        game.Tap(campaign.Object).Until(() => intro.State == "CampaignMap");
        game.UntilMapIsStill().Wait(1).Shot("CampaignIntroLocation");
    }

    /// <summary>
    /// A player who opens the quest log as soon as the toll road is won, and takes its reward there before the
    /// calendar has had its turn, is not pointed at the emptied log again: the campaign opens and the elements wait.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void TheFirstQuestTakenStraightAfterTheTollRoadLeavesTheCampaignOpen(GameDriver game)
    {
        game.FirstFight().MapIntro().WinTheTollRoad();
        game.Until(() => FrontEnd.HasInstance && WorldMap.HasInstance, seconds: 120);
        game.Tap(QuestsSideButton.Root).Until(() => !QuestUI.IsInactive);
        game.Shot("QuestLogStraightAfterTheTollRoad");
        game.Tap("QS_COLLECT").Wait(1).Shot("FirstQuestTakenEarly");
        game.Tap("RS_CONTINUE").Wait(1);
        if (!QuestUI.IsInactive)
            game.Back().Until(() => QuestUI.IsInactive);
        game.PutAwayTheCalendar().Wait(2).Shot("BackOnTheMapAfterTheEarlyQuest");
        game.Until(() => OnboardingManager.GetStep<OnboardingCalendarIntro>() == null, seconds: 60);
        game.Until(() => OnboardingManager.GetStep<CollectQuestRewards>() == null, seconds: 30);
        Assert.False(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[1]).Enter();
        game.TalkThrough(shot: "ElementsAfterTheEarlyQuest").TalkThrough().UntilMessage("ONBOARDING_ELEMENTS_5");
    }

    /// <summary>
    /// Mossgate's first three dungeons: the order of blows, then the elements with Wren, then two goblins that taunt;
    /// the calendar shows itself in between, and a restart after each leaves the next to come.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void MossgatesFirstDungeonsEachTeachTheirLesson(GameDriver game)
    {
        game.FirstFight().MapIntro();
        var campaign = WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)!;
        game.Until(() => game.Step<CampaignIntro>().State == "WorldMap");
        game.Tap(campaign.Object).Until(() => game.Step<CampaignIntro>().State == "CampaignMap");
        game.OpenLocation(Locations.Mossgate);
        Assert.Equal(Locations.Mossgate.dungeons[0].Id, FrontEnd.Instance.dungeonsUI.Dungeon!.Id);
        game.Enter();

        game.UntilMessage("ONBOARDING_TOLL_ROAD_1");
        var turns = Game.Instance.GameManager;
        Assert.False(turns.ShouldShowCard(0));
        var hero = game.UntilHandIsReady();
        game.Wait(1).Shot("TollRoadHint");
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, Game.Instance.GetEnemies(Game.AllyFaction)[0]);
        game.UntilMessage("ONBOARDING_TOLL_ROAD_2");
        hero = game.UntilHandIsReady();
        game.Wait(1).Shot("TollRoadSecondHint");
        // The hand holds a card that lands before the goblin's, as the hint says to pick.
        var foe = Game.Instance.GetEnemies(Game.AllyFaction)[0];
        Assert.Contains(
            hero.CardUI!.CardSlots,
            slot => slot.CardUI != null && Notches(slot.CardUI.SpeedText) < Notches(foe.UI!.Speed)
        );
        game.FightToTheEnd().ThroughTheResults();
        game.UntilMessage("ONBOARDING_TOLL_ROAD_3").Wait(1).Shot("TollRoadOutro");
        // The results have the screen to themselves: the fight's counters and its pause are gone.
        Assert.False(Game.Instance.BattleProgressUI!.IsActiveInTree);
        Assert.False(Settings.Instance.pauseButton.Object.IsActiveInTree);
        game.Ok();
        game.Until(() => FrontEnd.HasInstance && DailyLoginUI.Instance.SM.CurrentState == "Onboarding", seconds: 120);
        game.Wait(1).Shot("CalendarIntro");
        TheCalendarsFirstWindowComesAloneAndFitsWhatItHolds();
        game.Tap(DailyLoginUI.Instance.onboardingClaimNowButton!);
        game.Until(() => OnboardingManager.GetStep<OnboardingCalendarIntro>() == null);
        game.PutAwayTheCalendar();
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<SecondDungeonA>());
        // Till the first quest is collected the campaign stays shut, and says so.
        game.PutAwayTheCalendar().Until(() => game.Step<CollectQuestRewards>().State == "Intro");
        campaign = WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Campaign)!;
        game.Tap(campaign.Object).See("ONBOARDING_BUILDING_LOCKED").Shot("CampaignShut").Tap("FE_OK");
        game.CollectTheFirstQuest(shot: "CollectQuestRewards");
        Assert.True(DecksSideButton.Root.Require<UIDesaturate>().CurrentDesaturation == 0);

        // The elements, with Wren: Aldric's fire against a goblin of the hills.
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[1]).Enter();
        game.TalkThrough(shot: "ElementsIntro").TalkThrough(shot: "WrenIntro").UntilMessage("ONBOARDING_ELEMENTS_5");
        hero = game.UntilHandIsReady();
        game.Wait(1).Shot("ElementsHint");
        var scrapper = Game.Instance.GetEnemies(Game.AllyFaction)[0];
        Assert.Contains(Card.ECardElement.Fire, scrapper.WeakAgainstElements);
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, scrapper);
        game.UntilMessage("ONBOARDING_ELEMENTS_6");
        game.Restart();
        Assert.Null(OnboardingManager.GetStep<ElementsIntro>());

        // Started again, the dungeon begins the step again from its start, and a lost fight lets it go.
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[1]).Enter();
        game.TalkThrough().TalkThrough().UntilMessage("ONBOARDING_ELEMENTS_5");
        game.Fell(Game.AllyFaction).ThroughTheResults().Until(() => FrontEnd.HasInstance, seconds: 60);
        game.UntilLoaded().UntilMapIsStill();
        Assert.Null(OnboardingManager.GetStep<ElementsIntro>());
        game.OpenLocation(Locations.Mossgate)
            .Choose(Locations.Mossgate.dungeons[1])
            .Enter()
            .FightToTheEnd()
            .ToLastResults()
            .Tap("RS_BACK_TO_MAP");
        // All three of its stars bring the artisan with feeders, and the decks for Aldric's first feeding.
        game.Until(() => OnboardingManager.ActiveConversation != null).Wait(1).Shot("ArtisanOverTheResults");
        game.ReadingUntil(() => FrontEnd.HasInstance, 30, "the map").UntilLoaded().UntilMapIsStill();
        game.FirstFeeding();

        // Two goblins, one of which taunts; the other's blow goes wide, and then it is the one to taunt.
        game.ReadTheNews().UntilMapIsStill();
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[2]).Enter();
        game.TalkThrough(shot: "TwoGoblins").UntilMessage("ONBOARDING_LONG_QUEUE_3");
        var (first, second) = (
            Game.Instance.GetEnemies(Game.AllyFaction)[0],
            Game.Instance.GetEnemies(Game.AllyFaction)[1]
        );
        game.UntilMessage("ONBOARDING_LONG_QUEUE_4").Shot("Taunt");
        Assert.NotEmpty(first.GetActiveEffectsOfType<Taunt>(includeParent: false));
        Assert.True(PointedOut(first), "the taunter is pointed out");
        Assert.False(PointedOut(second), "only the taunter is pointed out");
        hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, first);
        game.UntilMessage("ONBOARDING_LONG_QUEUE_5");
        Assert.NotEmpty(second.GetActiveEffectsOfType<Taunt>(includeParent: false));
        Assert.True(PointedOut(second), "the new taunter is pointed out");
        Assert.False(PointedOut(first), "the old taunter is no longer pointed out");
        hero = game.UntilHandIsReady();
        game.DragCard(hero.CardUI!.CardSlots[1].CardUI!.Card!, second);
        game.FightToTheEnd().ThroughTheResults().Wait(1).Shot("LongQueueOutro");
        game.TalkThrough().Until(() => FrontEnd.HasInstance, seconds: 60);
        game.UntilLoaded();
        Assert.Null(OnboardingManager.GetStep<SecondDungeonB>());
    }

    private static bool PointedOut(Combatant foe) =>
        foe.UI != null && foe.UI.Object.TryGet<UIPulse>(out var pulse) && !pulse.ToBeRemoved;

    /// <summary>
    /// The news of the fight just won waits for the calendar's first window, which it once covered, and the window
    /// ends under its button rather than half empty, its month's card large between its two lines.
    /// </summary>
    private static void TheCalendarsFirstWindowComesAloneAndFitsWhatItHolds()
    {
        Assert.Null(ProgressEvents.CurrentEventUI);
        var calendar = DailyLoginUI.Instance;
        var frame = Canvas.ScreenRectOf(calendar.onboardingWindow!.FindDeep("Frame")!);
        var claim = Canvas.ScreenRectOf(calendar.onboardingClaimNowButton!.Object);
        var card = Canvas.ScreenRectOf(calendar.srPreviewContainer!.Children.Single());
        Assert.InRange(claim.Y - frame.Y, 0, 0.08f * frame.Height);
        Assert.InRange(card.Height, 0.35f * frame.Height, frame.Height);
        var said = new[] { "ONBOARDING_CALENDAR_1".Localise(), "ONBOARDING_CALENDAR_2".Localise() };
        var lines = calendar.onboardingWindow.GetAllInChildren<Label>().Where(label => said.Contains(label.Text));
        Assert.Equal(2, lines.Count());
        Assert.All(lines, line => Assert.False(Canvas.ScreenRectOf(line.Object).Overlaps(card), line.Text));
    }

    /// <summary>
    /// The bounty board, the first time it is tapped: its light, the board opened by the clerk, the first bounty, and
    /// only its one hero allowed to go; the board's controls are back once he has gone.
    /// </summary>
    [Journey]
    public static void TheBountyBoardIsShownOffTheFirstTime(GameDriver game)
    {
        var step = Content.Onboarding.TownSteps.BountyIntro;
        game.Given(call =>
        {
            call.Profile.completedOnboardingSteps.Remove(step.Id);
            call.Profile.fameLevel = 2;
        });
        game.UntilMapIsStill().ReadTheNews();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN").Visit("MS_BOUNTY");
        game.TalkThrough(shot: "BountyIntro");
        var intro = game.Step<BountyIntro>();
        game.Until(() => intro.State == "PulseBountyCard" && OnboardingManager.ActiveConversation != null);
        Assert.False(BountiesUI.Instance.BackButton.Object.IsActiveInTree);
        game.TalkThrough();
        game.Tap(BountiesUI.Instance.GetFirstBountyCard()!).Until(() => intro.State == "Team");
        game.TalkThrough();
        var team = FrontEnd.Instance.teamOrderWindow;
        game.Lift(team.Tile("Aldric")).DragTo(team.Spot(0)).Release();
        game.Tap("BOUNTY_DISPATCH");
        game.TalkThrough();
        game.Until(() => OnboardingManager.GetStep<BountyIntro>() == null && !BountiesUI.Instance.IsOpen, seconds: 30);
        Assert.Contains(step.Id, game.Player.CompletedOnboardingSteps);
        Assert.False(WorldMap.Instance.TouchCamera!.DisableMovement);
    }

    /// <summary>
    /// Grub's gate won, the team window's first opening has a word on the bonus loot: its copy of the button stands
    /// over the button itself, and a tap on it goes on.
    /// </summary>
    [Journey]
    public static void TheBonusLootIsShownOnItsOwnButton(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons).Undo("VideoRewardIntro").PutAwayTheCalendar();
        var mossgate = Locations.Mossgate;
        // A location won through opens on its elite dungeons.
        game.OpenLocation(mossgate).Tap("DC_NORMAL");
        game.Choose(mossgate.dungeons[3]);
        game.UntilMessage("ONBOARDING_BONUS_LOOT_1").Wait(1).Shot("BonusLootIntro");
        var button = FrontEnd.Instance.dungeonsUI.moreLootButton;
        var copy = OnboardingManager
            .ActiveMessage!.Object.GetAllInChildren<Button>()
            .Single(found => found.Object.Name.StartsWith(button.Name, StringComparison.Ordinal));
        var (shown, original) = (Canvas.ScreenRectOf(copy.Object), Canvas.ScreenRectOf(button));
        Assert.True(
            // It pulses, a little larger and smaller than the button.
            Vector2.Distance(shown.Center, original.Center) < 2
                && Math.Abs(shown.Width / original.Width - 1) < 0.1f
                && Math.Abs(shown.Height / original.Height - 1) < 0.1f,
            $"The copy stands at {shown}, the button at {original}"
        );
        game.Tap(copy.Object).Until(() => OnboardingManager.GetStep<VideoRewardIntro>() == null);
    }

    /// <summary>The number a card or a fighter's dial shows: the notches until it lands.</summary>
    private static int Notches(Label? label) =>
        int.Parse(label!.Text, System.Globalization.CultureInfo.InvariantCulture);
}
