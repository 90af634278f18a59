namespace Gauntlore.Client.Daily;

/// <summary>The login calendar comes up on the map once the loading screen goes, after the map's greeting.</summary>
public sealed class CalendarAfterLoading : AfterLoading
{
    public override int Order => 10;

    public override void Uncovered()
    {
        if (FrontEnd.HasInstance)
            DailyLogin.ShowDailyLoginCalendarIfNeeded();
    }
}
