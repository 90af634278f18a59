/*
 * Plays the hub's map as a player would: day and night, news of new places, locked locations, the
 * deck button, dragging, and clicks on buttons that lie over buildings. The journeys move between
 * the town and the campaign's view with Visit, and let news and camera movement settle before they
 * check anything that these would disturb. Most checks read WorldMap directly, because a tap that
 * reached the wrong thing shows there as a changed view.
 */
namespace Gauntlore.Journeys;

public static class MapJourneys
{
    /// <summary>
    /// Night falls between 8.9 and 9 hours after the start, and 10 hours later it is day again. The
    /// two skips around nightfall pin the change to within a tenth of an hour.
    /// </summary>
    [Journey]
    public static void TheMapFollowsTheHour(GameDriver game)
    {
        game.Shot("town-by-day");
        game.Visit("MS_TAVERN").Shot("tavern-yard");
        // The first place is introduced on the first visit, and opens by itself.
        game.Visit("BackToMain").Visit("MS_CAMPAIGN").AfterTheNews().Shot("campaign-by-day");

        game.Skip(TimeSpan.FromHours(8.9));
        Assert.True(WorldMap.Instance.DayTime);
        game.Skip(TimeSpan.FromHours(0.1)).Wait(3).Shot("campaign-by-night");
        Assert.False(WorldMap.Instance.DayTime);
        game.Visit("BackToMain").Shot("town-by-night");
        Assert.NotNull(WorldMap.Instance.GetInChildren<DayNightActivation>());
        // A range, because the night only has to dim the sun without putting it out; by day the
        // strength is exactly 1.
        Assert.InRange(SunStrength(), 0.1f, 0.7f);

        game.Skip(TimeSpan.FromHours(10));
        Assert.Null(WorldMap.Instance.GetInChildren<DayNightActivation>());
        // The night's objects are gone at once, but the sun needs time to return to full strength.
        game.Wait(4);
        Assert.Equal(1, SunStrength());

        static float SunStrength()
        {
            var sun = WorldMap.Instance.Sun;
            Assert.NotNull(sun);
            var light = sun.Get<Light>();
            Assert.NotNull(light);
            return light.Intensity;
        }
    }

    /// <summary>
    /// The news of the town's buildings, come while the campaign's view is up (held back by a fight, say), waits for
    /// the town: there the places are told one after the other, and the town is left as it was.
    /// </summary>
    [Journey]
    public static void BuildingsNewsWaitsForTheTownAndLeavesItAsItWas(GameDriver game)
    {
        game.Visit("MS_CAMPAIGN").AfterTheNews();
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(FrontEnd.MapLocation.KingsArena));
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(FrontEnd.MapLocation.Guild));
        // Asked to show while the campaign's view is up, the news must stay pending and open no
        // window.
        ProgressEvents.Show();
        game.Wait(2);
        Assert.Null(ProgressEvents.CurrentEventUI);
        Assert.True(ProgressEvents.HasPending);

        game.Visit("BackToMain").UntilMapIsStill();
        List<string> names = [];
        // The count keeps the loop going until a first piece of news has been told, even if none
        // is showing yet when it starts.
        while (ProgressEvents.IsShowing || names.Count == 0)
        {
            game.Until(() => ProgressEvents.CurrentEventUI != null, what: "the news");
            // Keeps hold of this very pop-up, so that the wait below ends when it closes and the
            // next one is not mistaken for it.
            var popUp = ProgressEvents.CurrentEventUI!;
            game.Shot($"buildings-news-{names.Count}");
            names.Add(game.Find<ProgressEventLocationUI>().placeName!.Text);
            game.Tap("RS_CONTINUE").Until(() => popUp == null);
        }
        game.UntilMapIsStill().Wait(1).Shot("buildings-told");
        // The places must be told in the order they were added, each once.
        Assert.Equal([Plate(FrontEnd.MapLocation.KingsArena), Plate(FrontEnd.MapLocation.Guild)], names);
        Assert.False(WorldMap.Instance.Campaign);
        // The news must leave the name plates of the town's buildings showing again; the boss's
        // lair is left out of this check.
        Assert.All(
            WorldMap.Instance.mapLocations.Where(building => building.location != FrontEnd.MapLocation.BossLair),
            building => Assert.True(building.UI!.IsActiveInTree, building.location.ToString())
        );

        static string Plate(FrontEnd.MapLocation kind) => WorldMap.Instance.GetLocation(kind)!.GetTextTag().Localise();
    }

    /// <summary>
    /// Tries locked buildings in the town and then a locked place in the campaign: each must answer
    /// with its condition and open nothing. Required fame is stored from 0, hence the + 1 in the
    /// texts.
    /// </summary>
    [Journey]
    public static void ALockedLocationExplainsItself(GameDriver game)
    {
        game.Visit("KingsArena")
            .See("ARENA_FAME_LOCK".LocaliseFormat(Pit.Instance.fameLevelRequired + 1))
            .Shot("locked-building");
        // While the message is up, the map behind it must not react.
        Assert.False(WorldMap.TakesInput);
        game.Tap("FE_OK");
        game.Visit("MS_GAUNTLET")
            .See("BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(Challenges.Instance.fameLevelRequired + 1))
            .Tap("FE_OK");

        game.Visit("MS_CAMPAIGN").AfterTheNews().See("LOCATION_TALLOW_FEN");
        Assert.False(game.Shows("LOCATION_GRUMBLEDEEP"));
        // The path to the open place is bright, the one to the next is dull, and the one after
        // that stays hidden, as does its name.
        Assert.Equal([MapPath.EState.Bright, MapPath.EState.Dull, MapPath.EState.Hidden], FirstPaths());
        game.Visit("TallowFen")
            .See(LockedInfo(Locations.TallowFen, Locations.Mossgate))
            .Shot("locked-location")
            .Tap("FE_OK");
        Assert.False(FrontEnd.Instance.AreDungeonsOpen);

        // Kept in a variable so that the same place can be checked again once it is open: first
        // drained of colour, later in its normal shading.
        var fen = WorldMap.Instance.dungeonSequenceLocations[1];
        Assert.Equal(Shading.Desaturated, fen.Require<MeshRenderer>().Materials[0].Shading);
        (DungeonManager.Instance.allDungeonsAvailable, DungeonManager.Instance.CachedOpenDungeonSequences) = (
            true,
            null
        );
        // The cached list of open places was cleared along with the switch above, so the map has
        // to work it out again and shows the third place too.
        game.See("LOCATION_GRUMBLEDEEP");
        game.AfterTheNews().Visit("BackToMain").Visit("MS_CAMPAIGN").Shot("campaign-open");
        Assert.Equal(Shading.Toon, fen.Require<MeshRenderer>().Materials[0].Shading);
        Assert.All(FirstPaths(), state => Assert.Equal(MapPath.EState.Bright, state));

        // Builds the expected text: the closed place, the place that opens it, and the last
        // dungeon there at normal difficulty.
        static string LockedInfo(DungeonSequence closed, DungeonSequence opener) =>
            "MS_LOCATION_LOCKED_INFO".LocaliseFormat(
                closed.dungeonSequenceName.Localise(),
                opener.GetDisplayName(),
                opener.GetDisplayName(opener.dungeons[^1], DungeonBase.EDungeonDifficulty.NORMAL)
            );

        // Takes the first three places, so the map must have at least that many, each with a path
        // leading to it.
        static List<MapPath.EState> FirstPaths() =>
            WorldMap.Instance.dungeonSequenceLocations[..3].ConvertAll(place => place.PathTo!.CurrentState);
    }

    /// <summary>
    /// One feeder card must show as a count of 1. The badge is compared with the game's own rule
    /// and not with a fixed value, so it follows that rule if it changes.
    /// </summary>
    [Journey]
    public static void TheDeckButtonCountsTheCardsToFeedAndOpensTheDecks(GameDriver game)
    {
        var clay = FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common);
        game.Given(call => Gauntlore.Server.Sessions.OwnedItems.AddFeederCard(call, clay.Id, 1)).UntilMapIsStill();
        Assert.Single(game.Player.FeederCards);
        Assert.Equal(FrontEnd.ShouldShowCardUpgradeAlert(), SideButton.Of<DecksSideButton>().badge!.IsActiveInTree);
        Assert.Equal("1", SideButton.Of<DecksSideButton>().count!.Text);
        game.Tap("HUB_DECKS").Until(() => CardManagement.Instance.IsOpen).See("CM_EDIT_DECK").Back();
        game.Until(() => !CardManagement.Instance.IsOpen);
    }

    /// <summary>
    /// Checks four things in turn: the ground stays under the pointer, a drag from a button leaves
    /// the map alone, a quick release lets it coast, and a pull past the edge springs back.
    /// </summary>
    [Journey]
    public static void TheMapIsDraggedCoastsAndSpringsBack(GameDriver game)
    {
        var camera = WorldMap.Instance.TouchCamera!;
        var (home, middle, aside) = (camera.Object.Position, game.Options.ScreenSize / 2, new Vector2(80, 0));

        // By a building and by its name plate: the ground stays under the pointer, and the release opens nothing.
        foreach (var handle in (string[])["Tavern", "MS_TAVERN"])
        {
            game.Wait(1).Press(handle);
            // The second drag goes the opposite way, which brings the map back to about where it
            // began.
            var to = Input.MousePosition + (handle == "Tavern" ? aside : -aside);
            // The ground point under the pointer before the drag, to be compared with the one
            // under it afterwards.
            camera.RayCast(Input.MousePosition, out var grabbed);
            game.DragTo(to).Release();
            camera.RayCast(to, out var held);
            Assert.True(Vector3.Distance(grabbed, held) < 0.01f);
            Assert.False(WorldMap.Instance.Tavern);
        }

        var before = camera.Object.Position;
        // This drag starts on a button of the hub and ends on the map, so the camera must not move
        // at all.
        game.Drag("HUB_QUESTS", onto: middle);
        Assert.Equal(before, camera.Object.Position);

        game.Press(middle);
        // A single move of 20 pixels, released at once, leaves the map with speed. The pointer
        // went right, so the camera coasts left and its X falls.
        World.Get<InputQueue>().Move(middle + aside / 4);
        game.Release();
        var letGo = camera.Object.Position;
        game.Wait(2);
        Assert.InRange(letGo.X - camera.Object.Position.X, 3, 10);

        // 400 pixels to the right pull the camera beyond its left bound, but no further than
        // maxDistOutsideBounds.
        game.Press(middle).DragTo(middle + aside * 5);
        var edge = camera.ActiveCameraBounds.Bounds.Min.X;
        Assert.InRange(edge - camera.Object.Position.X, 1, camera.maxDistOutsideBounds);
        game.Shot("dragged-to-the-edge").Release().Wait(1);
        // After the release the camera settles on the bound itself, and its height has not changed
        // through all the drags.
        Assert.Equal(edge, camera.Object.Position.X, 0.01f);
        Assert.Equal(home.Y, camera.Object.Position.Y, 0.001f);
    }

    /// <summary>
    /// A tap that went through the button would open the tavern's view as well as the shop.
    /// </summary>
    [Journey]
    public static void AClickOnAButtonDoesNotReachTheBuildingBehindIt(GameDriver game)
    {
        var button = ShopSideButton.Root;
        var tavern = WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Tavern)!.Require<BoxCollider>();
        game.Wait(1);
        // Lays the shop's button right over the tavern: the building's centre is turned into a
        // screen point, and that into a place on the canvas.
        button.Position = Canvas.ScreenToWorld(Camera.Main!.WorldToScreen(tavern.Bounds.Center).XY);

        game.Tap(button.GetInChildren<Button>()!).Until(() => ShopUI.HasInstance).See("SHOP_PACK_BRONZE");
        Assert.False(WorldMap.Instance.Tavern);
    }
}
