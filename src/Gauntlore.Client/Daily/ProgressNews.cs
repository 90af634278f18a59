namespace Gauntlore.Client.Daily;

/// <summary>The news of the player's progress, as the map tells it: the news of places over the map itself.</summary>
public sealed class ProgressNews : MapNews
{
    protected override bool Showing => ProgressEvents.IsShowing;

    protected override bool InTheWay => ProgressEvents.IsInTheWay;

    public override void Opened(FrontEnd.MapLocation building) =>
        ProgressEvents.Add(new ProgressEvents.ProgressEventLocation(building));

    public override void TellOfPlaces() =>
        ProgressEvents.Show(news =>
            news.type == ProgressEvents.EventType.Location && !ProgressEvents.WaitsForItsView(news)
        );
}
