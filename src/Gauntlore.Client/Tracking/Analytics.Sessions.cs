namespace Gauntlore.Client.Tracking;

/// <summary>Sessions are counted on this machine; their events are built but not sent.</summary>
public static partial class Analytics
{
    private static SessionState Sessions => World.Get<SessionState>();

    /// <param name="paused">The game comes back from the background, rather than starting.</param>
    public static void OnSessionStart(bool paused)
    {
        Sessions.Start = getDateTime();
        var props = GetPersistentProps();
        props["num_sessions"] = (props["num_sessions"] is int sessions ? sessions : 0) + 1;
        SavePersistentProps(props);
        LogEvent("session_starts", new() { ["is_from_background"] = paused }, send: false);
    }

    public static void OnSessionEnd()
    {
        if (Sessions.Id == null)
            return;

        var now = getDateTime();
        LogEvent(
            "session_ends",
            new() { ["session_length_seconds"] = (int)(now - Sessions.Start).TotalSeconds, ["session_end_time"] = now },
            send: false
        );
        Sessions.Id = null;
    }

    private sealed class SessionState
    {
        public DateTimeOffset Start;
        public string? Id;
    }
}
