namespace Gauntlore.Content.Daily;

/// <summary>Down the left edge under the quests: the day's quests with their time left, the mail and the calendar.</summary>
public static class DailyButtons
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void DailyQuests()
    {
        var daily = SideButtons.Side(Align.TopLeft, 1, null, "sunrise", Palette.Danger, order: 6, slides: false);
        var badge = daily.Alert().Holder;
        var done = daily.Button.Caption().FontSized(36).Bottom(44, 22);
        daily.DrivenBy<DailyQuestsSideButton>(badge: badge, text: daily.Name, count: done);
    }

    [Declares]
    private static void Mail() =>
        SideButtons.Side(Align.TopLeft, 2, "HUB_MAIL", "envelope", Palette.Other, order: 7).DrivenBy<MailSideButton>();

    [Declares]
    private static void Calendar() =>
        SideButtons
            .Side(Align.TopLeft, 3, "HUB_CALENDAR", "calendar", Palette.Go, order: 8)
            .DrivenBy<CalendarSideButton>()
            .Hidden();
}
