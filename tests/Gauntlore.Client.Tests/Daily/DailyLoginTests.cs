using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>The calendar's claims against the real server: the client gives what the server granted, once.</summary>
public sealed class DailyLoginTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().PutAwayTheCalendar();

    private static DailyLogin Calendar => DailyLogin.Instance;

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void TodaysRewardIsGivenAsTheServerGrantedItAndTomorrowsWaitsForTomorrow()
    {
        var before = (game.Player.Gold, game.Player.Stamina, game.Player.Fragments);
        Assert.True(Calendar.playerInfo.canCollectReward);
        Assert.False(Calendar.CurrentDayAlreadyClaimed());

        Calendar.ClaimTodaysReward();
        game.UntilSaved();

        Assert.NotEqual(before, (game.Player.Gold, game.Player.Stamina, game.Player.Fragments));
        Assert.True(Calendar.CurrentDayAlreadyClaimed());
        Assert.False(Calendar.playerInfo.canCollectReward);
        Assert.Contains(Calendar.GetReward(0), Calendar.loginRewards);

        // The seventh day gives gems and the fourteenth a wildcard, which show before they come; other days do not.
        Assert.Equal(Calendar.gemRewards[0], Calendar.GetReward(6));
        Assert.Equal(Calendar.wildcardRewards[0], Calendar.GetReward(13));
        Assert.Null(Calendar.GetReward(2));

        // A day in both lists is a gems day.
        var wildcardDays = Calendar.wildcardRewardDays;
        Calendar.wildcardRewardDays = [14, 7];
        Assert.Equal(Calendar.gemRewards[0], Calendar.GetReward(6));
        Calendar.wildcardRewardDays = wildcardDays;
        game.Skip(TimeSpan.FromDays(1));
        ReadFromServer();
        Assert.Equal((1, true), (Calendar.GetCurrentDay(), Calendar.playerInfo.canCollectReward));
        Assert.Equal(28, Calendar.playerInfo.dailyRewards.Count);
    }

    /// <summary>The reward's pop-up is kept for the next claim, which shows it again.</summary>
    [Fact]
    public void TheNextDaysClaimShowsItsRewardAsTheFirstDid()
    {
        var screen = DailyLoginUI.Instance;
        for (var day = 0; day < 2; day++)
        {
            screen.Activate();
            game.Until(screen.IsActive).Tap(screen.rewardsList.Children[day]);
            game.See("DAILY_LOGIN_CALENDAR_TODAYS_REWARD").Tap("RS_CONTINUE").Until(() => !screen.IsActive());
            Assert.True(Calendar.CurrentDayAlreadyClaimed());
            game.Skip(TimeSpan.FromDays(1));
            ReadFromServer();
        }
        Assert.Equal(2, Calendar.GetCurrentDay());
    }

    /// <summary>
    /// The counter reads the days before today, today once claimed, and the month's card once claimed on the last
    /// day, out of the month's days with the card's own.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(5, false, false, 5)]
    [InlineData(5, true, false, 6)]
    [InlineData(27, false, false, 27)]
    [InlineData(27, false, true, 28)]
    public void TheCounterReadsTheDaysCollectedAndTheMonthsCard(int day, bool todayClaimed, bool card, int collected)
    {
        var (kept, days) = (Calendar.playerInfo, Calendar.GetNumTotalRewards());
        DailyLogin.Initialise(
            new()
            {
                currentMonth = kept.currentMonth,
                currentDay = day,
                dailyRewards = [.. Enumerable.Range(0, days).Select(i => i < day || (i == day && todayClaimed))],
                claimedSRCards = card ? [kept.currentMonth] : [],
            }
        );
        var screen = DailyLoginUI.Instance;

        screen.Activate();
        game.Until(screen.IsActive);

        Assert.Equal($"Collected {collected} of {days}", screen.progressText!.Text);
        Assert.Equal((float)collected / days, screen.progressBar!.FillAmount, 3);
        ReadFromServer();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheNextRewardsNoticeWaitsUntilItsCountdownRunsOut(int spared, bool planned)
    {
        Calendar.ClaimTodaysReward();
        game.UntilSaved();
        var left = Calendar.secondsToNextCollection;
        Assert.InRange(left, 600, 86400);

        // Counted down without the clock moving, so that the notice would still be far enough ahead to be planned.
        Calendar.DecrementSecondsToNextCollection((int)left - spared);
        Assert.Equal(spared, Calendar.secondsToNextCollection);
        game.World.SetPaused(true);
        var text = "DAILY_LOGIN_CALENDAR_NOTIFICATION_01".Localise();
        var scheduled = ((RecordedNotifications)OutsideServices.Current.Notifications).Scheduled;
        Assert.Equal(planned, scheduled.Any(notice => notice.Subtitle == text));
    }

    /// <summary>
    /// The calendar opens by itself only while today's reward waits and once the tutorial has shown it; claimed, it
    /// stays shut at the next start that day.
    /// </summary>
    [Fact]
    public void TheCalendarOpensByItselfOnlyWhileTodaysRewardWaitsAndOnceTheTutorialShowedIt()
    {
        Assert.True(DailyLogin.CanShowDailyLoginCalendar());
        var lesson = Calendar.onboardingStepRequirement!;
        game.Player.CompletedOnboardingSteps.Remove(lesson.Id);
        Assert.False(DailyLogin.CanShowDailyLoginCalendar());
        game.Player.CompletedOnboardingSteps.Add(lesson.Id);

        Calendar.ClaimTodaysReward();
        game.UntilSaved();
        Assert.False(DailyLogin.CanShowDailyLoginCalendar());
        game.Restart().Wait(2);
        Assert.False(DailyLoginUI.Instance.IsActive());
    }

    /// <summary>
    /// The month's last day is its card's: the day waits until the card is claimed, which ends it, and only then does
    /// the calendar's button show.
    /// </summary>
    [Fact]
    public void TheMonthsLastDayIsItsCardsAndTheCardEndsTheDay()
    {
        var last = Calendar.GetNumTotalRewards() - 1;
        game.Given(call =>
        {
            var state = call.State<Gauntlore.Server.Daily.LoginCalendar.CalendarState>();
            (state.day, state.dailyRewards) = (last, [.. Enumerable.Repeat(true, last), false]);
        });
        game.Until(() => Calendar.cards[0].IsLoaded);
        game.PutAwayTheCalendar();
        Assert.True(Calendar.IsLastDay());
        Assert.Equal(
            (true, false, false),
            (
                Calendar.playerInfo.canCollectReward,
                Calendar.CurrentDayAlreadyClaimed(),
                Calendar.ShouldShowCalendarButton()
            )
        );
        var card = Calendar.cards[0].Id;
        var copies = game.Player.Collection.Count(owned => owned.Id == card);

        Calendar.ClaimSRCard();
        game.UntilSaved();

        Assert.Equal([0], Calendar.playerInfo.claimedSRCards);
        Assert.Equal(
            (false, true, true),
            (
                Calendar.playerInfo.canCollectReward,
                Calendar.CurrentDayAlreadyClaimed(),
                Calendar.ShouldShowCalendarButton()
            )
        );
        Assert.Equal(copies + 1, game.Player.Collection.Count(owned => owned.Id == card));
        game.PutAwayTheCalendar();
    }

    private void ReadFromServer()
    {
        var record = game.OnServer(call => GameJson.ToNode(ProfileRequested.RecordOf(call)));
        DailyLogin.Initialise(record["dailyLoginInfo"].As<DailyLogin.DailyLoginPersistence>());
    }
}
