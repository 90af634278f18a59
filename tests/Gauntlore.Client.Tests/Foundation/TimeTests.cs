/*
 * Checks the time helpers: availability windows, the ticker that hands out whole seconds, the text
 * for time left, countdowns and a clamped counter. The ticker tests advance Time by hand and then
 * step the world by zero, so what is delivered comes from real time and not from game time.
 * Countdowns are fed either by that ticker or by direct calls to Count.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class TimeTests : ClientTest
{
    private sealed class Sale : TimedResource;

    /// <summary>
    /// Dates are in milliseconds and now is in seconds, so 20 falls exactly on the end of 20,000:
    /// the resource is still available there and the window is not. Past the end the seconds left
    /// go negative.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, 11)]
    [InlineData(10, true, true, 10)]
    [InlineData(20, true, false, 0)]
    [InlineData(21, false, false, -1)]
    public void OnlyATimedResourceIncludesItsEnd(long now, bool resource, bool window, int secondsLeft)
    {
        var sale = new Sale
        {
            hasStartDate = true,
            start = 10_000,
            hasEndDate = true,
            end = 20_000,
        };
        var dates = new DateAvailability
        {
            hasStartDate = true,
            start = 10_000,
            hasEndDate = true,
            end = 20_000,
        };

        Assert.Equal(
            (resource, window, secondsLeft),
            (sale.IsAvailable(now), dates.IsAvailable(now), sale.GetSecondsToEndDate(now))
        );
    }

    [Fact]
    public void APatchMovesADateButCannotAddOne()
    {
        // With hasEndDate unset, the patched end of 6000 has no effect: the sale is still open at
        // 7 s and reports 0 seconds to its end. The patched start does count, as 4 s is too early.
        var sale = new Sale { hasStartDate = true };

        sale.LoadConfig(new TimedResource.TimedResourceConfig { start = 5000, end = 6000 });

        Assert.Equal((false, true, 0), (sale.IsAvailable(4), sale.IsAvailable(7), sale.GetSecondsToEndDate(1)));
    }

    [Fact]
    public void TheTickerDeliversWholeSecondsAndKeepsTheFraction()
    {
        List<int> delivered = [];
        new SceneObject("Ticker").Add<RealtimeManager>().Add(delivered.Add);
        Clock.TimeScale = 0;

        // 0.5 gives nothing; 2.2 makes 2.7, so 2 go out and 0.7 stays; 0.1 makes 0.8; 0.25 makes
        // 1.05, so 1 goes out. An hour then arrives as one call of 3600.
        foreach (var seconds in new[] { 0.5, 2.2, 0.1, 0.25, 3600 })
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(0);
        }

        Assert.Equal([2, 1, 3600], delivered);
    }

    /// <summary>
    /// 86,399 is one second short of a day and 90,061 is a day, an hour, a minute and a second, so
    /// the pair straddles the point where the expiry text changes form.
    /// </summary>
    [Theory]
    [InlineData(86_399, "23:59:59", "23:59:59")]
    [InlineData(90_061, "1.01:01:01", "MB_EXPIRY_DAYS_HOURS")]
    [InlineData(0, "00:00:00", "00:00:00")]
    [InlineData(-5, "-00:00:05", "-00:00:05")]
    public void ATimeLeftReadsTheSameOnEveryScreen(long seconds, string digits, string expiry)
    {
        Assert.Equal(digits, TimeLeft.Digits(seconds));
        Assert.Equal(expiry, TimeLeft.Expiry(seconds));
        Assert.Equal(expiry, RealtimeManager.TimeSpanToString(TimeLeft.Span(seconds)));
    }

    [Fact]
    public void ACountdownEndsOnceWhenItsTimeRunsOut()
    {
        var ended = 0;
        var ticker = new SceneObject("Ticker").Add<RealtimeManager>();
        var countdown = new Countdown(() => ended++);
        ticker.Add(countdown.Count);
        countdown.Seconds = 5;

        // The count goes 5, 2, 1, -6. The last tick of 4 is ignored because the countdown is no
        // longer running.
        foreach (var seconds in new[] { 3, 1, 7, 4 })
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(0);
        }

        // Unknown until the server is read again: the late tick leaves it below zero, and it stays there.
        Assert.Equal((1, -6, false), (ended, countdown.Seconds, countdown.IsRunning));
        // Setting a positive time arms the countdown again, so it can end a second time.
        countdown.Seconds = 2;
        countdown.Count(2);
        Assert.Equal(2, ended);
    }

    /// <summary>
    /// Count returns true only on the tick that takes a positive value to zero or below; a value
    /// already at or under zero is left as it is. The int, long and Countdown forms must agree.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, false)]
    [InlineData(2, 2, 0, true)]
    [InlineData(1, 7, -6, true)]
    [InlineData(0, 5, 0, false)]
    [InlineData(-3, 1, -3, false)]
    public void SecondsThatARecordKeepsCountAsACountdownsOwn(int left, int tick, int after, bool ran)
    {
        var (narrow, wide) = (left, (long)left);
        Assert.Equal(ran, Countdown.Count(ref narrow, tick));
        Assert.Equal(ran, Countdown.Count(ref wide, tick));
        Assert.Equal((after, (long)after), (narrow, wide));

        var ended = 0;
        var countdown = new Countdown(() => ended++) { Seconds = left };
        countdown.Count(tick);
        Assert.Equal((after, ran ? 1 : 0), (countdown.Seconds, ended));
    }

    /// <summary>
    /// Starting from 8, the sum is clamped between 0 and EndValue: 13 becomes 10 and -12 becomes 0.
    /// With an end of 0 the result is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 10)]
    [InlineData(10, -20, 0)]
    [InlineData(10, 1, 9)]
    [InlineData(0, 5, 0)]
    public void ACounterStaysInItsRange(float end, float delta, float expected)
    {
        var counter = new Counter { EndValue = end, CurrentValue = 8 };
        counter.Count(delta);
        Assert.Equal(expected, counter.CurrentValue);
    }
}
