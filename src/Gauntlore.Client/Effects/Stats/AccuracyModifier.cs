/*
 * Turns a levelled value into a signed share of the chance to hit, and words its description by
 * whether a charge sits beside it. With a charge, an override text shows the charge's length;
 * without one, a decrease aimed at oneself reads as a chance to miss. Other cases fall to the base
 * text.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Changes its bearer's chance to hit by so many points in a hundred.</summary>
public class AccuracyModifier : CardEffectLevelUpBase
{
    public enum EMode
    {
        Increase,
        Descrease,
    }

    public class AccuracyModifierConfig : CardEffectLevelUpBaseConfig
    {
        public EMode mode;
    }

    public EMode Mode;

    /// <summary>
    /// A Value of 15 gives 0.15 on increase and -0.15 otherwise.
    /// </summary>
    public float DirectedValue => Value * (Mode == EMode.Increase ? 0.01f : -0.01f);

    public override string GetEffectInfoValue(int level) => LevelUpData.ComputeLevelValue(level).ToString();

    public override string GetLevelValueDescription(int level) => "";

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        var charge = Get<Charge>();
        if (charge != null && InfoOverride != "")
            return InfoOverride.LocaliseFormat((int)charge.EndValue);
        if (charge == null && Mode == EMode.Descrease && targeting is { TargetMode: Targeting.ETargetMode.Self })
            return "CARD_EFFECT_CHANCE_TO_MISS".LocaliseFormat(GetEffectInfoValue(level));
        return base.GetEffectInfo(targeting, level, active, maxedOut: false);
    }
}
