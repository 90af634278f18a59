namespace Gauntlore.Rules;

/// <summary>What fodder is worth to the card that eats it.</summary>
public static class FeedingRules
{
    /// <summary>A feeder card's base value, times its multipliers for the target's element and class where it has them.</summary>
    public static int FeederValue(int baseValue, float? elementMultiplier, float? classMultiplier)
    {
        var value = (float)baseValue;
        if (elementMultiplier is { } byElement)
            value *= byElement;
        if (classMultiplier is { } byClass)
            value *= byClass;
        return (int)MathF.Floor(value);
    }
}
