namespace Gauntlore.Client.Daily;

[Pending]
public static class DailyQuests
{
    public static void Initialise(List<string> easyQuests, List<string> hardQuests, long secondsToNext) { }

    public static void SendAnalyticsForNewQuests() { }

    public static bool IsActive => false;

    public static bool ThereAreNewQuests => false;

    public static bool ThereAreRewardsToCollect => false;

    public static bool ShouldShowDailyQuests => false;

    public static long secondsToNextDailyQuests => 0;

    public static void ShowUI() { }
}
