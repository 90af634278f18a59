namespace Gauntlore.Server.Campaign;

/// <summary>The challenges take turns by the week. Each runs from Tuesday to Sunday, UTC; on Mondays there is none.</summary>
public static class ChallengeCalendar
{
    private const long Day = 24 * 60 * 60;
    private const long Week = 7 * Day;
    private const long FirstMonday = 4 * Day;

    private sealed class ChallengeConfig;

    [Get("v1/player/challenges")]
    private static object Read(Call call)
    {
        var challenges = call.Config.All<ChallengeConfig>().Keys.ToList();
        var (week, intoWeek) = Math.DivRem(call.Now - FirstMonday, Week);

        // Without keys, since a countdown of 0 would have the client ask again every second.
        if (challenges.Count == 0 || intoWeek < Day)
            return new { };

        return new { active_challenge = challenges[(int)(week % challenges.Count)], seconds_left = Week - intoWeek };
    }
}
