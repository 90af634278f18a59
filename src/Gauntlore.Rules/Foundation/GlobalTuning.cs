namespace Gauntlore.Rules;

/// <summary>The "GlobalsConfig" record as the server reads it: what it needs to arrive at the client's numbers.</summary>
public class GlobalTuning
{
    public List<LevelCurve> levelUpData = [];
    public Dictionary<string, int> baseIntValues = [];
    public int gemToGoldConversionRate;
    public int raidKeySalePrice;

    public int BaseValue(string category) => baseIntValues.GetValueOrDefault(category);

    /// <summary>The curve at a level, from a base value that the caller has worked out.</summary>
    public int Value(LevelCurve curve, int level, int baseValue) =>
        (int)curve.Compute(level, baseValue, levelUpData.Find(global => global.category == curve.category));

    /// <summary>The curve at a level, from its own base value plus that of its category.</summary>
    public int Value(BasedCurve curve, int level) =>
        Value(curve.levelUpData, level, BaseValue(curve.levelUpData.category) + curve.baseValue);
}
