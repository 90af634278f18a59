namespace Gauntlore.Client.BossLairs;

/// <summary>The boss lair's cave.</summary>
public sealed class BossLairPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.BossLair;

    public override bool IsBuilt => BossLairManager.HasInstance;

    public override bool IsAvailable => BossLairManager.Instance.IsBossLairUnlocked;

    public override void Visit() => BossLairManager.Instance.ActivateUI();
}
