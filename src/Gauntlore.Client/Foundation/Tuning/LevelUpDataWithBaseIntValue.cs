namespace Gauntlore.Client.Foundation;

/// <summary>A level curve with its base value, to which the base value of the curve's category is added.</summary>
public sealed class LevelUpDataWithBaseIntValue
{
    public int baseValue;
    public LevelUpData levelUpData = new();

    public LevelUpDataWithBaseIntValue() { }

    /// <summary>Worth baseValue + a·n² + b·n at level n, before its category is added.</summary>
    public LevelUpDataWithBaseIntValue(int baseValue, float a = 0, float b = 0, string category = "") =>
        (this.baseValue, levelUpData) = (baseValue, new LevelUpData(a, b, category));

    public int GetBaseValue()
    {
        var shared = 0;
        if (Globals.HasInstance)
            Globals.Instance.GetBaseIntValue(levelUpData.category, ref shared);
        return shared + baseValue;
    }

    public int ComputeLevelValue(int level) => (int)ComputeFloatLevelValue(level);

    public float ComputeFloatLevelValue(int level) => levelUpData.ComputeLevelValue(level, (float)GetBaseValue());
}
