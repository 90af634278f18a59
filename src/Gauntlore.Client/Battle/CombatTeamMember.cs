namespace Gauntlore.Client.Battle;

[Pending]
public sealed class CombatTeamMember
{
    public Archetype? Archetype { get; set; }
}
