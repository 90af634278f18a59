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

    /// <param name="hidden">Nothing appears on the desktop, and the window keeps its size whatever the screen's.</param>
    /// <returns>
    /// The seconds from starting the process to reading that its backdrop is shown, as the game's start is timed, and
    /// its peak working set in MB; none if there is no display at all.
    /// </returns>
    public static (double StartSeconds, double PeakMegabytes)? Measure(PixelSize size, bool hidden)
    {
        List<string> arguments = ["bare-window", "--size", $"{size.Width}x{size.Height}"];
        if (hidden)
            arguments.Add("--hidden");
        (double? Shown, double? Peak) seen = (null, null);
        var (exitCode, said) = OwnProcess.Run(
            arguments,
            (line, seconds) =>
            {
                if (line.StartsWith(BareWindowCommand.ShownLine, StringComparison.Ordinal))
                    seen.Shown = seconds;
                else if (line.StartsWith(BareWindowCommand.PeakLine, StringComparison.Ordinal))
                    seen.Peak = long.Parse(line.Split(' ')[^2], CultureInfo.InvariantCulture) / Megabyte;
            }
        );
        if (seen is (double shown, double peak) && exitCode == 0)
            return (shown, peak);
        if (said.Contains("needs a display") && !GameWindow.HasDisplay)
            return null;
        throw new InvalidOperationException($"The bare window ended with {exitCode}: {said}");
    }
}
