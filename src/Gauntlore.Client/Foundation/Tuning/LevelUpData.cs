namespace Gauntlore.Client.Foundation;

/// <summary>A level curve, joined with the global curve of its category.</summary>
public sealed class LevelUpData : LevelCurve
{
    public LevelUpData() { }

    /// <summary>Adds a·n² + b·n at level n.</summary>
    public LevelUpData(float a, float b, string category = "") => (this.a, this.b, this.category) = (a, b, category);

    public float ComputeLevelValue(int level, float baseValue) =>
        Globals.HasInstance ? Compute(level, baseValue, Globals.Instance.GetLevelUpData(category)) : baseValue;

    public int ComputeLevelValue(int level, int baseValue) => (int)ComputeLevelValue(level, (float)baseValue);
}
