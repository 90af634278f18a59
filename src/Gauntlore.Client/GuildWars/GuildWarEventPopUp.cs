/*
 * Reports itself inactive at all times, and deactivating it does nothing.
 */
namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarEventPopUp : Component
{
    public StateMachine SM => Object.GetOrAdd<StateMachine>();

    public bool Active => false;

    public void Deactivate() { }
}
