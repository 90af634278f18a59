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
