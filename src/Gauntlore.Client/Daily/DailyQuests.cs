namespace Gauntlore.Client.Daily;

[Pending]
public static class DailyQuests
{
    public static void Initialise(List<string> easyQuests, List<string> hardQuests, long secondsToNext) { }

    public static void SendAnalyticsForNewQuests() { }
}
