namespace Gauntlore.Client.Tracking;

/// <summary>The publisher hears the player's fame and chapter each time the map comes up.</summary>
public sealed class StatisticsArrival : MapArrival
{
    public override int Order => WithPlayer;

    public override void Arrived()
    {
        var publisher = OutsideServices.Current.Publisher;
        publisher.SubmitStatistic("FameLevel", Session.Instance.Player.FameLevel + 1);
        publisher.SubmitStatistic("Chapter", QuestManager.CurrentChapterNumber);
    }
}
