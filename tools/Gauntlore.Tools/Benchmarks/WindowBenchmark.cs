using Gauntlore.Desktop;

namespace Gauntlore.Tools;

/// <summary>Figures that need a window, which is 1280x720. Without a display they are left out, with a note.</summary>
public abstract class WindowBenchmark : IBenchmark
{
    private const int MostWarmingFrames = 600;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        try
        {
            using var window = new GameWindow(PixelSize.Default, hidden: true);
            return [.. Measure(window)];
        }
        catch (CannotStartException failure)
        {
            Console.Error.WriteLine($"{GetType().Name} is left out. {failure.Message}");
            return [];
        }
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure(GameWindow window);

    /// <summary>
    /// Draws the current world, unchanged, until every picture built so far has been sent. In the game that happens a
    /// few pictures a frame behind the loading screen and the map, long before a player can open a screen; a driver
    /// that plays without drawing would leave all of it to the first frame measured.
    /// </summary>
    protected static void UntilWarm(GameWindow window)
    {
        for (var frame = 0; frame < MostWarmingFrames && !window.IsWarm; frame++)
        {
            window.Draw();
            window.Present();
        }
    }

    /// <summary>The median time of a whole frame of the current world: its logic, its drawing and showing it.</summary>
    protected static double FrameMilliseconds(GameWindow window, int frames = 90) =>
        Timing.Milliseconds(
            () =>
            {
                World.Current.Step(1f / 30);
                window.Draw();
                window.Present();
            },
            frames
        );
}
