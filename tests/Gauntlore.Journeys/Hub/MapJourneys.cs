namespace Gauntlore.Journeys;

public static class MapJourneys
{
    [Journey]
    public static void TheMapFollowsTheHour(GameDriver game)
    {
        game.Shot("town-by-day");
        game.Visit("MS_TAVERN").Shot("tavern-yard");
        game.Visit("BackToMain").Visit("MS_CAMPAIGN").Shot("campaign-by-day");

        game.Skip(TimeSpan.FromHours(8.9));
        Assert.True(WorldMap.Instance.DayTime);
        game.Skip(TimeSpan.FromHours(0.1)).Wait(3).Shot("campaign-by-night");
        Assert.False(WorldMap.Instance.DayTime);
        game.Visit("BackToMain").Shot("town-by-night");
        Assert.NotNull(WorldMap.Instance.GetInChildren<DayNightActivation>());

        game.Skip(TimeSpan.FromHours(10));
        Assert.Null(WorldMap.Instance.GetInChildren<DayNightActivation>());
    }
}
