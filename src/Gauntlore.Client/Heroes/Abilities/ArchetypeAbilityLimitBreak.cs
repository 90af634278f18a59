namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbilityLimitBreak : ArchetypeAbilityPerformer
{
    public Card? Card;
}
