namespace Gauntlore.Journeys;

public static class StartUpJourneys
{
    [Journey(FromFirstFrame = true)]
    public static void StartsBehindTheLoadingScreen(GameDriver game)
    {
        game.Until(() => Scenes.Loaded.Any(scene => scene.Name == "WorldMap_01"));
        Assert.True(game.Shows("FE_LOADING"));
        Assert.False(WorldMap.IsReached);
        game.Shot("loading", settleSeconds: 0);

        game.UntilLoaded();
        Assert.False(game.Shows("FE_LOADING"));
        // A new player's first day: the calendar is the first thing on the map.
        Assert.True(DailyLoginUI.Instance.IsActive());
        Assert.True(WorldMap.IsReached);
        Assert.False(WorldMap.TakesInput);
        game.PutAwayTheCalendar();
        Assert.True(WorldMap.TakesInput);
    }

    /// <summary>As soon as the loading screen begins to fade out, the map is what the player sees and drags.</summary>
    [Journey(FrameRate = 60)]
    public static void TheMapTakesADragWhileTheLoadingScreenFades(GameDriver game)
    {
        game.Restart(untilLoaded: false);
        var loader = AsyncLevelLoader.Instance;
        game.Until(() => FrontEnd.HasInstance && !loader.IsShowing);
        // The day's calendar, whose card was loaded behind the loading screen, opens without the connecting overlay.
        Assert.True(WorldMap.IsReached);
        game.Until(() => DailyLoginUI.Instance.IsActive(), seconds: 0.1f).Step();
        game.PutAwayTheCalendar();
        Assert.True(WorldMap.TakesInput);

        var camera = WorldMap.Instance.TouchCamera!.Object;
        var before = camera.Position;
        var events = World.Get<InputQueue>();
        var middle = Device.Current.ScreenSize / 2;
        events.Move(middle);
        events.Press();
        game.Step();
        for (var frame = 1; frame <= 6; frame++)
        {
            events.Move(middle + new Vector2(40 * frame, 20 * frame));
            game.Step();
        }
        Assert.False(loader.IsHidden());
        events.Release();
        game.Step();
        Assert.NotEqual(before, camera.Position);

        // A new load covers the game again at once.
        loader.LoadLevels(["WorldMap_01", "frontend"]);
        Assert.True(loader.IsShowing);
        game.UntilLoaded();
    }

    [Journey]
    public static void ComesBackAsTheSamePlayer(GameDriver game)
    {
        var player = Session.Instance.PlayerId;
        game.Restart();
        Assert.Equal(player, Session.Instance.PlayerId);
    }

    [Journey]
    public static void FetchesItsTextsOnlyOnce(GameDriver game)
    {
        game.Restart();
        Assert.Equal(1, game.Wire.Count($"/language-{game.Options.Language}"));
    }

    [Journey]
    public static void RebootsInTheMiddleOfALoad(GameDriver game)
    {
        var before = game.Player;
        AsyncLevelLoader.Instance.LoadLevels(["WorldMap_01", "frontend"]);
        game.Until(() => AsyncLevelLoader.Instance.LoadingState == AsyncLevelLoader.ELoadingState.Loading);
        Session.Instance.Reboot();
        game.UntilLoaded();
        Assert.NotSame(before, game.Player);
    }
}
