using System.Diagnostics;
using Gauntlore.Desktop;

namespace Gauntlore.Tools;

/// <summary>
/// The built game, started as a player starts it, until the end of the first frame in which its map takes input. The
/// first start on a new data folder makes the account, past the tutorial so that it reaches the map; every later start
/// finds it, as a player's does. Beside them, a
/// bare window of the game's size, started the same way, until it has drawn one battle backdrop.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int LaterStarts = 3;
    private const string ReadyLine = "The map takes input";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var program = BuiltProgram();
        var folder = Directory.CreateTempSubdirectory("gauntlore-").FullName;
        try
        {
            if (Start(program, folder) is not { } first)
                return [];

            var later = Enumerable
                .Range(0, LaterStarts)
                .Select(_ => Start(program, folder) ?? throw new InvalidOperationException("The display went away."))
                .Order()
                .ToList();
            var bare = Enumerable
                .Range(0, LaterStarts)
                .Select(_ =>
                    BareWindow.Measure(PixelSize.Default, hidden: false)?.StartSeconds
                    ?? throw new InvalidOperationException("The display went away.")
                )
                .Order()
                .ToList();
            return
            [
                ("start_new_player_s", first),
                ("start_again_s", later[LaterStarts / 2]),
                ("bare_window_start_s", bare[LaterStarts / 2]),
                ("start_again_times_bare_window", later[LaterStarts / 2] / bare[LaterStarts / 2]),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game that the tools were built beside, in the same configuration.</summary>
    private static string BuiltProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var name = OperatingSystem.IsWindows() ? "Gauntlore.Desktop.exe" : "Gauntlore.Desktop";
        var program = Path.GetFullPath(Path.Combine(here.FullName, "..", "..", "Gauntlore.Desktop", here.Name, name));
        return File.Exists(program)
            ? program
            : throw new FileNotFoundException($"The game has not been built in this configuration: {program}");
    }

    /// <returns>The seconds from the start of the process; none if there is no display to open the window on.</returns>
    private static double? Start(string program, string folder)
    {
        var watch = Stopwatch.StartNew();
        using var game =
            Process.Start(
                new ProcessStartInfo(program, ["--data-dir", folder, "--time-start", "--past-tutorial"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            ) ?? throw new InvalidOperationException($"{program} could not be started.");
        var errors = game.StandardError.ReadToEndAsync();
        var ready = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(ReadyLine, StringComparison.Ordinal))
                    return watch.Elapsed.TotalSeconds;
            return (double?)null;
        });

        // It quits by itself once it has timed its start, with its last commands sent.
        if (!ready.Wait(Patience) || !game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game's map took no input within {Patience.TotalSeconds} s.");
        }

        var said = errors.Result.Trim();
        if (ready.Result is { } seconds && game.ExitCode == 0)
            return seconds;
        if (said.Contains("needs a display"))
        {
            Console.Error.WriteLine($"{nameof(StartBenchmark)} is left out. {said}");
            return null;
        }
        throw new InvalidOperationException($"The game ended with {game.ExitCode} before its map took input: {said}");
    }
}
