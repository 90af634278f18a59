/*
 * Applying it ends the target's active effects whose status type is in the effect's own list, or
 * in the card manager's curable list if its own is empty. A target without an EffectTarget gets
 * only the base behaviour. The description is a localisation key built from the same list and the
 * kind of targeting.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Ends the listed statuses on its target, or every curable one when none is listed.</summary>
public sealed class Cure : CardEffectBase
{
    public sealed class CureConfig : CardEffectBaseConfig
    {
        public List<Card.ECardEffect> curedEffects = [];
        public EStatusEffectDestroyMode destroyMode;
        public string textTag = "";
    }

    public List<Card.ECardEffect> CuredEffects = [];
    public EStatusEffectDestroyMode DestroyMode;
    public string TextTag = "";

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        if (!target.TryGet(out EffectTarget? holder))
            return;

        var cured = CuredEffects.Count > 0 ? CuredEffects : CardManager.Instance.CurableEffects;
        // The incurable flag wins over the list, so naming a status does not end an instance
        // marked that way.
        foreach (var effect in holder.GetActiveEffectsOfType<CardEffectBase>(false))
            if (!effect.isStatusEffectIncurable && cured.Contains(effect.StatusEffectType))
                effect.Terminate(DestroyMode, TextTag, null);
    }

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        if (Object.Has<Charge>())
            return base.GetEffectInfo(targeting, level, active, maxedOut: false);
        if (targeting is CombatantTargeting { TargetMode: Targeting.ETargetMode.Multi } && CuredEffects.Count > 1)
            return "HERO_ABILITY_EFFECT_CURE_ALL_ALLIES".Localise();

        // A single listed status puts its own tag in the key, so for card targeting the key ends
        // in _CURE_CARD. None or several give EFFECT_CURE_ALL_CARD.
        var what = CuredEffects is [var only] ? $"EFFECT_{only.ToTag()}_CURE" : "EFFECT_CURE_ALL";
        var where =
            targeting is CombatantTargeting ? "_COMBATANT"
            : targeting is CardTargeting ? "_CARD"
            : "";
        return (what + where).Localise();
    }
}
