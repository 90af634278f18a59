/*
 * Deals a positive Damage as a negative Value, growing it in two steps: evolution works on the
 * authored number, and the level on the result. ComputeLevelValues overwrites Damage, so the
 * authored number is kept in unlevelled as the start of later computations. Effects that have
 * locked in a share of this hit register here, and NotifyOfDamageChange passes the landed part on
 * to them.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Deals damage that grows with the card's level and evolutions.</summary>
public sealed class DealDamage : DealDamageBase, ICardLevelUp
{
    public sealed class DealDamageConfig : DealDamageBaseConfig
    {
        public int damage;
    }

    /// <summary>A positive number: as authored, then at the level last computed.</summary>
    public int Damage;

    /// <summary>
    /// Null until the first levelling; BaseDamage reads Damage until then.
    /// </summary>
    [Authored]
    private int? unlevelled;
    private readonly List<DealBaseDamagePercentage> damageChangeNotifies = [];

    public int BaseDamage => unlevelled ?? Damage;
    public int EvolutionDamage => new EvolvedValue(this, levelUpData).From(BaseDamage);
    public override int Value => -Damage;

    public override int GetValue(int level) => -levelUpData.ComputeLevelValue(level, EvolutionDamage);

    /// <summary>
    /// Both right-hand values are computed before either field is set. If 100 levels to 150, the
    /// first call keeps 100 and stores 150, and the next call starts from 100 again, so levels do
    /// not compound.
    /// </summary>
    public void ComputeLevelValues(int level) => (unlevelled, Damage) = (BaseDamage, -GetValue(level));

    public string GetLevelValueDescription(int level) => levelUpData.ComputeLevelValue(level, Damage).ToString();

    public LevelUpData GetData() => levelUpData;

    public override string GetNameAndValue(int level) => $"{base.GetNameAndValue(level)} ({-GetBuffedValue(level)})";

    public override void GetMinAndMaxEvoIncrease(ref int minPct, ref int maxPct) =>
        new EvolvedValue(this, levelUpData).PreviewIncrease(Damage, ref minPct, ref maxPct);

    /// <summary>
    /// An intermediate result of 25 on a levelled damage of 200 gives 50; fractions are cut off.
    /// </summary>
    public override int GetEvolutionFinalResult(float intermediateResult, int level) =>
        (int)(intermediateResult / 100 * -GetValue(level));

    public override string GetEvolveUpDescription(int min, int max)
    {
        GetMinAndMaxEvoIncrease(ref min, ref max);
        return "EVO_DUPES_BONUS_DAMAGE_INCREASE".LocaliseFormat(0, max - min);
    }

    public void AddItemToNotifyOfDamageChange(DealBaseDamagePercentage share) => damageChangeNotifies.Add(share);

    /// <summary>Tells the effects that are a share of this one what part of its hits landed.</summary>
    public void NotifyOfDamageChange(float factor)
    {
        foreach (var share in damageChangeNotifies)
            share.NotifyOfDamageChange(factor);
    }

    /// <summary>
    /// Forgets the kept number, so that BaseDamage reads Damage again after a record is loaded.
    /// </summary>
    protected override void OnLoadConfig(ConfigBase record) => unlevelled = null;
}
