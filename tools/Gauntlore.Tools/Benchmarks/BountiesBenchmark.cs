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
        using var game = LoadedGame(window);
        game.Given(call => call.Profile.fameLevel = 2);
        // The day's calendar comes up by itself over the map, and a player puts it away before going on.
        game.PutAwayTheCalendar().UntilMapIsStill().ReadTheNews();

        foreach (var row in OpenedTwice("bounties_open", () => Open(game, window), () => Close(game)))
            yield return row;
    }

    private static List<double> Open(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        var board = BountiesUI.Instance;
        var shown = board.UI.Require<OpacityGroup>();
        board.ShowUI();
        List<double> frames = [];
        PlayUntil(
            game,
            window,
            frames,
            () => board.IsOpen && board.CurrentBountyCards.Count > 0 && shown.Alpha >= 1,
            MostFrames
        );
        return frames;
    }

    private static void Close(GameDriver game)
    {
        game.Tap("Back").Until(() => !BountiesUI.Instance.IsOpen);
        game.UntilMapIsStill().Wait(1);
    }
}
