using System.Collections;

namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarUI : Singleton<GuildWarUI>
{
    protected override bool Persistent => false;

    public StateMachine SM => Object.GetOrAdd<StateMachine>();

    public bool IsActive => false;

    public bool CrestIconsLoaded => false;

    public void SetupBattlelog() { }

    public IEnumerator OnKeysPurchased()
    {
        yield break;
    }

    public void Deactivate() { }

    public void CloseArchetypeDonationUI() { }

    public void OnWarEnded() { }
}
