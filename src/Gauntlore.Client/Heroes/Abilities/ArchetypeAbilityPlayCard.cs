namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbilityPlayCard : ArchetypeAbilityPerformer
{
    public Card? Card;
}
