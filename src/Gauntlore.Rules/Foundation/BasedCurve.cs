namespace Gauntlore.Rules;

/// <summary>A curve with its base value as config records hold it; <see cref="GlobalTuning"/> evaluates it.</summary>
public sealed class BasedCurve
{
    public int baseValue;
    public LevelCurve levelUpData = new();
}
