namespace Gauntlore.Client.Modes;

/// <summary>The doom tower, over the catacombs.</summary>
public sealed class CatacombsPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.DoomTower;

    public override bool IsBuilt => Catacombs.HasInstance;

    public override bool IsAvailable => Catacombs.Instance.IsUnlocked;

    public override bool ChecksDecks => true;

    public override void Visit() => Catacombs.Instance.ActivateUI(-1);
}
