namespace Gauntlore.Client.Daily;

/// <summary>The calendar of daily log-in rewards, shown only by the log-in feature itself.</summary>
public sealed class CalendarSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<CalendarSideButton>().Object;

    public override int Order => 100;

    public override EShowing Showing => EShowing.ByItself;

    public override Action Tap => DailyLogin.ForceShowLoginCalendar;
}
