namespace Gauntlore.Server;

/// <summary>A window that opens at a date, lasts a while and comes round again: a shop pack's, the boss lair's events.</summary>
public sealed class RecurrenceAvailabilityConfig
{
    /// <summary>The config id of the thing whose window it is, where the record lies beside it.</summary>
    public string? owner;

    /// <summary>Milliseconds since 1970.</summary>
    public long start;
    public double durationSeconds;
    public double periodSeconds;
}
