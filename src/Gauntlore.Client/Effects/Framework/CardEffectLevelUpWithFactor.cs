/*
 * Turns a level into either a whole amount in Value or a multiplier in Factor, as UseAbsoluteValue
 * chooses. ComputeLevelValues sets just the chosen field and leaves the other as it was.
 */
namespace Gauntlore.Client.Effects;

/// <summary>A levelled effect whose number is either an amount or a percentage that becomes a factor.</summary>
public abstract class CardEffectLevelUpWithFactor : CardEffectLevelUpBase
{
    public class CardEffectLevelUpWithFactorConfig : CardEffectLevelUpBaseConfig
    {
        public bool useAbsoluteValue;
    }

    public bool UseAbsoluteValue;
    public float Factor;

    public override void ComputeLevelValues(int level)
    {
        // A level value of 25 gives a factor of 1.25 and -30 gives 0.7; below -100 the factor
        // stops at 0 instead of turning negative.
        if (UseAbsoluteValue)
            base.ComputeLevelValues(level);
        else
            Factor = Math.Max(0, LevelUpData.ComputeFloatLevelValue(level) * 0.01f + 1);
    }

    public override string GetLevelValueDescription(int level) =>
        UseAbsoluteValue
            ? base.GetLevelValueDescription(level)
            : LocalisationManager.FormatPercent(LevelUpData.ComputeFloatLevelValue(level));
}
