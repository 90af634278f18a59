namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CombatantAttackResponse : CardEffectBase
{
    public CardEffectBase? TriggeredEffect;
    public CardEffectBase? LinkLifetimeToEffect;
}
