namespace Gauntlore.Client.BossLairs;

/// <summary>The boss lair's cave.</summary>
public sealed class BossLairPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.BossLair;

    public override bool IsBuilt => BossLairManager.HasInstance;

    // The lair stands open on the map: its own way in says when fame or the event keep the player out.
    public override bool IsAvailable => BossLairManager.Instance.IsBossLairVisbile;

    public override void Visit() => BossLairManager.Instance.ActivateUI();
}
