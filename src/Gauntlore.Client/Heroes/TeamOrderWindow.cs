/*
 * Reports a window that is never open and has nobody selected.
 */
namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class TeamOrderWindow : Component
{
    public bool IsOpen => false;
    public List<CombatTeamMember> SelectedTeam => [];

    public sealed record TeamMember(Archetype Archetype);
}
