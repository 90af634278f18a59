/*
 * Holds either a percentage or an amount for card numbers, with UseAbsoluteValue deciding which
 * one counts. ComputeLevelValues levels the field in use, Match checks the tags, and the
 * GetCombined methods fold a list, each taking only its own kind. The sign lies in the values
 * themselves: a negative one lowers.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Raises or lowers the damage, healing and shields of the cards beneath it.</summary>
public sealed class CardStatsModifier : CardEffectBase, ICardLevelUp
{
    public sealed class CardStatsModifierConfig : CardEffectBaseConfig
    {
        public float percentageValue;
        public int absoluteValue;
        public bool useAbsoluteValue;
        public List<string> modifierTypes = [];
        public LevelUpData levelUpData = new();
    }

    public bool UseAbsoluteValue;
    public float PercentageValue;
    public int AbsoluteValue;
    public LevelUpData levelUpData = new();
    public List<BuffType> BuffTypes = [];
    public List<string> ModifierTypes = [];

    /// <summary>
    /// An offset, not a multiplier: 20 gives 0.2, and GetCombinedFactor supplies the 1 it is added
    /// to.
    /// </summary>
    public float Factor => PercentageValue / 100;
    public int Value => AbsoluteValue;
    public bool IsAbsolute => UseAbsoluteValue;
    public bool IsPercentage => !UseAbsoluteValue;

    /// <summary>
    /// Values of 20 and -50 give 1 + 0.2 - 0.5 = 0.7. An empty list leaves 1, and a total of -100
    /// or lower stops at 0.
    /// </summary>
    public static float GetCombinedFactor(List<CardStatsModifier> scalers) =>
        Math.Max(0, scalers.Where(s => s.IsPercentage).Aggregate(1f, (sum, s) => sum + s.Factor));

    public static int GetCombinedAbsoluteValue(List<CardStatsModifier> scalers) =>
        scalers.Where(s => s.IsAbsolute).Sum(s => s.Value);

    /// <summary>
    /// The amounts as a change of health for damage, which lies below zero: an amount that raises heals and shields
    /// must deal more damage too, not less.
    /// </summary>
    public static int GetCombinedDamageDelta(List<CardStatsModifier> scalers) => -GetCombinedAbsoluteValue(scalers);

    public float GetPercentageValue(int level) => levelUpData.ComputeLevelValue(level, PercentageValue);

    public int GetAbsoluteValue(int level) => levelUpData.ComputeLevelValue(level, AbsoluteValue);

    /// <summary>
    /// The result replaces the value it was computed from, so calling this twice applies the level
    /// curve twice.
    /// </summary>
    public void ComputeLevelValues(int level)
    {
        if (IsAbsolute)
            AbsoluteValue = GetAbsoluteValue(level);
        else
            PercentageValue = GetPercentageValue(level);
    }

    public string GetLevelValueDescription(int level) =>
        IsAbsolute ? $"{GetAbsoluteValue(level)}" : LocalisationManager.FormatPercent(GetPercentageValue(level));

    public LevelUpData GetData() => levelUpData;

    public bool UpdateModifiers(List<BuffType> buffTypes) => BuffType.RebuildTags(ModifierTypes, buffTypes, BuffTypes);

    public bool Match(List<string> modifiers) => ModifierTypes.Admits(modifiers);

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        // Without an override the base text is used, and the remaining duration below is not added
        // here.
        if (InfoOverride == "")
            return base.GetEffectInfo(targeting, level, active, maxedOut: false);

        var text = InfoOverride.LocaliseFormat(
            IsAbsolute ? $"{AbsoluteValue}" : LocalisationManager.FormatPercent(PercentageValue)
        );
        // An effect with no duration charge shows the override text alone.
        var duration = Duration().Charge;
        if (duration == null)
            return text;

        var tag = duration is NotchCharge ? "NOTCHES_REMAINING" : "TURNS_REMAINING";
        // What remains is the end less the counter: an end of 5 with the counter at 2 shows 3. The
        // cast drops a fraction.
        return $"{text}: {tag.LocaliseFormat((int)(duration.EndValue - duration.ChargeCounter.CurrentValue))}";
    }
}
