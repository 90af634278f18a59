namespace Gauntlore.Tools;

/// <summary>What each test pays before it can begin, once the process has read the bundles.</summary>
public sealed class BootBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        yield return ("world_with_managers_ms", Timing.Milliseconds(() => new TestWorld().Dispose(), runs: 30));
        yield return (
            "server_and_game_started_ms",
            Timing.Milliseconds(() => new GameDriver().UntilLoaded().Dispose(), runs: 10)
        );
    }
}
