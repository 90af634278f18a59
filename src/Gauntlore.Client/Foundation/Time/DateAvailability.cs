namespace Gauntlore.Client.Foundation;

/// <summary>A window of its own, the end excluded, that other config components refer to.</summary>
public class DateAvailability : TimeWindow<DateAvailability.DateAvailabilityConfig>
{
    public class DateAvailabilityConfig : ConfigBase
    {
        public bool hasStartDate;
        public long start;
        public bool hasEndDate;
        public long end;
    }

    protected sealed override bool EndIsInclusive => false;

    protected override void OnGetConfig(DateAvailabilityConfig record)
    {
        record.start = hasStartDate ? record.start : 0;
        record.end = hasEndDate ? record.end : 0;
    }
}
