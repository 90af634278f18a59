namespace Gauntlore.Client.Campaign;

/// <summary>The town gate, which opens the view of the campaign's locations.</summary>
public sealed class CampaignPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Campaign;

    public override bool ChecksDecks => true;

    public override void Visit() => WorldMap.Instance.OnCampaignTapped();
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class CampaignLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The town gate.</summary>
        public static FrontEnd.MapLocation Campaign => new(0, "Campaign");
    }
}
