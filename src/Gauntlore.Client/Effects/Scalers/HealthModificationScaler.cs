/*
 * Turns a percentage, an amount or a share of a shield into a change of damage. Subclasses choose
 * the side of the hit through Direction and the sign through AddsDamage; Factor and Damage are
 * derived from the stored values on each read. The Match overloads test one scaler against damage
 * tags or a combatant's state. The two GetCombined methods fold a list, and each passes over the
 * scalers that belong to the other, so a mixed list can go to both.
 */
namespace Gauntlore.Client.Effects;

/// <summary>
/// Makes the damage that its bearer deals or takes larger or smaller: by a percentage, by an amount, or by a share of
/// the bearer's shield. Whoever applies damage gathers the scalers that match and combines them.
/// </summary>
public abstract class HealthModificationScaler : CardEffectBase, ICardLevelUp
{
    public enum ModifierDirection
    {
        Dealing,
        Receiving,
    }

    public class HealthModificationScalerConfig : CardEffectBaseConfig
    {
        public float percentageValue;
        public int absoluteValue;
        public bool useAbsoluteValue;
        public bool useCurrentShieldValue;
        public List<string> modifierTypes = [];
        public LevelUpData levelUpData = new();
    }

    /// <summary>Wins over <see cref="UseAbsoluteValue"/>.</summary>
    public bool UseCurrentShieldValue;
    public bool UseAbsoluteValue;
    public float PercentageValue;
    public int AbsoluteValue;
    public List<BuffType> BuffTypes = [];

    /// <summary>The tags of the damage it applies to; all damage when empty.</summary>
    public List<string> ModifierTypes = [];
    public LevelUpData levelUpData = new();

    public abstract ModifierDirection Direction { get; }
    /// <summary>
    /// A percentage of 25 gives 1.25 when it adds damage and 0.75 when it does not. Above 100 the
    /// latter falls below zero, and only the combined factor is held at zero.
    /// </summary>
    public float Factor => AddsDamage ? 1 + PercentageValue / 100 : 1 - PercentageValue / 100;

    /// <summary>As a change of health: negative is more damage.</summary>
    public int Damage => AddsDamage ? -AbsoluteValue : AbsoluteValue;

    public bool IsAbsolute => UseAbsoluteValue && !UseCurrentShieldValue;
    public bool IsPercentage => !UseAbsoluteValue;
    public bool UseAbsoluteOrShieldValue => UseAbsoluteValue || UseCurrentShieldValue;
    public bool UsesCurrentShieldValue => UseCurrentShieldValue;
    public bool DoesNotUseCurrentShieldValue => !UseCurrentShieldValue;

    /// <summary>
    /// Sets the sign of Factor and Damage. A shield share ignores it in GetCombinedAbsoluteValue.
    /// </summary>
    protected abstract bool AddsDamage { get; }

    private string ShownValue =>
        UseCurrentShieldValue ? $"{GetMaxShieldValue()}"
        : UseAbsoluteValue ? $"{AbsoluteValue}"
        : LocalisationManager.FormatPercent(PercentageValue);

    /// <summary>Percentages add up rather than multiply, and stop at nothing.</summary>
    public static float GetCombinedFactor(List<HealthModificationScaler> scalers) =>
        Math.Max(0, scalers.Where(s => !s.UseAbsoluteOrShieldValue).Aggregate(1f, (sum, s) => sum + (s.Factor - 1)));

    /// <summary>
    /// The sum is a change of health, so a shield share is subtracted as extra damage. A share of
    /// 30 beside a damage-reducing amount of 10 gives -30 + 10 = -20; percentage scalers add 0.
    /// </summary>
    public static int GetCombinedAbsoluteValue(List<HealthModificationScaler> scalers) =>
        scalers.Sum(s =>
            s.UseCurrentShieldValue ? -s.GetMaxShieldValue()
            : s.UseAbsoluteValue ? s.Damage
            : 0
        );

    public float GetPercentageValue(int level) => levelUpData.ComputeLevelValue(level, PercentageValue);

    public int GetAbsoluteOrShieldValue(int level) =>
        UseCurrentShieldValue ? GetMaxShieldValue() : levelUpData.ComputeLevelValue(level, AbsoluteValue);

    /// <summary>
    /// Uses the strongest active shield, not the sum: shields of 40 and 100 at 50 percent give 50.
    /// The appended 0 keeps Max from throwing when there is no bearer or no shield, and the result
    /// is then 0.
    /// </summary>
    public int GetMaxShieldValue()
    {
        var bearer = GetInParent<Combatant>();
        var shields = bearer != null ? bearer.GetActiveEffectsOfType<Shield>(false) : [];
        return (int)(shields.Select(shield => shield.CurrentHealth).Append(0).Max() * PercentageValue * 0.01);
    }

    /// <summary>
    /// Writes over the field it reads, so a second call starts from the first one's result.
    /// CombatantAttackUpByTurn zeroes both fields before each call. With a shield share,
    /// AbsoluteValue becomes a snapshot of that share.
    /// </summary>
    public void ComputeLevelValues(int level)
    {
        if (UseAbsoluteOrShieldValue)
            AbsoluteValue = GetAbsoluteOrShieldValue(level);
        else
            PercentageValue = GetPercentageValue(level);
    }

    public string GetLevelValueDescription(int level) =>
        UseAbsoluteOrShieldValue
            ? $"{levelUpData.ComputeLevelValue(level, UseCurrentShieldValue ? GetMaxShieldValue() : AbsoluteValue)}"
            : LocalisationManager.FormatPercent(GetPercentageValue(level));

    public LevelUpData GetData() => levelUpData;

    public bool UpdateModifiers(List<BuffType>? buffTypes) => BuffType.RebuildTags(ModifierTypes, buffTypes, BuffTypes);

    public bool Match(List<string> modifiers) => ModifierTypes.Admits(modifiers);

    public bool Match(HealthModifier hm) => Match(hm.ModifierTypes);

    /// <summary>Whether the combatant is in a state that one of the filters asks for.</summary>
    public bool Match(Combatant c) =>
        BuffTypes.Exists(filter =>
            filter.TargetType switch
            {
                BuffType.EBuffType.HasStatusEffectApplied => c.GetActiveEffectsOfType<CardEffectBase>(false)
                    .Exists(effect => effect.StatusEffectType == filter.StatusEffect),
                BuffType.EBuffType.HealthBelowThreshold => c.GetHealthDecimal() * 100 <= filter.HealthPercentThreshold,
                _ => false,
            }
        );

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        // An override is formatted with the bare value: it gets no plus sign and no label.
        if (InfoOverride != "")
            return InfoOverride.LocaliseFormat(ShownValue);

        // A permanent scaler of dealt damage is labelled by its first filter alone; any further
        // filters do not show.
        var label =
            permanent && Direction == ModifierDirection.Dealing && BuffTypes is [var first, ..]
                ? StandingLabel(first)
                : base.GetEffectInfo(targeting, level, active, maxedOut: false);
        // Only the plus has to be added, as a negative number prints its own minus. Zero gets no
        // sign, and an empty label hides the value too.
        var isGain = UseCurrentShieldValue || (UseAbsoluteValue ? AbsoluteValue : PercentageValue) > 0;
        return label == "" ? "" : $"{label} {(isGain ? "+" : "")}{ShownValue}";
    }

    /// <summary>
    /// A health filter puts its threshold into the title; any other filter picks a text by its
    /// element's tag.
    /// </summary>
    private string StandingLabel(BuffType filter) =>
        filter.IsHealthThreshold()
            ? title.LocaliseFormat(filter.HealthPercentThreshold)
            : $"EFFECT_ATTACK_UP_{filter.Element.ToTag()}".Localise();
}
