namespace Gauntlore.Client.Foundation;

/// <summary>A config component that is open between two optional dates. Callers pass the server's clock in seconds.</summary>
public abstract class TimeWindow<TConfig> : ConfigComponent<TConfig>
    where TConfig : ConfigBase
{
    public bool hasStartDate;
    public bool hasEndDate;

    /// <summary>Milliseconds since 1970.</summary>
    public double start;

    /// <summary>Milliseconds since 1970.</summary>
    public double end;

    public DateTime startDate
    {
        get => Epoch.ToDate(start);
        set => start = Epoch.ToMilliseconds(value);
    }

    public DateTime endDate
    {
        get => Epoch.ToDate(end);
        set => end = Epoch.ToMilliseconds(value);
    }

    public bool HasStartDate => hasStartDate;
    public bool HasEndDate => hasEndDate;

    protected abstract bool EndIsInclusive { get; }

    public bool IsAvailable(long serverSeconds)
    {
        var now = serverSeconds * 1000.0;
        return (!hasStartDate || now >= start) && (!hasEndDate || now < end || (EndIsInclusive && now == end));
    }

    /// <summary>Zero without an end date, negative once it has passed.</summary>
    public int GetSecondsToEndDate(long serverSeconds) => hasEndDate ? (int)((end - serverSeconds * 1000.0) / 1000) : 0;
}
