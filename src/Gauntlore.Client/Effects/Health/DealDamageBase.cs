namespace Gauntlore.Client.Effects;

[Pending]
public abstract class DealDamageBase : HealthModifier
{
    public Card.ECardDamageType damageType;
}
