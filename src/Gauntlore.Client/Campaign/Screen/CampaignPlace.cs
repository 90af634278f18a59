namespace Gauntlore.Client.Campaign;

/// <summary>The town gate, which opens the view of the campaign's locations.</summary>
public sealed class CampaignPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Campaign;

    public override bool ChecksDecks => true;

    public override void Visit() => WorldMap.Instance.OnCampaignTapped();

    /// <summary>The town gate, which the main map's view stands around.</summary>
    public override bool IsTheMapsMiddle => true;

    public override void PutUpPlates(WorldMap map) => map.PutUpCampaignPlates();

    public override void IntroduceInView(WorldMap map, Player player)
    {
        if (map.Campaign)
            WorldMap.IntroduceNextSequence(player);
    }

    public override void LeaveView(WorldMap map)
    {
        if (map.Campaign)
            map.OnCampaignTapped();
    }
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
