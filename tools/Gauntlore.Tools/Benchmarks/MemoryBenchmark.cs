using Gauntlore.Desktop;

namespace Gauntlore.Tools;

/// <summary>
/// The most memory that a game's process holds, with the game, its server and the window in it, from the start through
/// the first dungeon of the campaign, played card by card and drawn every frame; beside a bare window of the same size
/// that draws one battle backdrop. Each runs in a process of its own, so that what the benchmarks before them held
/// counts in neither.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const double Megabyte = 1024 * 1024;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var size = WindowBenchmark.Size;
        if (BareWindow.Measure(size, hidden: true)?.PeakMegabytes is not { } bare)
        {
            Console.Error.WriteLine($"{nameof(MemoryBenchmark)} is left out: there is no display.");
            return [];
        }

        (long? Map, long? Fight) peaks = (null, null);
        var (exitCode, said) = OwnProcess.Run(
            ["fight-memory", "--size", $"{size.Width}x{size.Height}"],
            (line, _) =>
            {
                peaks.Map ??= FightMemoryCommand.Heard(FightMemoryCommand.MapLine, line);
                peaks.Fight ??= FightMemoryCommand.Heard(FightMemoryCommand.FightLine, line);
            }
        );
        if (exitCode != 0 || peaks is not (long map, long fight))
            throw new InvalidOperationException($"The fight's process ended with {exitCode}: {said}");
        return
        [
            ("bare_window_peak_working_set_mb", bare),
            ("map_peak_working_set_mb", map / Megabyte),
            ("fight_peak_working_set_mb", fight / Megabyte),
            ("fight_times_bare_window", fight / Megabyte / bare),
        ];
    }
}
