/*
 * Keeps a notch count and a percentage, and derives from them the signed DirectedNotches and
 * Factor that the GetCombined methods add up. TakeDirection makes that derivation when the effect
 * is created, with the sign chosen by SpeedsUp. The results are a snapshot: a later change to the
 * inputs shows only after TakeDirection runs again, as CardSpeedWarp has it do after its toss.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Makes cards charge faster or slower: by whole notches, or by a factor on all that a charge gains.</summary>
public abstract class TurnSpeedModifier : CardEffectBase, ICardLevelUp
{
    public class TurnSpeedModifierConfig : CardEffectBaseConfig
    {
        public float percentageValue;
        public int numNotches;
        public LevelUpData levelUpData = new();
        public bool useNotches;
    }

    public bool UseNotches = true;
    public float percentageValue;
    public int numNotches = 1;
    public LevelUpData levelUpData = new();

    /// <summary>Positive is slower.</summary>
    public int DirectedNotches { get; set; }
    public float Factor { get; private set; } = 1;

    protected abstract bool SpeedsUp { get; }

    /// <summary>
    /// Offsets from 1 are added: factors of 1.5 and 0.75 give 1.25, not 1.125. An empty list gives
    /// 1, and the sum stops at 0.
    /// </summary>
    public static float GetCombinedFactor(List<TurnSpeedModifier> modifiers) =>
        Math.Max(0, modifiers.Aggregate(1f, (sum, modifier) => sum + (modifier.Factor - 1)));

    public static int GetCombinedNotches(List<TurnSpeedModifier> modifiers) =>
        modifiers.Sum(modifier => modifier.DirectedNotches);

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeDirection();
    }

    public bool IsUsingNotches() => UseNotches;

    public bool IsUsingPercentages() => !UseNotches;

    public float GetValue(int level) =>
        UseNotches
            ? levelUpData.ComputeLevelValue(level, numNotches)
            : levelUpData.ComputeLevelValue(level, percentageValue);

    /// <summary>
    /// Each call starts from the value the last one stored. The cast drops any part of a notch.
    /// </summary>
    public void ComputeLevelValues(int level)
    {
        if (UseNotches)
            numNotches = (int)GetValue(level);
        else
            percentageValue = GetValue(level);
    }

    public string GetLevelValueDescription(int level) =>
        UseNotches
            ? "NOTCHES_DURATION".LocaliseFormat(GetValue(level))
            : LocalisationManager.FormatPercent(GetValue(level));

    public LevelUpData GetData() => levelUpData;

    protected void TakeDirection() =>
        (DirectedNotches, Factor) = SpeedsUp
            ? (-numNotches, 1 + percentageValue / 100)
            : (numNotches, 1 - percentageValue / 100);
}
