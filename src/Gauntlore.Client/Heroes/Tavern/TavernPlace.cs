namespace Gauntlore.Client.Heroes;

/// <summary>The tavern, which opens the view of its yard: the hiring camp and the bounty board.</summary>
public sealed class TavernPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Tavern;

    public override bool HasNews =>
        (HeroHirePlace.CanHire() || BountyBoardPlace.HasBounties) && !WorldMap.Instance.Tavern;

    public override void Visit() => WorldMap.Instance.OnTavernTapped();
}
