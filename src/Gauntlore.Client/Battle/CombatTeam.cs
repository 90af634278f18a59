namespace Gauntlore.Client.Battle;

[Pending]
public sealed class CombatTeam
{
    public List<CombatTeamMember> GetActiveMembers() => [];
}
