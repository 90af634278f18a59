namespace Gauntlore.Client.Daily;

/// <summary>
/// The calendar closes by its own button, which stays hidden until today's reward is claimed: till then the back key
/// does nothing there.
/// </summary>
public sealed class CalendarBackKey : BackKeyPopUp
{
    public override int Order => UnderScreens;

    public override bool IsUp => DailyLoginUI.HasInstance && DailyLoginUI.Instance.ui.IsActiveInTree;

    public override void GoBack() => ButtonInputManager.Press(DailyLoginUI.Instance.backButton);
}
