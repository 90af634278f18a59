using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The most memory that the process holds, with the game, its server and the window in it, from the start through the
/// first dungeon of the campaign, played card by card and drawn every frame; beside a bare window of the same size
/// that draws one battle backdrop, measured in a process of its own.
/// </summary>
public sealed class MemoryBenchmark : WindowBenchmark
{
    private const double Megabyte = 1024 * 1024;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        var bare = BareWindow.Measure(window.Size, hidden: true)?.PeakMegabytes;
        if (bare != null)
            yield return ("bare_window_peak_working_set_mb", bare.Value);

        ForgetEarlierPeak();
        GameDriver? driver = null;
        using var game = driver = new GameDriver(
            InWindow(window) with
            {
                AfterFrame = () =>
                {
                    // The driver keeps every request with its answer for the journeys, which the game does not.
                    driver?.Wire.Sent.Clear();
                    window.Draw();
                    window.Present();
                },
            }
        );
        game.UntilLoaded();
        yield return ("map_peak_working_set_mb", PeakWorkingSet() / Megabyte);

        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Enter().FightToTheEnd();
        var fight = PeakWorkingSet() / Megabyte;
        yield return ("fight_peak_working_set_mb", fight);
        if (bare != null)
            yield return ("fight_times_bare_window", fight / bare.Value);
    }

    private static long PeakWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    /// <summary>The benchmarks before this one leave their peak behind; Linux can lower it to what is held now.</summary>
    private static void ForgetEarlierPeak()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        const string reset = "/proc/self/clear_refs";
        if (File.Exists(reset))
            File.WriteAllText(reset, "5");
    }
}
