namespace Gauntlore.Journeys;

public static class CalendarJourneys
{
    /// <summary>The calendar opens by itself on a new player's first day, and on the next day at the next start.</summary>
    [Journey]
    public static void TheCalendarOpensOnANewDayAndTodaysTileGivesItsReward(GameDriver game)
    {
        var calendar = DailyLogin.Instance;
        game.Until(() => DailyLoginUI.Instance.IsActive()).See("DAILY_LOGIN_CALENDAR_TITLE").Shot("calendar");
        // The grid holds every day but the last, and the month's card says it is that last day, the one the count
        // of collected days runs to.
        var last = calendar.GetNumTotalRewards();
        Assert.Equal(last - 1, DailyLoginUI.Instance.rewardsList.Children.Count());
        Assert.Equal("DAILY_LOGIN_CALENDAR_CARD_DAY".LocaliseFormat(last), DailyLoginUI.Instance.cardDayText!.Text);
        Assert.Equal(Collected(0, last), DailyLoginUI.Instance.progressText!.Text);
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
        Assert.Equal(Collected(1, last), DailyLoginUI.Instance.progressText!.Text);
        game.Shot("calendar-second-day");
    }

    private static string Collected(int days, int of) => "DAILY_LOGIN_CALENDAR_COLLECTED".LocaliseFormat(days, of);

    /// <summary>News that comes while the day's calendar is up waits until it is put away, and then comes one at a time.</summary>
    [Journey]
    public static void NewsWaitsForTheCalendarAndThenComesOneAtATime(GameDriver game)
    {
        game.Until(() => DailyLoginUI.Instance.IsActive());
        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(1));
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(game.Player.Archetypes[0], 2));
        ProgressEvents.Show();
        game.Wait(2);
        Assert.Null(ProgressEvents.CurrentEventUI);
        Assert.False(ProgressEvents.IsInTheWay);

        game.Tap(DailyLoginUI.Instance.rewardsList.Children.First()).Tap("RS_CONTINUE");
        game.Until(() => !DailyLoginUI.Instance.IsActive()).See("PE_FAME_TITLE");
        Assert.False(game.Shows("PE_HERO_LEVEL_TITLE"));
        game.Tap("RS_CONTINUE").See("PE_HERO_LEVEL_TITLE");
        Assert.False(game.Shows("PE_FAME_TITLE"));
        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
    }

    /// <summary>
    /// News that comes while the calendar waits for its month's card waits too: it once came up first, and the
    /// calendar's window then opened behind it.
    /// </summary>
    [Journey]
    public static void NewsWaitsForTheCalendarThatIsOnItsWay(GameDriver game)
    {
        game.PutAwayTheCalendar();
        var (calendar, screen) = (DailyLogin.Instance, DailyLoginUI.Instance);
        // Next month's card has not been loaded yet.
        calendar.playerInfo.currentMonth = 1;
        Assert.False(calendar.cards[1].IsLoaded);
        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(1));
        screen.Activate();
        ProgressEvents.Show();
        Assert.True(screen.IsOpening);
        game.Until(() =>
        {
            Assert.Null(ProgressEvents.CurrentEventUI);
            return screen.IsActive();
        });
        Assert.False(screen.IsOpening);
        game.Wait(1);
        Assert.Null(ProgressEvents.CurrentEventUI);

        game.PutAwayTheCalendar().See("PE_FAME_TITLE");
        calendar.playerInfo.currentMonth = 0;
    }

    [Journey]
    public static void AGemDaysTileTakesItsGemsWhenTapped(GameDriver game)
    {
        // The seventh day shows its gems on its tile, and a tap on them takes the day as on any other day.
        game.PutAwayTheCalendar();
        game.Given(call =>
        {
            var calendar = call.State<Gauntlore.Server.Daily.LoginCalendar.CalendarState>();
            (calendar.day, calendar.dailyRewards) = (6, [.. Enumerable.Repeat(true, 6), false]);
        });
        game.Until(() => DailyLoginUI.Instance.IsActive()).Step(5);
        Assert.True(DailyLogin.Instance.IsGemsDay(DailyLogin.Instance.GetCurrentDay()));
        var gems = game.Player.Gems;
        game.Tap(DailyLoginUI.Instance.rewardsList.Children[6]);
        game.Until(DailyLogin.Instance.CurrentDayAlreadyClaimed);
        Assert.Equal(gems + 25, game.Player.Gems);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }
}
