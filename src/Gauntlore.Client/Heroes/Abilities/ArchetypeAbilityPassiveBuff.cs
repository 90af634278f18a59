namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbilityPassiveBuff : ArchetypeAbilityPerformer
{
    public bool applyEachRound;
    public Combatant? Combatant { get; set; }

    public void ApplyToTargets() { }
}
