namespace Gauntlore.Client.Foundation;

/// <summary>A window that opens at a date, lasts a while and recurs. Only the server evaluates it, so it is never patched here.</summary>
public class RecurrenceAvailability : ConfigComponent<RecurrenceAvailability.RecurrenceAvailabilityConfig>
{
    public class RecurrenceAvailabilityConfig : ConfigBase
    {
        public long start;
        public double durationSeconds;
        public double periodSeconds;
    }

    public double start;
    public double durationSeconds;
    public double periodSeconds;

    public DateTime startDate
    {
        get => Epoch.ToDate(start);
        set => start = Epoch.ToMilliseconds(value);
    }

    public TimeSpan duration
    {
        get => Epoch.ToSpan(durationSeconds);
        set => durationSeconds = value.TotalSeconds;
    }

    public TimeSpan period
    {
        get => Epoch.ToSpan(periodSeconds);
        set => periodSeconds = value.TotalSeconds;
    }

    public override void ApplyConfigPatches() { }
}
