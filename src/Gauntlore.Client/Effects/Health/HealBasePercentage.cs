/*
 * Turns a percentage of a linked heal into this effect's own value. While BaseHeal is set, Amount
 * follows it live; LockInCachedValue stores its buffed value and drops the link, after which
 * Amount reads the cache. OnCardUsed fills the cache with the unbuffed value.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Heals by a share of another heal of the same card, as that heal stands when the card has charged.</summary>
public sealed class HealBasePercentage : HealBase, ICardLevelUp
{
    public sealed class HealBasePercentageConfig : HealBaseConfig
    {
        public float percentage;
    }

    /// <summary>Cleared when its value is locked in.</summary>
    public Heal? BaseHeal;
    public float Percentage;
    public int CachedAmount;

    public int Amount => BaseHeal != null ? BaseHeal.Value : CachedAmount;
    public override int Value => Share(Amount, Percentage);

    public override void OnCardUsed()
    {
        if (BaseHeal != null)
            CachedAmount = BaseHeal.Value;
        else
            Log.Error($"HealBasePercentage is missing a base heal: {NameWithParent}");
    }

    public void LockInCachedValue()
    {
        if (BaseHeal == null)
            return;

        // The cached figure already holds the base heal's buffs, so only those for tags that the
        // base heal lacks are added. With 200 cached and 30 percent, Value is 60. The link is
        // cleared last because both steps read it, and a second call then returns at once.
        CachedAmount = BaseHeal.BuffedValue;
        TakeBuffsMissedBy(BaseHeal, HealthModificationScaler.ModifierDirection.Receiving);
        BaseHeal = null;
    }

    public void ComputeLevelValues(int level) => Percentage = levelUpData.ComputeLevelValue(level, Percentage);

    public string GetLevelValueDescription(int level) => "";

    public LevelUpData GetData() => levelUpData;

    public override string GetNameAndValue(int level) =>
        BaseHeal == null
            ? base.GetNameAndValue(level)
            : $"{base.GetNameAndValue(level)} ({Share(BaseHeal.GetBuffedValue(level), levelUpData.ComputeLevelValue(level, Percentage))})";

    protected override int ShownValue(int level, bool maxedOut) =>
        BaseHeal != null ? Share(BaseHeal.GetBuffedValue(level), Percentage) : base.ShownValue(level, maxedOut);
}
