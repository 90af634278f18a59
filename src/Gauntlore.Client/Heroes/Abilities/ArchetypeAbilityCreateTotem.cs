namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbilityCreateTotem : ArchetypeAbilityPerformer
{
    public void CreateTotem(Combatant owner) { }
}
