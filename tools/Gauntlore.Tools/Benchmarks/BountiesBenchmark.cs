using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The bounty board opened from the tavern's yard, as a player at its fame level opens it: every frame from the tap
/// until its cards are on screen and still, and the worst of them.
/// </summary>
public sealed class BountiesBenchmark : WindowBenchmark
{
    private const int MostFrames = 300;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = new GameDriver(new DriverOptions { ScreenSize = window.Size.Vector }).UntilLoaded();
        game.Given(call => call.Profile.fameLevel = 2);
        game.UntilMapIsStill().ReadTheNews();

        // Once to warm the code up, then measured.
        Open(game, window);
        Close(game);
        var frames = Open(game, window);
        yield return ("bounties_open_frame_time_ms", frames.Sum());
        yield return ("bounties_open_worst_frame_ms", frames.Max());
        yield return ("bounties_open_frames", frames.Count);
    }

    private static List<double> Open(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        var board = BountiesUI.Instance;
        var shown = board.UI.Require<OpacityGroup>();
        board.ShowUI();
        List<double> frames = [];
        while (frames.Count < MostFrames && !(board.IsOpen && board.CurrentBountyCards.Count > 0 && shown.Alpha >= 1))
        {
            // The server's side of the exchange runs on the driver's wire, outside the frame, as it runs apart in the game.
            game.Wire.Carry(game.World);
            game.Time.Advance(TimeSpan.FromSeconds(1f / 30));
            var start = Stopwatch.GetTimestamp();
            World.Current.Step(1f / 30);
            window.Draw();
            window.Present();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return frames;
    }

    private static void Close(GameDriver game)
    {
        game.Tap("Back").Until(() => !BountiesUI.Instance.IsOpen);
        game.UntilMapIsStill().Wait(1);
    }
}
