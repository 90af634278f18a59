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

                foreach (var (name, value) in benchmarks.SelectMany(benchmark => benchmark.Measure()))
                    Console.WriteLine($"{name}: {value:0.###}");
                return 0;
            }
        );
}
