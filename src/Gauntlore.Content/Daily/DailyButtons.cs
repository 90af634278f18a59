namespace Gauntlore.Content.Daily;

/// <summary>Down the left edge under the quests: the day's quests with their time left, the mail and the calendar.</summary>
public static class DailyButtons
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void DailyQuests()
    {
        var daily = SideButtons.Side(Align.TopLeft, 1, null, "sunrise", Palette.Danger, order: 6, slides: false);
        (Hub.dailyQuestsSideButton, Hub.dailyQuestsTimer) = (daily.Root, daily.Name);
        Hub.dailyQuestsAlert = daily.Alert().Holder;
        Hub.dailyQuestsCompleted = daily.Button.Caption().FontSized(36).Bottom(44, 22);
    }

    [Declares]
    private static void Mail() =>
        Hub.mailBoxSideButton = SideButtons
            .Side(Align.TopLeft, 2, "HUB_MAIL", "envelope", Palette.Other, order: 7)
            .Root;

    [Declares]
    private static void Calendar() =>
        Hub.calendarLoginSideButton = SideButtons
            .Side(Align.TopLeft, 3, "HUB_CALENDAR", "calendar", Palette.Go, order: 8)
            .Root.Hidden();
}
