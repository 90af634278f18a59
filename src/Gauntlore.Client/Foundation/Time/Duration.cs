/*
 * Keeps a span as seconds; Timeframe rounds to the millisecond on reading, while TimeInSeconds
 * drops the fraction.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>An authored time span.</summary>
public sealed class Duration : Component
{
    public double TotalSeconds;

    public TimeSpan Timeframe
    {
        get => Epoch.ToSpan(TotalSeconds);
        set => TotalSeconds = value.TotalSeconds;
    }

    public long TimeInSeconds => (long)TotalSeconds;
}
