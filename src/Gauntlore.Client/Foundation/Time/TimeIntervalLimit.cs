namespace Gauntlore.Client.Foundation;

/// <summary>How often something may happen in an interval, held as data and never patched.</summary>
public class TimeIntervalLimit : ConfigComponent<TimeIntervalLimit.TimeIntervalLimitConfig>
{
    public class TimeIntervalLimitConfig : ConfigBase
    {
        public double intervalSeconds;
        public int limit;
    }

    public double intervalSeconds;
    public int limit;

    public TimeSpan interval
    {
        get => Epoch.ToSpan(intervalSeconds);
        set => intervalSeconds = value.TotalSeconds;
    }

    public override void ApplyConfigPatches() { }
}
