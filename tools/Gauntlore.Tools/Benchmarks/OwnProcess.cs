using System.Diagnostics;

namespace Gauntlore.Tools;

/// <summary>A command of this tool run in a process of its own, as the game runs in one, and the lines that it prints.</summary>
public static class OwnProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Runs the command and hands each line that it prints to <paramref name="heard"/>, with the seconds since it was
    /// started; gives what it printed as errors and its exit code.
    /// </summary>
    /// <exception cref="TimeoutException">It did not end in time, and was ended.</exception>
    public static (int ExitCode, string Errors) Run(List<string> arguments, Action<string, double> heard)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Gauntlore.Tools.exe" : "Gauntlore.Tools"
        );
        var watch = Stopwatch.StartNew();
        using var run =
            Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
            ) ?? throw new InvalidOperationException($"{program} could not be started.");
        var errors = run.StandardError.ReadToEndAsync();
        var read = Task.Run(() =>
        {
            while (run.StandardOutput.ReadLine() is { } line)
                heard(line, watch.Elapsed.TotalSeconds);
        });

        if (!read.Wait(Patience) || !run.WaitForExit(Patience))
        {
            run.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{arguments[0]}' did not end within {Patience.TotalSeconds} s.");
        }
        return (run.ExitCode, errors.Result.Trim());
    }
}
