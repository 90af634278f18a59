using System.Diagnostics;

namespace Gauntlore.Tools;

/// <summary>
/// From the tap on the battle button to the first turn, with the bundles cached. Frames follow each other without a
/// pause, so the clock time is all loading, and the game's own time is the authored animations.
/// </summary>
public sealed class RunBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new GameDriver().UntilLoaded();
        Enter(game);
        var (loading, animation) = Enter(game.Restart());
        yield return ("map_to_first_turn_loading_ms", loading);
        yield return ("map_to_first_turn_animation_s", animation);
    }

    private static (double Milliseconds, float GameSeconds) Enter(GameDriver game)
    {
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Wait(1);
        var (watch, start) = (Stopwatch.StartNew(), Clock.UnscaledTime);
        game.Enter().UntilHandIsReady();
        return (watch.Elapsed.TotalMilliseconds, Clock.UnscaledTime - start);
    }
}
