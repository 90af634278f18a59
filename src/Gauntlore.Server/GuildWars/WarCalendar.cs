namespace Gauntlore.Server.GuildWars;

/// <summary>
/// The war events take turns for ever, in the order of the content. Each season of an event is announced some hours
/// before it starts (the guilds declare then), runs its wars one after another with a cool-down between them, waits
/// until its winners are told, and leaves a quiet stretch in which only the last season is known before the next is
/// announced. The first event's first window sets where the turns begin; seasons before it count backwards.
/// </summary>
public sealed class WarCalendar
{
    /// <summary>
    /// Between the winners of one season and the announcement of the next, with only the last season known: a day and
    /// two hours, so that the winners' day is the wheel's, evening included, and the wars of the next come a day later.
    /// </summary>
    public const long QuietSeconds = 26 * 3600;

    public sealed record Season(long Number, string EventId, GuildWarEventConfig Event, long Announced, long Start)
    {
        public long End => Start + Length(Event);
        public long Winners => End + Math.Max(0, Event.cooldownAfterEndSeconds);
        public long Next => Winners + QuietSeconds;
        public long WarLength => Math.Max(1, Event.warDurationSeconds);
        public long Round => WarLength + Math.Max(0, Event.cooldownSeconds);

        /// <summary>Wars that fit into the season's window, one at least.</summary>
        public int Wars => (int)Math.Max(1, (End - Start) / Round);

        public long WarStart(int war) => Start + war * Round;

        public long WarEnd(int war) => WarStart(war) + WarLength;

        /// <summary>The war running or last ended at that moment, or −1 before the first.</summary>
        public int WarAt(long now) => now < Start ? -1 : (int)Math.Min(Wars - 1, (now - Start) / Round);
    }

    private readonly List<(string Id, GuildWarEventConfig Event)> events;
    private readonly long announce;
    private readonly long anchor;
    private readonly long cycle;

    private WarCalendar(List<(string Id, GuildWarEventConfig Event)> events, long announce)
    {
        this.events = events;
        this.announce = Math.Max(0, announce);
        anchor = events.Count > 0 ? events[0].Event.start / 1000 - this.announce : 0;
        cycle = events.Sum(e => Span(e.Event));
    }

    public static WarCalendar Of(Call call) =>
        new(
            [.. call.Config.All<GuildWarEventConfig>().Select(pair => (pair.Key, pair.Value))],
            GuildWars.Config(call).announcementSecondsBeforeEventStart
        );

    public bool IsEmpty => events.Count == 0;

    // The window's end is its last millisecond, so a window of whole hours ends a millisecond short of them.
    private static long Length(GuildWarEventConfig config) => Math.Max(1, (config.end - config.start + 999) / 1000);

    private long Span(GuildWarEventConfig config) =>
        announce + Length(config) + Math.Max(0, config.cooldownAfterEndSeconds) + QuietSeconds;

    /// <summary>The season of that number; numbers count on through the cycles, and below zero back before the first.</summary>
    public Season At(long number)
    {
        var round = FloorDiv(number, events.Count);
        var index = (int)(number - round * events.Count);
        var announced = anchor + round * cycle + events.Take(index).Sum(e => Span(e.Event));
        var (id, config) = events[index];
        return new Season(number, id, config, announced, announced + announce);
    }

    /// <summary>The season whose announcement came last by that moment: announced, running, ended or quiet.</summary>
    public Season Latest(long now)
    {
        var number = FloorDiv(now - anchor, cycle) * events.Count;
        while (At(number + 1).Announced <= now)
            number++;
        while (At(number).Announced > now)
            number--;
        return At(number);
    }

    private static long FloorDiv(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);
}
