namespace Gauntlore.Rules;

/// <summary>
/// Back-to-back spans of one length, counted from a first start, in seconds since 1970 (UTC). A day's rollover, a
/// week of events or a recurring cool-down is one of these, so that client and server cut time the same way.
/// </summary>
public readonly record struct Period(long FirstStart, long Length)
{
    public const long Minute = 60;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;
    public const long Week = 7 * Day;

    /// <summary>Days from midnight, UTC.</summary>
    public static Period Days => new(0, Day);

    /// <summary>Weeks from the midnight, UTC, that begins the given weekday.</summary>
    public static Period WeeksFrom(DayOfWeek first) =>
        // 1970 began on a Thursday.
        new(((int)first - (int)DayOfWeek.Thursday + 7) % 7 * Day, Week);

    /// <summary>Which span the moment lies in: 0 for the one that begins at the first start, negative before it.</summary>
    public long Index(long now) => (long)Math.Floor((now - FirstStart) / (double)Length);

    /// <summary>Seconds since the span that holds the moment began.</summary>
    public long Into(long now) => now - StartOf(Index(now));

    /// <summary>Seconds until the next span begins; never 0, since a moment on a boundary opens a span.</summary>
    public long Left(long now) => Length - Into(now);

    public long StartOf(long index) => FirstStart + index * Length;
}
