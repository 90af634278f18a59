namespace Gauntlore.Client.Tracking;

// Start times are in seconds since the game was started.
public static partial class Analytics
{
    public static void OnAppStart() => OnAppLoadLevel("app_start", 0);

    public static void OnAppReboot(float startTime) => OnAppLoadLevel("app_reboot", startTime);

    public static void OnAppLoadLevel(string level, float startTime) =>
        LogEvent(
            "loading_ends",
            new() { ["loading_type"] = level, ["load_time_ms"] = (int)((Clock.UnscaledTime - startTime) * 1000) }
        );
}
