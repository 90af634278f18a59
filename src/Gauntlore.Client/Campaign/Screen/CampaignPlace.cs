namespace Gauntlore.Client.Campaign;

/// <summary>The town gate, which opens the view of the campaign's locations.</summary>
public sealed class CampaignPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Campaign;

    public override bool ChecksDecks => true;

    public override void Visit() => WorldMap.Instance.OnCampaignTapped();
}
