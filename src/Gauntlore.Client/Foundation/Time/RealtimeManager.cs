namespace Gauntlore.Client.Foundation;

/// <summary>Feeds countdowns with whole wall-clock seconds, so that they keep up with the server through a paused game.</summary>
public sealed class RealtimeManager : Component
{
    public const int secondsInMinute = 60;
    public const int minutesInHour = 60;

    private DateTimeOffset startTime;
    private int lastTransmittedSeconds;

    public List<Action<int>> Items { get; } = [];

    protected override void OnCreate() => startTime = Clock.UtcNow;

    protected override void Update()
    {
        var elapsed = (int)MathF.Floor((float)(Clock.UtcNow - startTime).TotalSeconds);
        var seconds = elapsed - lastTransmittedSeconds;
        if (seconds < 1)
            return;

        // Booked first: a callback that throws must not make the others count the same seconds every frame.
        lastTransmittedSeconds = elapsed;
        for (var i = 0; i < Items.Count; i++)
            Items[i](seconds);
    }

    public void Add(Action<int> callback) => Items.Add(callback);

    public static int HoursToSeconds(int hours) => MinutesToSeconds(hours * minutesInHour);

    public static int MinutesToSeconds(int minutes) => minutes * secondsInMinute;

    public static string TimeSpanToString(TimeSpan span) => TimeLeft.Expiry(span);
}
