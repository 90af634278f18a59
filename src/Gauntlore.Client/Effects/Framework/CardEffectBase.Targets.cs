/*
 * Decides whether an effect may land on a target and what to show when it may not. IsValidTarget
 * lets a target that is no combatant through, then turns down blocked shields and resurrecting
 * targets with an empty textTag. Only after that does it ask ImmunityOrResistance, where a
 * non-empty text is itself the refusal. The order therefore settles which refusals the player
 * sees.
 */
namespace Gauntlore.Client.Effects;

public abstract partial class CardEffectBase
{
    /// <summary>Whether the effect may land. A refusal that the player should see comes with a text tag.</summary>
    public virtual bool IsValidTarget(SceneObject target, out string textTag, Card? card)
    {
        textTag = "";
        var combatant = target.Get<Combatant>();
        if (combatant == null)
            return true;

        if (IsBlockedByShield(combatant, card) || IsWeakerHeroShield(combatant))
            return false;
        if (combatant.Health != null && combatant.Health.Resurrecting && this is not Resurrect)
            return false;

        textTag = ImmunityOrResistance(combatant);
        return textTag == "";
    }

    private bool IsBlockedByShield(Combatant target, Card? card)
    {
        // A shield stops only cards from the other side; an effect without a card or an owner
        // passes.
        if (target.CurrentShield == null || card == null || Owner == null || Owner.Faction == target.Faction)
            return false;
        if (card.CardType is not (Card.ECardType.Attack or Card.ECardType.DeBuff))
            return false;
        // One pierce tag on the card lets all of its effects past the shield, not just its damage.
        if (card.TagNames.Contains(Card.ECardDamageType.Pierce.ToTag()))
            return false;

        // Plain damage always goes on, for the shield to absorb.
        return this is not DealDamageBase
            || (
                StatusEffectType != Card.ECardEffect.None
                && !CardManager.Instance.NotBlockedByShields.Contains(StatusEffectType)
            );
    }

    /// <summary>
    /// A hero's shield of 50 is refused where one with 80 health stands, while one of 80 lands
    /// because the comparison is strict.
    /// </summary>
    private bool IsWeakerHeroShield(Combatant target) =>
        this is Shield shield
        && Ability != null
        && target.CurrentShield != null
        && shield.BuffedValue < target.CurrentShield.CurrentHealth;

    /// <summary>What to show when the target shrugs the effect off; empty when it does not.</summary>
    private string ImmunityOrResistance(Combatant target)
    {
        var manager = CardManager.Instance;
        string Immunity() => $"EFFECT_IMMUNE_TO_{StatusEffectType.ToTag()}_ACTIVATE";

        // An elemental weakness that has been applied to the target suspends the immunity that the
        // same element would give.
        foreach (var element in target.Elements)
            if (
                !target.AppliedElementalWeaknesses.Contains(element)
                && manager.HasElementalImmunity(element, StatusEffectType)
            )
                return Immunity();

        foreach (var active in target.GetActiveEffectsOfType<CardEffectBase>(true))
        {
            if (active is Immune immune && immune.ImmuneToEffects.Contains(StatusEffectType))
                return Immunity();
            if (manager.HasStatusEffectImmunity(active.StatusEffectType, StatusEffectType))
                return Immunity();
            if (active is DefenseUp defence && RollsResistance(defence))
                return "HUD_RESISTANT".Localise();
        }
        return "";
    }

    /// <summary>
    /// With a factor of 0.7, a roll of 0.8 resists and a roll of 0.7 does not. Each matching filter
    /// rolls anew on each call, so asking twice about the same target can give two answers.
    /// </summary>
    private bool RollsResistance(DefenseUp defence) =>
        defence.BuffTypes.Exists(filter =>
            filter.TargetType == BuffType.EBuffType.StatusEffect
            && filter.StatusEffect == StatusEffectType
            && Rng.Value > defence.Factor
        );
}
