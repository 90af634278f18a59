/*
 * On application it goes through the combatant's active damage effects and picks those whose
 * status pairs with its own type. Each one found gets a longer notch charge and a higher extend
 * factor.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Makes one kind of damage over time on its target last, and hurt, once more over.</summary>
public sealed class ExtendStatusEffect : CardEffectLevelUpBase
{
    /// <summary>
    /// Both halves must agree: Burn pairs with Extend_Burn, but not with Extend_Bleed.
    /// </summary>
    public bool Match(DealDamageBase dot) =>
        (dot.StatusEffectType, StatusEffectType)
            is
                (Card.ECardEffect.Bleed, Card.ECardEffect.Extend_Bleed)
                or
                (Card.ECardEffect.Burn, Card.ECardEffect.Extend_Burn)
                or
                (Card.ECardEffect.Poison, Card.ECardEffect.Extend_Poison)
                or
                (Card.ECardEffect.Shock, Card.ECardEffect.Extend_Shock)
                or
                (Card.ECardEffect.Chill, Card.ECardEffect.Extend_Chill);

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        if (!target.TryGet(out Combatant? bearer))
            return;

        foreach (var dot in bearer.GetActiveEffectsOfType<DealDamageBase>(false))
        {
            // An effect without a NotchCharge has no duration to lengthen, so its factor stays as
            // it was too.
            if (!Match(dot) || !dot.Object.TryGet(out NotchCharge? duration))
                continue;

            duration.Extend(1);
            dot.ExtendFactor++;
        }
    }
}
