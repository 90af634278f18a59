namespace Gauntlore.Client.Heroes;

/// <summary>The tavern, which opens the view of its yard: the hiring camp and the bounty board.</summary>
public sealed class TavernPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Tavern;

    public override bool HasNews =>
        (HeroHirePlace.CanHire() || BountyBoardPlace.HasBounties) && !WorldMap.Instance.Tavern;

    public override void Visit() => WorldMap.Instance.OnTavernTapped();

    public override void LeaveView(WorldMap map)
    {
        if (map.Tavern)
            map.OnTavernTapped();
    }
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class TavernLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The tavern.</summary>
        public static FrontEnd.MapLocation Tavern => new(4, "Tavern");
    }
}
