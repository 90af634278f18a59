using Gauntlore.Desktop;
using Gauntlore.Journeys;
using Gauntlore.Server;
using Gauntlore.Server.Modes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>
/// The Pit opened from its arena by a player who has fought in the running tournament, among 125 others: every frame
/// from the tap until the opponents are on screen and still, and then until the leaderboard shows its 100 rows.
/// </summary>
public sealed class PitBenchmark : WindowBenchmark
{
    private const int MostFrames = 400;
    private const int Others = 100;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        // How fast this machine draws just now, to judge the opening by.
        yield return ("pit_reference_frame_ms", DrawingBenchmark.ReferenceFrame(window));
        using var game = LoadedGame(window);
        game.ReadyForThePit(["Wren"]);
        // The day's calendar comes up by itself over the map, and a player puts it away before going on.
        game.PutAwayTheCalendar().UntilMapIsStill();
        game.Given(call =>
        {
            PitOpponents.Seed(call);
            var running = PitSchedule.Of(call).Running(call.Now)!;
            var chance = new Random(7);
            for (var i = 0; i < Others; i++)
            {
                var id = $"bench-{i:D3}";
                call.Store.State<Profile>(id).name = $"Rival {i}";
                var record = call.Store.State<PitRecord>(id);
                (record.started, record.occurrence, record.playerEvent, record.score) = (
                    true,
                    running.Number,
                    running.EventId,
                    chance.Next(0, 400)
                );
            }
            var mine = Server.Modes.Pit.Current(call);
            (mine.occurrence, mine.playerEvent, mine.score) = (running.Number, running.EventId, 1000);
        });

        foreach (var row in OpenedTwice("pit_open", () => Open(game, window), () => Close(game)))
            yield return row;
    }

    private static List<double> Open(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        List<double> frames = [];
        PitSteps.Arena.ShowUI();
        // Until a frame has been drawn with the opponents in it: they may come in the frame's logic, after the last
        // look at the screen, so the frame after that is the first to show them.
        var offered = false;
        PlayUntil(
            game,
            window,
            frames,
            () =>
            {
                var before = offered;
                offered = PitSteps.ScreenState == "ChooseOpponent" && Shown() && Drawn();
                return before && offered;
            },
            MostFrames
        );
        PitUI.Instance.ShowLeaderboard();
        PlayUntil(
            game,
            window,
            frames,
            () => PitUI.Instance.leaderboardEntries.Children.Count >= Others && Idle(),
            MostFrames
        );
        return frames;

        static bool Shown() => PitUI.Instance.ui.Require<OpacityGroup>().Alpha >= 1;
        static bool Drawn() => PitUI.Instance.ui.IsActiveInTree && PitUI.Instance.matchmakingList.Children.Count > 0;
        static bool Idle() => HTTPRequestManager.Instance.Requests.Count == 0;
    }

    private static void Close(GameDriver game)
    {
        PitUI.Instance.HideLeaderboard();
        game.CloseThePit().UntilMapIsStill().Wait(1);
    }
}
