namespace Gauntlore.Client.Daily;

/// <summary>The calendar of daily log-in rewards, shown only by the log-in feature itself.</summary>
public sealed class CalendarSideButton : SideButton
{
    public override int Order => 100;

    public override EShowing Showing => EShowing.ByItself;

    public override SceneObject Button(FrontEnd hub) => hub.calendarLoginSideButton;

    public override Action Tap => DailyLogin.ForceShowLoginCalendar;
}
