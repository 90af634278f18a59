namespace Gauntlore.Client.BossLairs;

/// <summary>A part of the lair's screens: it draws itself afresh when it is shown and whenever the lair is read again.</summary>
public abstract class BossLairUIElement : Component
{
    protected static BossLairManager Lair => BossLairManager.Instance;

    protected override void OnEnable() => Refresh();

    public virtual void Refresh() { }
}
