namespace Gauntlore.Client.Heroes;

[Pending]
public abstract class ArchetypeAbilityPerformer : Component
{
    public ArchetypeAbility? Ability { get; set; }

    public Card.ECardElement bossLairAbilityElement;
}
