/*
 * Works out a heal's amount from its authored figure: evolutions come first, through EvolvedValue,
 * then the level curve. ComputeLevelValues writes the result to Amount, which Value reports to the
 * inherited code that changes health.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Heals by an amount that grows with the card's level and evolutions.</summary>
public sealed class Heal : HealBase, ICardLevelUp
{
    public sealed class HealConfig : HealBaseConfig
    {
        public float amount;
    }

    /// <summary>As authored, then at the level last computed.</summary>
    public float Amount;

    [Authored]
    private float? unlevelled;

    public float BaseAmount => unlevelled ?? Amount;
    public int EvolutionValue => new EvolvedValue(this, levelUpData).From(BaseAmount);
    public override int Value => (int)Amount;

    public override int GetValue(int level) => levelUpData.ComputeLevelValue(level, EvolutionValue);

    /// <summary>
    /// The first call saves the authored amount and later calls start from it, so levelling twice
    /// does not compound. Both right-hand values are worked out before either field is written.
    /// </summary>
    public void ComputeLevelValues(int level) => (unlevelled, Amount) = (BaseAmount, GetValue(level));

    public string GetLevelValueDescription(int level) => ((int)levelUpData.ComputeLevelValue(level, Amount)).ToString();

    public LevelUpData GetData() => levelUpData;

    public override void GetMinAndMaxEvoIncrease(ref int minPct, ref int maxPct) =>
        new EvolvedValue(this, levelUpData).PreviewIncrease(Amount, ref minPct, ref maxPct);

    public override int GetEvolutionFinalResult(float intermediateResult, int level) =>
        (int)(intermediateResult / 100 * GetValue(level));

    protected override void OnLoadConfig(ConfigBase record) => unlevelled = null;
}
