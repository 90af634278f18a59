using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The catacombs opened from their tower, as a player at their fame level with two heroes opens them: every frame from
/// the tap until the floors are on screen and still, and the worst of them.
/// </summary>
public sealed class CatacombsBenchmark : WindowBenchmark
{
    private const int MostFrames = 300;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        game.ReadyForTheCatacombs(["Wren"]);
        // The day's calendar comes up by itself over the map, and a player puts it away before going on.
        game.PutAwayTheCalendar().UntilMapIsStill().Wait(1);

        foreach (var row in OpenedTwice("catacombs_open", () => Open(game, window), () => Close(game)))
            yield return row;
    }

    private static List<double> Open(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        var screen = CatacombsUI.Instance;
        var shown = screen.ui.Require<OpacityGroup>();
        Catacombs.Instance.ActivateUI(-1);
        List<double> frames = [];
        PlayUntil(
            game,
            window,
            frames,
            () => CatacombsSteps.ScreenState == "ChooseLevel" && shown.Alpha >= 1,
            MostFrames
        );
        return frames;
    }

    private static void Close(GameDriver game)
    {
        game.Tap("Back").Until(() => CatacombsSteps.ScreenState == "Inactive");
        game.UntilMapIsStill().Wait(1);
    }
}
