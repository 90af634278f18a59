namespace Gauntlore.Server.Modes;

/// <summary>
/// The tournaments take turns for ever, in the order of the content, each as long as its first window and followed
/// by a break in which its points are counted and the next is announced. The first window of the first event sets
/// where the turns begin.
/// </summary>
public sealed class PitSchedule
{
    /// <summary>Between two tournaments, while the last one's places are settled.</summary>
    public const long BreakSeconds = 3600;

    public sealed record Occurrence(long Number, string EventId, PitEventConfig Event, long Start, long End);

    private readonly List<(string Id, PitEventConfig Event, long Length)> events;
    private readonly long anchor;
    private readonly long cycle;

    private PitSchedule(List<(string Id, PitEventConfig Event, long Length)> events)
    {
        this.events = events;
        anchor = events.Count > 0 ? events[0].Event.start / 1000 : 0;
        cycle = events.Sum(e => e.Length + BreakSeconds);
    }

    public static PitSchedule Of(Call call) =>
        new([
            .. call
                .Config.All<PitEventConfig>()
                .Select(pair => (pair.Key, pair.Value, Math.Max(1, (pair.Value.end - pair.Value.start) / 1000))),
        ]);

    public bool IsEmpty => events.Count == 0;

    /// <summary>The occurrence of that number; numbers count on through the cycles.</summary>
    public Occurrence At(long number)
    {
        var round = FloorDiv(number, events.Count);
        var index = (int)(number - round * events.Count);
        var start = anchor + round * cycle + events.Take(index).Sum(e => e.Length + BreakSeconds);
        var (id, config, length) = events[index];
        return new Occurrence(number, id, config, start, start + length);
    }

    /// <summary>The occurrence running at that moment, its end included, or null in a break.</summary>
    public Occurrence? Running(long now)
    {
        if (IsEmpty)
            return null;
        var latest = Latest(now);
        return now <= latest.End ? latest : null;
    }

    /// <summary>The first occurrence that starts after that moment.</summary>
    public Occurrence? Next(long now) => IsEmpty ? null : At(Latest(now).Number + 1);

    /// <summary>The last occurrence to have started by that moment.</summary>
    private Occurrence Latest(long now)
    {
        var round = FloorDiv(now - anchor, cycle);
        var number = round * events.Count;
        while (At(number + 1).Start <= now)
            number++;
        while (At(number).Start > now)
            number--;
        return At(number);
    }

    public bool IsOver(long number, long now) => At(number).End < now;

    private static long FloorDiv(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);
}
