using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;
using Gauntlore.Server;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>
/// Figures that need a window, which is 1280x720 unless asked otherwise. Without a display they are left out, with a
/// note.
/// </summary>
public abstract class WindowBenchmark : IBenchmark
{
    private const int MostWarmingFrames = 600;

    // A frame of a screen that shows 60 a second.
    private static readonly TimeSpan ScreenFrame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>The size of every benchmark's window in this run.</summary>
    public static PixelSize Size { get; set; } = PixelSize.Default;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // A window that cannot open on a display that is there fails its benchmark, which the others outlive.
        if (!GameWindow.HasDisplay)
        {
            Console.Error.WriteLine($"{GetType().Name} is left out, as there is no display.");
            return [];
        }
        using var window = new GameWindow(Size, hidden: true);
        return [.. Measure(window)];
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure(GameWindow window);

    /// <summary>A game on a screen of the window's size, alone in this process as it is in its own window.</summary>
    protected static DriverOptions InWindow(GameWindow window) =>
        new() { ScreenSize = window.Size.Vector, OwnsProcess = true };

    /// <summary>A loaded game played on a screen of the window's size.</summary>
    protected static GameDriver LoadedGame(GameWindow window) => new GameDriver(InWindow(window)).UntilLoaded();

    /// <summary>A change on the server that gives the player <paramref name="count"/> cards of the heroes' decks, every third levelled once.</summary>
    protected static Action<Call> OwningCards(int count)
    {
        var kinds = ConfigResourceManager
            .Instance.GetResources<Card>()
            .FindAll(card => card.heroDeckCard)
            .ConvertAll(card => card.Id);
        return call =>
        {
            for (var i = 0; i < count; i++)
                OwnedCards.Add(call, kinds[i % kinds.Count]).level = i % 3 == 0 ? 1 : 0;
        };
    }

    /// <summary>
    /// Draws the current world, unchanged, until every picture built so far has been sent. In the game that happens a
    /// few pictures a frame behind the loading screen and the map, long before a player can open a screen; a driver
    /// that plays without drawing would leave all of it to the first frame measured.
    /// </summary>
    /// <param name="paced">
    /// Frames drawn no faster than the game's screen shows them: pages of pictures are made on other cores while the
    /// game goes on, and frames drawn back to back over a still screen, a fraction of a millisecond each, would run
    /// out before the last pages of a fight were made, leaving them to be sent in its first frames.
    /// </param>
    protected static void UntilWarm(GameWindow window, bool paced = false)
    {
        for (var frame = 0; frame < MostWarmingFrames && !window.IsWarm; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Draw();
            window.Present();
            if (paced && Stopwatch.GetElapsedTime(start) < ScreenFrame)
                Thread.Sleep(ScreenFrame - Stopwatch.GetElapsedTime(start));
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

    /// <summary>
    /// One frame as the player sees it, timed from <paramref name="first"/> (if any) to the picture shown. The game's
    /// own share of it, without the drawing, goes to <paramref name="logic"/> when one is given.
    /// </summary>
    protected static double PlayedFrame(
        GameDriver game,
        GameWindow window,
        Action? first = null,
        List<double>? logic = null
    )
    {
        // The server's side of the exchange runs on the driver's wire, outside the frame, as it runs apart in the game.
        game.Wire.Carry(game.World);
        game.Time.Advance(TimeSpan.FromSeconds(1f / 30));
        var start = Stopwatch.GetTimestamp();
        first?.Invoke();
        World.Current.Step(1f / 30);
        logic?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        window.Draw();
        window.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Adds played frames to <paramref name="frames"/> until <paramref name="done"/>, at most <paramref name="most"/> of
    /// them; their logic goes to <paramref name="logic"/> when one is given.
    /// </summary>
    protected static void PlayUntil(
        GameDriver game,
        GameWindow window,
        List<double> frames,
        Func<bool> done,
        int most,
        List<double>? logic = null
    )
    {
        for (var count = 0; count < most && !done(); count++)
            frames.Add(PlayedFrame(game, window, logic: logic));
    }

    /// <summary>
    /// A screen opened once to warm the code up, closed, and opened again to be measured: the frames' total as
    /// "<paramref name="name"/>_frame_time_ms", the worst of them and how many there were.
    /// </summary>
    protected static IEnumerable<(string Name, double Value)> OpenedTwice(
        string name,
        Func<List<double>> open,
        Action close
    )
    {
        open();
        close();
        var frames = open();
        yield return ($"{name}_frame_time_ms", frames.Sum());
        yield return ($"{name}_worst_frame_ms", frames.Max());
        yield return ($"{name}_frames", frames.Count);
    }

    /// <summary>
    /// Once warm, <paramref name="step"/> in the first of <paramref name="count"/> whole frames, each timed, with the
    /// server's answers left waiting. The logic's share goes to <paramref name="logic"/> when one is given.
    /// </summary>
    protected static List<double> StepFrames(GameWindow window, Action step, int count, List<double>? logic = null)
    {
        UntilWarm(window);
        var times = new List<double>();
        for (var frame = 0; frame < count; frame++)
        {
            var watch = Stopwatch.StartNew();
            if (frame == 0)
                step();
            World.Current.Step(1f / 30);
            logic?.Add(watch.Elapsed.TotalMilliseconds);
            window.Draw();
            window.Present();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }
}
