namespace Gauntlore.Client.Modes;

/// <summary>The doom tower, over the catacombs.</summary>
public sealed class CatacombsPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.DoomTower;

    public override bool IsBuilt => Catacombs.HasInstance;

    public override bool IsAvailable => Catacombs.Instance.IsUnlocked;

    public override bool ChecksDecks => true;

    public override void Visit() => Catacombs.Instance.ActivateUI(-1);

    public override int Order => 20;

    public override string? Introduced => Catacombs.HasInstance ? Catacombs.Instance.Id : null;

    public override bool HasOpened => Catacombs.HasInstance && Player.FameLevel >= Catacombs.Instance.fameLevelRequired;
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class CatacombsLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The doom tower, over the catacombs.</summary>
        public static FrontEnd.MapLocation DoomTower => new(2, "DoomTower");
    }
}
