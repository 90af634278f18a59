using Gauntlore.Desktop;

namespace Gauntlore.Tools;

public sealed class BenchCommand : ICommand
{
    public string Name => "bench";
    public string Arguments => "[--size WxH] [FILTER]";
    public string Summary =>
        "Measures the engine and the game, or only the benchmarks whose name holds FILTER; windows are 1280x720 unless sized.";

    public int Run(string[] arguments) =>
        CommandLine.Run(
            arguments,
            line =>
            {
                WindowBenchmark.Size = line.Size("--size") ?? PixelSize.Default;
                var filter = line.Words().FirstOrDefault() ?? "";
                var benchmarks = Discovery
                    .All<IBenchmark>()
                    .Where(benchmark => benchmark.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                    .ToList();
                if (benchmarks.Count == 0)
                {
                    Console.Error.WriteLine($"No benchmark is named like '{filter}'.");
                    return 2;
                }

                // The benchmarks open windows one after another, and start games that open theirs.
                _ = DisplayHold.Reached();
                return MeasureAll(benchmarks, Console.Out, Console.Error);
            }
        );

    /// <summary>
    /// Prints each figure as it is measured. A benchmark that fails is named with its reason, after what it measured
    /// before, and the others still run; the exit code is 1 if any failed.
    /// </summary>
    public static int MeasureAll(IEnumerable<IBenchmark> benchmarks, TextWriter output, TextWriter errors)
    {
        List<string> failed = [];
        foreach (var benchmark in benchmarks)
        {
            try
            {
                foreach (var (figure, value) in benchmark.Measure())
                    output.WriteLine($"{figure}: {value:0.###}");
            }
            catch (Exception failure)
            {
                var name = benchmark.GetType().Name;
                errors.WriteLine($"{name} failed. {Reason(failure)}");
                failed.Add(name);
            }
        }

        if (failed.Count == 0)
            return 0;
        errors.WriteLine($"{failed.Count} benchmark(s) failed: {string.Join(", ", failed)}.");
        return 1;
    }

    private static string Reason(Exception failure) =>
        failure switch
        {
            CannotStartException { Detail: not "" } refused => $"{refused.Message} ({refused.Detail})",
            CannotStartException refused => refused.Message,
            _ => failure.ToString(),
        };
}
