/*
 * Checks how Period cuts Unix seconds into days and weeks in UTC. Index numbers the periods,
 * StartOf turns a number back into its first second, and Into and Left measure from a moment to
 * the two edges of its period. At a start Into is 0 and Left is the full length, so Left is never
 * 0 in these cases.
 */
namespace Gauntlore.Server.Tests.Rules;

public sealed class PeriodTests
{
    private static long At(int year, int month, int day, int hour = 0) =>
        new DateTimeOffset(year, month, day, hour, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    [InlineData(DayOfWeek.Monday, 2030, 1, 7, 0, 0, 7 * 24)]
    [InlineData(DayOfWeek.Monday, 2030, 1, 13, 23, 6 * 24 + 23, 1)]
    [InlineData(DayOfWeek.Tuesday, 2030, 1, 7, 12, 6 * 24 + 12, 12)]
    [InlineData(DayOfWeek.Thursday, 1970, 1, 1, 0, 0, 7 * 24)]
    public void AWeekBeginsAtMidnightOnItsFirstDay(
        DayOfWeek first,
        int year,
        int month,
        int day,
        int hour,
        long hoursInto,
        long hoursLeft
    )
    {
        var weeks = Period.WeeksFrom(first);
        var now = At(year, month, day, hour);
        Assert.Equal((hoursInto, hoursLeft), (weeks.Into(now) / Period.Hour, weeks.Left(now) / Period.Hour));
        Assert.Equal(now - weeks.Into(now), weeks.StartOf(weeks.Index(now)));
    }

    [Fact]
    public void ADayRollsOverAtMidnightAndCountsOnBeforeTheFirstStart()
    {
        var (lastSecond, midnight) = (At(2030, 1, 7) - 1, At(2030, 1, 7));
        Assert.Equal(1, Period.Days.Index(midnight) - Period.Days.Index(lastSecond));
        Assert.Equal((1, Period.Day), (Period.Days.Left(lastSecond), Period.Days.Left(midnight)));
        // Ten seconds before 1970 belongs to day -1, 86390 seconds in; division that rounds
        // towards zero would give day 0.
        Assert.Equal((-1, Period.Day - 10), (Period.Days.Index(-10), Period.Days.Into(-10)));
    }
}
