namespace Gauntlore.Client.BossLairs;

/// <summary>Every battle of every mode: a fight fought while the boss rests may end with the boss back.</summary>
public sealed class BossLairWatcher : RunWatcher
{
    public override int Order => 20;

    public override void Began(DungeonFlow run)
    {
        if (BossLairManager.HasInstance)
            BossLairManager.Instance.OnBattleStarted();
    }
}
