using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The boss lair opened from the map by a player at its fame level, and both of its boards: every frame from the tap
/// until the landing screen is up, then until each board's page has arrived and is drawn, and the worst of them.
/// </summary>
public sealed class LairBenchmark : WindowBenchmark
{
    private const int MostFrames = 300;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        game.ReadyForTheLair("Wren");
        // The day's calendar comes up by itself over the map, and a player puts it away before going on.
        game.PutAwayTheCalendar().UntilMapIsStill().Wait(1);

        foreach (var row in OpenedTwice("lair_open_with_boards", () => Open(game, window), () => Close(game)))
            yield return row;
    }

    private static List<double> Open(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        var screen = BossLairUI.Instance;
        var board = screen.damageLeaderboardScreen;
        List<double> frames = [];
        BossLairManager.Instance.ActivateUI();
        PlayUntil(game, window, frames, () => BossLairSteps.LairState == BossLairUI.STATE_LANDING, MostFrames);
        screen.SM.SendEvent("ShowLeaderboard");
        PlayUntil(game, window, frames, () => board.Object.IsActiveInTree && !board.IsRequestInProgress, MostFrames);
        board.finishTimeButton.Click();
        PlayUntil(game, window, frames, () => !board.IsRequestInProgress, MostFrames);
        frames.Add(PlayedFrame(game, window));
        return frames;
    }

    private static void Close(GameDriver game)
    {
        BossLairUI.Instance.CloseUI();
        game.Until(() => BossLairSteps.LairState == BossLairUI.STATE_INACTIVE);
        game.UntilMapIsStill().Wait(1);
    }
}
