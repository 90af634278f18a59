/*
 * Deals a percentage of another hit, in two phases. While BaseDamage is set, the amount follows
 * that hit's Damage. LockInCachedValue then freezes the hit's buffed value in CachedAmount and
 * drops the link. From then on the hit reaches this effect only through NotifyOfDamageChange,
 * which scales the frozen amount.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Deals a share of another hit of the same card, as that hit stands when the card has charged.</summary>
public sealed class DealBaseDamagePercentage : DealDamageBase, ICardLevelUp
{
    public sealed class DealBaseDamagePercentageConfig : DealDamageBaseConfig
    {
        public float percentage;

        [Unmapped]
        public int amount;
    }

    /// <summary>Cleared when its value is locked in.</summary>
    public DealDamage? BaseDamage;
    public float Percentage;
    public int CachedAmount;

    public int Amount => BaseDamage != null ? BaseDamage.Damage : CachedAmount;
    /// <summary>
    /// Negative, as damage is throughout this family, while Amount and CachedAmount hold positive
    /// numbers.
    /// </summary>
    public override int Value => -Share(Amount, Percentage);

    public override void OnCardUsed()
    {
        if (BaseDamage != null)
            CachedAmount = BaseDamage.Damage;
        else
            Log.Error($"DealBaseDamagePercentage is missing a base damage: {NameWithParent}");
    }

    public void LockInCachedValue()
    {
        // A second call does nothing, so the effect registers with the hit only once.
        if (BaseDamage == null)
            return;

        // The buffed value of a hit is negative, so -120 is cached as 120. All reads from
        // BaseDamage must come before it is cleared below.
        CachedAmount = -BaseDamage.BuffedValue;
        AdditionalModifiers = BaseDamage.AdditionalModifiers;
        TakeBuffsMissedBy(BaseDamage, HealthModificationScaler.ModifierDirection.Dealing);
        BaseDamage.AddItemToNotifyOfDamageChange(this);
        BaseDamage = null;
    }

    /// <summary>
    /// Calls add up: a factor of 0.5 turns 120 into 60, and a second one turns that into 30.
    /// </summary>
    public void NotifyOfDamageChange(float factor) => CachedAmount = Maths.RoundToInt(CachedAmount * factor);

    public void ComputeLevelValues(int level) => Percentage = levelUpData.ComputeLevelValue(level, Percentage);

    public string GetLevelValueDescription(int level) => "";

    public LevelUpData GetData() => levelUpData;

    public override string GetNameAndValue(int level) =>
        BaseDamage == null
            ? base.GetNameAndValue(level)
            : $"{base.GetNameAndValue(level)} ({-Share(BaseDamage.GetBuffedValue(level), levelUpData.ComputeLevelValue(level, Percentage))})";

    /// <summary>
    /// Once the link is gone, the shown number comes from the effect's own buffed value.
    /// </summary>
    protected override int ShownValue(int level) =>
        BaseDamage != null ? Share(BaseDamage.GetBuffedValue(level), Percentage) : base.ShownValue(level);
}
