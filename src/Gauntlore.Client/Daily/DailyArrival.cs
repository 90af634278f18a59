namespace Gauntlore.Client.Daily;

/// <summary>Last on arrival at the map: the day's quests when they are due, then the progress pop-ups waiting.</summary>
public sealed class DailyArrival : MapArrival
{
    public override int Order => Last;

    public override void Arrived()
    {
        if (DailyQuests.HasInstance && DailyQuests.Instance.ShouldShowDailyQuests)
            DailyQuests.Instance.ShowUI();
        ProgressEvents.Show();
    }
}
