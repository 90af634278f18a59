/*
 * Keeps a running total in range by passing it through its own clamped fraction.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Counts between zero and an end value.</summary>
public sealed class Counter
{
    public float StartValue;
    public float EndValue;
    public float CurrentValue;

    public float NormalizedValue
    {
        get => EndValue == 0 ? 1 : CurrentValue / EndValue;
        set => CurrentValue = Math.Clamp(value, 0, 1) * EndValue;
    }

    public void Count(float delta)
    {
        CurrentValue += delta;
        // Writing the fraction back clamps the total: at EndValue 10, 12 becomes 1.2, then 1, so
        // 10.
        NormalizedValue = EndValue == 0 ? 1 : CurrentValue / EndValue;
    }
}
