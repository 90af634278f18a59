/*
 * Picks a localised text for a heal from its targeting mode and from whether it regenerates or
 * comes as a flurry, then fills in the amount; the remaining cases go to the base class.
 */
namespace Gauntlore.Client.Effects;

/// <summary>The name and text of a heal: at once, as a flurry, or as regeneration.</summary>
public abstract class HealBase : HealthModifier
{
    public class HealBaseConfig : HealthModifierConfig;

    public override string GetEffectName() => "HEAL";

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        var regen = StatusEffectType == Card.ECardEffect.Regen ? Get<NotchCharge>() : null;
        // A regeneration that is already running gets its text here only if it repeats.
        if (
            targeting is not CombatantTargeting { TargetMode: not Targeting.ETargetMode.Random }
            || (regen != null && active && !IsRepeating)
        )
            return base.GetEffectInfo(targeting, level, active, maxedOut: false);

        var (amount, mode) = (ShownValue(level, maxedOut), targeting.TargetMode.ToTag());
        if (regen != null)
            return $"EFFECT_REGEN_{mode}".LocaliseFormat(amount, Maths.RoundToInt(regen.EndValue));
        return Object.TryGet(out FlurryCharge? flurry)
            ? $"EFFECT_FLURRY_HEAL_{mode}".LocaliseFormat(amount, Maths.RoundToInt(flurry.EndValue))
            : $"EFFECT_HEAL_{mode}".LocaliseFormat(amount);
    }

    /// <summary>
    /// A maxed-out card shows the levelled value without buffs; otherwise the present buffs are
    /// counted in.
    /// </summary>
    protected virtual int ShownValue(int level, bool maxedOut) => maxedOut ? GetValue(level) : GetBuffedValue(level);
}
