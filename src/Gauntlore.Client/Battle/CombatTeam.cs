/*
 * Holds a list of team members and looks one up by its combatant.
 */
namespace Gauntlore.Client.Battle;

[Pending]
public sealed class CombatTeam
{
    public List<CombatTeamMember> GetActiveMembers() => [];

    public List<CombatTeamMember> Members { get; } = [];

    /// <summary>
    /// No match gives null; a null argument finds the first member without a combatant.
    /// </summary>
    public CombatTeamMember? GetMember(Combatant? c) => Members.Find(member => member.Combatant == c);

    public bool HasAutoPlayHeroes() => false;

    public int GetTeamHealthPercent() => 0;
}
