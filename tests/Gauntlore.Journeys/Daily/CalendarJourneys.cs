namespace Gauntlore.Journeys;

public static class CalendarJourneys
{
    /// <summary>The calendar opens by itself on a new player's first day, and on the next day at the next start.</summary>
    [Journey]
    public static void TheCalendarOpensOnANewDayAndTodaysTileGivesItsReward(GameDriver game)
    {
        var calendar = DailyLogin.Instance;
        game.Until(() => DailyLoginUI.Instance.IsActive()).See("DAILY_LOGIN_CALENDAR_TITLE").Shot("calendar");
        var gold = (game.Player.Gold, game.Player.Stamina, game.Player.Fragments);
        // Until today's tile is claimed, the back key leaves the calendar open and the game running.
        game.Back().Step(5);
        Assert.True(DailyLoginUI.Instance.IsActive());
        Assert.False(Device.Current.QuitRequested);

        game.Tap(DailyLoginUI.Instance.rewardsList.Children.First());
        game.See("DAILY_LOGIN_CALENDAR_TODAYS_REWARD");
        game.Shot("calendar-reward");
        Assert.NotEqual(gold, (game.Player.Gold, game.Player.Stamina, game.Player.Fragments));
        Assert.True(calendar.CurrentDayAlreadyClaimed());
        game.Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());

        // The next day, the calendar stands on its second day; a new scene opens it again.
        game.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.Until(() => DailyLoginUI.Instance.IsActive());
        Assert.Equal(1, DailyLogin.Instance.GetCurrentDay());
        game.Shot("calendar-second-day");
    }
}
