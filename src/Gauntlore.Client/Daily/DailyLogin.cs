namespace Gauntlore.Client.Daily;

[Pending]
public static class DailyLogin
{
    public sealed class DailyLoginPersistence;

    public static void Initialise(DailyLoginPersistence record) { }

    public const string notificationOwner = "daily_bonus_ready";

    public static void ShowDailyLoginCalendarIfNeeded() { }

    public static void ForceShowLoginCalendar() { }
}
