using System.Diagnostics;
using System.Globalization;
using Gauntlore.Desktop;

namespace Gauntlore.Tools;

/// <summary>
/// The reference that the game's start and memory are measured beside: <see cref="BareWindowCommand"/> run in a
/// process of its own, as the game is, in the same run of the benchmarks.
/// </summary>
public static class BareWindow
{
    private const double Megabyte = 1024 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <param name="hidden">Nothing appears on the desktop, and the window keeps its size whatever the screen's.</param>
    /// <returns>
    /// The seconds from starting the process to reading that its backdrop is shown, as the game's start is timed, and
    /// its peak working set in MB; none if there is no display.
    /// </returns>
    public static (double StartSeconds, double PeakMegabytes)? Measure(PixelSize size, bool hidden)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Gauntlore.Tools.exe" : "Gauntlore.Tools"
        );
        List<string> arguments = ["bare-window", "--size", $"{size.Width}x{size.Height}"];
        if (hidden)
            arguments.Add("--hidden");
        var watch = Stopwatch.StartNew();
        using var bare =
            Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
            ) ?? throw new InvalidOperationException($"{program} could not be started.");
        var errors = bare.StandardError.ReadToEndAsync();
        var read = Task.Run(() =>
        {
            (double? Shown, double? Peak) seen = (null, null);
            while (bare.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(BareWindowCommand.ShownLine, StringComparison.Ordinal))
                    seen.Shown = watch.Elapsed.TotalSeconds;
                else if (line.StartsWith(BareWindowCommand.PeakLine, StringComparison.Ordinal))
                    seen.Peak = long.Parse(line.Split(' ')[^2], CultureInfo.InvariantCulture) / Megabyte;
            return seen;
        });

        if (!read.Wait(Patience) || !bare.WaitForExit(Patience))
        {
            bare.Kill(entireProcessTree: true);
            throw new TimeoutException($"The bare window showed nothing within {Patience.TotalSeconds} s.");
        }

        var said = errors.Result.Trim();
        if (read.Result is (double shown, double peak) && bare.ExitCode == 0)
            return (shown, peak);
        if (said.Contains("needs a display"))
            return null;
        throw new InvalidOperationException($"The bare window ended with {bare.ExitCode}: {said}");
    }
}
