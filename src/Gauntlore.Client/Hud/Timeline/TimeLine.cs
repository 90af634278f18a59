namespace Gauntlore.Client.Hud;

[Pending]
public sealed class TimeLine : Component
{
    public void AddItem(SynchronizedGameParticipant participant, bool preview) { }

    public void FinalisePreview(Combatant combatant) { }

    public void KillItem(SynchronizedGameParticipant participant) { }

    public void Clear() { }
}
