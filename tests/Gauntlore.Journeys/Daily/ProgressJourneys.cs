namespace Gauntlore.Journeys;

public static class ProgressJourneys
{
    /// <summary>The first place of the campaign is introduced on the first visit, and its dungeons open after.</summary>
    [Journey]
    public static void TheFirstPlaceIsIntroducedAndOpensByItself(GameDriver game)
    {
        game.Visit("MS_CAMPAIGN").See("PE_LOCATION_UNLOCKED").Shot("news-location");
        Assert.True(ProgressEvents.IsShowing);
        // The news names the place beside its words, as the map's own plate does.
        var place = WorldMap.Instance.dungeonSequenceLocations.Find(at =>
            at.dungeonSequence != null && at.dungeonSequence.Id == Locations.Mossgate.Id
        )!;
        Assert.Equal(place.GetTextTag().Localise(), game.Find<ProgressEventLocationUI>().placeName!.Text);

        game.Tap("RS_CONTINUE").Until(() => FrontEnd.Instance.AreDungeonsOpen);
        Assert.Equal(Locations.Mossgate.Id, FrontEnd.Instance.dungeonsUI.DungeonSequence!.Id);
        Assert.False(ProgressEvents.IsShowing);
        Assert.Contains(Locations.Mossgate.Id, game.Restart().Player.IntroducedLocations);
        game.Visit("MS_CAMPAIGN").Wait(2);
        Assert.False(ProgressEvents.IsShowing);
    }

    private static CardManagement Decks => CardManagement.Instance;

    /// <summary>
    /// The news of a place is told over the map: while a lesson leads the player through the decks it waits, and
    /// holds no one back meanwhile, and so it does while the player has the decks open alone; back on the map it comes.
    /// </summary>
    [Journey]
    public static void TheNewsOfAPlaceWaitsForTheMap(GameDriver game)
    {
        game.Undo("CardManagementIntro").PutAwayTheCalendar();
        game.See("ONBOARDING_CARD_MANAGEMENT_1");
        TellOfANewPlace();
        game.Tap("FE_OK").Until(() => Decks.IsOpen).See("ONBOARDING_CARD_MANAGEMENT_2").Wait(1);
        NoNewsYet(game);
        game.Tap("FE_OK").Wait(1);
        NoNewsYet(game);
        game.Tap(Decks.storeButton).Until(() => ShopUI.HasInstance);
        game.Tap("SHOP_PACK_FREE").See("ONBOARDING_CARD_MANAGEMENT_3").Tap("FE_OK");
        ShopJourneys.OpenThePackUntilRevealed(game);
        game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.ReadingUntil(() => OnboardingManager.ActiveMessage == null).Wait(1);
        NoNewsYet(game);
        if (ShopUI.HasInstance && Shop.Instance.IsOpen)
            game.Back().Until(() => !Shop.Instance.IsOpen);
        NoNewsYet(game);
        for (var tries = 0; Decks.IsOpen && tries < 4; tries++)
            game.Tap(Decks.backButton).Wait(0.5f);
        game.See("PE_LOCATION_UNLOCKED").Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        game.UntilMapIsStill();

        game.Tap("HUB_DECKS").Until(() => Decks.IsOpen).Wait(1);
        TellOfANewPlace();
        game.Wait(2);
        NoNewsYet(game);
        game.Tap(Decks.backButton)
            .See("PE_LOCATION_UNLOCKED")
            .Tap("RS_CONTINUE")
            .Until(() => !ProgressEvents.IsShowing);
    }

    /// <summary>What the map does by itself when a place opens: the news is stored and told.</summary>
    private static void TellOfANewPlace()
    {
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(FrontEnd.MapLocation.Guild));
        ProgressEvents.Show(ProgressEvents.EventType.Location);
    }

    private static void NoNewsYet(GameDriver game)
    {
        game.Wait(0.5f);
        Assert.Null(ProgressEvents.CurrentEventUI);
        Assert.False(ProgressEvents.IsShowing);
        Assert.True(ProgressEvents.HasPending);
    }

    /// <summary>A hero hired in the tavern joins under the hero's banner, and the news closes on its button.</summary>
    [Journey]
    public static void AHiredHeroIsWelcomed(GameDriver game)
    {
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold) = (1, 1000));
        game.OpenTavern().Tap("HERO_CORVIN").Tap("TAVERN_HIRE_HERO").Tap("FE_YES");
        game.See("PE_HIRE_TITLE").See("HERO_CORVIN").Shot("news-hired-hero");

        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        Assert.Equal(2, game.Player.Archetypes.Count);
    }

    /// <summary>
    /// A hero that passes two levels in one gain is told one level-up, the newest, with the whole of the health it
    /// gained since the level before the news.
    /// </summary>
    [Journey]
    public static void TwoLevelsGainedAtOnceAreToldAsOneRise(GameDriver game)
    {
        game.PutAwayTheCalendar().UntilMapIsStill();
        // Experience raises a hero's level one by one, and each level is news.
        var hero = game.Player.Archetypes[0];
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(hero, 3));
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(hero, 4));
        ProgressEvents.Show(ProgressEvents.EventType.ArchetypeLevel);

        game.See("PE_HERO_LEVEL_TITLE").Wait(1).Shot("news-hero-two-levels");
        var line = game.Find<ProgressEventHeroLevelUpUI>(_ => true).mainLabel!.Text;
        Assert.Equal($"{"TAVERN_HP2".Localise()}: {hero.GetHealth(2)} <sprite=6> {hero.GetHealth(4)}", line);
        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        Assert.False(ProgressEvents.HasPending);
    }

    /// <summary>
    /// A new log-in builds the player's heroes anew: a hero's rise, and a hero's joining, that waited across it are
    /// told of the hero that the player has now, and the news of a hero whom the log-in no longer brings is let go.
    /// </summary>
    [Journey]
    public static void AHerosRiseWaitsAcrossANewLogIn(GameDriver game)
    {
        var before = game.Recruit("Wren")
            .Given(call => call.Profile.raidKeys = 5)
            .PutAwayTheCalendar()
            .UntilMapIsStill()
            .Player;
        var wren = game.Hero("Wren");
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(before.Archetypes[0], 3));
        ProgressEvents.Add(new ProgressEvents.ProgressEventHireHero(before.Archetypes[0]));
        ProgressEvents.Add(new ProgressEvents.ProgressEventHireHero(wren));
        var playerId = Session.Instance.PlayerId;
        game.ExpectError("403");
        game.Server.Transact(
            playerId,
            call =>
            {
                Gauntlore.Server.Sessions.Accounts.ExpireSession(call);
                call.Rows<Gauntlore.Server.Heroes.OwnedHero>().Remove(wren.Id);
            }
        );
        before.SellRaidKeys(2, () => { });
        game.Until(() => before == null);
        game.UntilLoaded().PutAwayTheCalendar();

        game.See("PE_HERO_LEVEL_TITLE").Wait(1);
        var hero = game.Player.Archetypes[0];
        var line = game.Find<ProgressEventHeroLevelUpUI>(_ => true).mainLabel!.Text;
        Assert.Equal($"{"TAVERN_HP2".Localise()}: {hero.GetHealth(2)} <sprite=6> {hero.GetHealth(3)}", line);
        game.Tap("RS_CONTINUE").See("PE_HIRE_TITLE").Wait(1);
        var joined = game.Find<Gauntlore.Client.Daily.ProgressEventHireHero>(_ => true);
        Assert.Equal(hero.archetypeName.Localise(), joined.heroName!.Text);
        Assert.Same(hero, joined.HeroLayout!.GetInChildren<HeroCollectionItem>()!.Archetype);
        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        Assert.False(ProgressEvents.HasPending);
    }

    /// <summary>
    /// The map is built anew after every fight: news of a place stored before one names the place after it, and
    /// news told just as a fight starts is not lost with the map that closes, but told on the map that comes back,
    /// over the town for a building of the town.
    /// </summary>
    [Journey]
    public static void TheNewsOfAPlaceOutlivesTheMapThatAFightCloses(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons[..^1]);
        var grubsGate = Locations.Mossgate.dungeons[^1];
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]);
        // Stored while the dungeon screen is up, when the map tells no news of places.
        var fen = Locations.TallowFen;
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(fen));
        game.Enter().Fell(Game.EnemyFaction).BackToMap();
        Assert.Equal(PlaceName(fen), TheNewsNames(game));

        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]);
        // Told in the very frame the fight begins, over the map that is about to close.
        game.Tap("DC_BATTLE");
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(FrontEnd.MapLocation.Guild));
        ProgressEvents.Show(ProgressEvents.EventType.Location);
        game.Until(() => DungeonFlow.Instance.SM.CurrentState == "Room");
        Assert.False(ProgressEvents.IsShowing);
        game.Fell(Game.EnemyFaction).BackToMap();
        // The fight brings back the campaign's view: a building's news waits for the town, past the rest.
        game.PutAwayTheCalendar().ReadTheNews();
        Assert.True(ProgressEvents.HasPending);
        game.Visit("BackToMain").UntilMapIsStill();
        Assert.Equal(
            WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Guild)!.GetTextTag().Localise(),
            TheNewsNames(game)
        );
    }

    /// <summary>
    /// A new player led to Mossgate by the tutorial, whose lesson has the floor as the campaign opens, fights there
    /// before its news could be told: the place is no news after that, on the map that the fight brings back.
    /// </summary>
    [Journey(FromFirstFrame = true, Tutorial = true)]
    public static void APlaceFoughtInBeforeItsNewsIsNotToldAsNew(GameDriver game)
    {
        game.FirstFight().MapIntro();
        var campaign = WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Campaign)!;
        game.Until(() => game.Step<CampaignIntro>().State == "WorldMap");
        game.Tap(campaign.Object).Until(() => game.Step<CampaignIntro>().State == "CampaignMap");
        game.UntilMapIsStill().Visit(Locations.Mossgate.dungeonSequenceName).See("DC_BATTLE");
        game.Enter().FightToTheEnd().ThroughTheResults();
        game.UntilMessage("ONBOARDING_TOLL_ROAD_3").Ok();
        game.Until(() => FrontEnd.HasInstance && DailyLoginUI.Instance.SM.CurrentState == "Onboarding", seconds: 120);
        game.Tap(DailyLoginUI.Instance.onboardingClaimNowButton!);
        game.Until(() => OnboardingManager.GetStep<OnboardingCalendarIntro>() == null);
        // The news waits for the calendar, and then for the tutorial's words on the quest book.
        game.PutAwayTheCalendar().CollectTheFirstQuest();

        var mossgate = PlaceName(Locations.Mossgate);
        Assert.DoesNotContain(mossgate, PlacesTold(game));
        Assert.Contains(Locations.Mossgate.Id, game.Player.IntroducedLocations);
    }

    /// <summary>Reads all the news that comes, and gives the names of the places among it.</summary>
    private static List<string> PlacesTold(GameDriver game)
    {
        List<string> told = [];
        game.PutAwayTheCalendar().UntilMapIsStill();
        game.Wait(2);
        while (ProgressEvents.IsShowing)
        {
            game.PutAwayTheCalendar().Until(() => ProgressEvents.CurrentEventUI != null, what: "the news");
            var news = ProgressEvents.CurrentEventUI!;
            if (news.Has<ProgressEventLocationUI>())
                told.Add(game.Find<ProgressEventLocationUI>().placeName!.Text);
            game.Tap("RS_CONTINUE").Until(() => news == null).Wait(1);
            game.UntilMapIsStill().Wait(1);
        }
        return told;
    }

    private static string PlaceName(DungeonSequence sequence) =>
        WorldMap
            .Instance.dungeonSequenceLocations.Find(at =>
                at.dungeonSequence != null && at.dungeonSequence.Id == sequence.Id
            )!
            .GetTextTag()
            .Localise();

    /// <summary>Reads the news up to the first of a place, and gives the name it shows.</summary>
    private static string TheNewsNames(GameDriver game)
    {
        game.PutAwayTheCalendar();
        for (var other = 0; ; other++)
        {
            game.Until(() => ProgressEvents.CurrentEventUI != null, what: "the news");
            if (ProgressEvents.CurrentEventUI!.Has<ProgressEventLocationUI>() || other == 4)
                break;
            game.Tap("RS_CONTINUE").Until(() => ProgressEvents.CurrentEventUI == null);
        }
        var named = game.Find<ProgressEventLocationUI>().placeName!.Text;
        game.Tap("RS_CONTINUE").Until(() => ProgressEvents.CurrentEventUI == null);
        return named;
    }
}
