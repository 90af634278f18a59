namespace Gauntlore.Server.Campaign;

/// <summary>The challenges take turns by the week. Each runs from Tuesday to Sunday, UTC; on Mondays there is none.</summary>
public static class ChallengeCalendar
{
    private static readonly Period Weeks = Period.WeeksFrom(DayOfWeek.Monday);

    private sealed class ChallengeConfig;

    [Get("v1/player/challenges")]
    private static object Read(Call call)
    {
        var challenges = call.Config.All<ChallengeConfig>().Keys.ToList();
        var (week, intoWeek) = (Weeks.Index(call.Now), Weeks.Into(call.Now));

        // Without keys, since a countdown of 0 would have the client ask again every second.
        if (challenges.Count == 0 || intoWeek < Period.Day)
            return new { };

        return new
        {
            active_challenge = challenges[(int)(week % challenges.Count)],
            seconds_left = Weeks.Left(call.Now),
        };
    }
}
