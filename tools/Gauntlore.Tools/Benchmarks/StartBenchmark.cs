using System.Diagnostics;
using System.Globalization;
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
    private const string StepsLine = "Its steps were done at:";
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
                .OrderBy(start => start.Seconds)
                .ToList();
            var median = later[LaterStarts / 2];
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
                ("start_new_player_s", first.Seconds),
                ("start_again_s", median.Seconds),
                .. median.Steps.Select(step => ($"start_again_{step.Name}_s", step.Seconds)),
                ("bare_window_start_s", bare[LaterStarts / 2]),
                ("start_again_times_bare_window", median.Seconds / bare[LaterStarts / 2]),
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

    /// <returns>
    /// The seconds from the start of the process, with the moment at which the game says that each step of the start
    /// was done; none if there is no display at all to open the window on.
    /// </returns>
    private static Started? Start(string program, string folder)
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
            double? seconds = null;
            List<(string, double)> steps = [];
            while (game.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(ReadyLine, StringComparison.Ordinal))
                    seconds = watch.Elapsed.TotalSeconds;
                else if (seconds != null && line.StartsWith(StepsLine, StringComparison.Ordinal))
                    steps = ReadSteps(line[StepsLine.Length..]);
            return seconds is { } done ? new Started(done, steps) : null;
        });

        // It quits by itself once it has timed its start, with its last commands sent.
        if (!ready.Wait(Patience) || !game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game's map took no input within {Patience.TotalSeconds} s.");
        }

        var said = errors.Result.Trim();
        if (ready.Result is { } started && game.ExitCode == 0)
            return started;
        if (said.Contains("needs a display") && !GameWindow.HasDisplay)
        {
            Console.Error.WriteLine($"{nameof(StartBenchmark)} is left out. {said}");
            return null;
        }
        throw new InvalidOperationException($"The game ended with {game.ExitCode} before its map took input: {said}");
    }

    /// <param name="text">As " window 0.214 s, server 0.350 s".</param>
    private static List<(string Name, double Seconds)> ReadSteps(string text) =>
        [
            .. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(step => step.Split(' '))
                .Where(parts => parts.Length == 3 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out _))
                .Select(parts => (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture))),
        ];

    private sealed record Started(double Seconds, List<(string Name, double Seconds)> Steps);
}
