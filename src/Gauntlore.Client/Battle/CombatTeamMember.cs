/*
 * Ties an archetype and a combatant, either of which may be null, to two flags.
 */
namespace Gauntlore.Client.Battle;

[Pending]
public sealed class CombatTeamMember
{
    public Archetype? Archetype { get; set; }

    public Combatant? Combatant { get; set; }
    public bool AutoPlay { get; set; }

    public bool IsBorrowedHero { get; set; }
}
