namespace Gauntlore.Client.Effects;

[Pending]
public abstract class TurnSpeedModifier : CardEffectBase
{
    public bool UseNotches = true;
    public float percentageValue;
    public int numNotches = 1;

    public int DirectedNotches { get; set; }
    public float Factor { get; protected set; } = 1;

    public static float GetCombinedFactor(List<TurnSpeedModifier> modifiers) =>
        Math.Max(0, modifiers.Aggregate(1f, (sum, modifier) => sum + (modifier.Factor - 1)));

    public static int GetCombinedNotches(List<TurnSpeedModifier> modifiers) =>
        modifiers.Sum(modifier => modifier.DirectedNotches);

    public float GetValue(int level) => UseNotches ? numNotches : percentageValue;
}
