using Gauntlore.Content.Campaign;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// A frame of the boss's fight against one of a campaign fight, in one run: the same two heroes, each fight entered
/// from its own screen with its team filled by taps and played by the computer, every frame drawn.
/// </summary>
public sealed class BossFightBenchmark : WindowBenchmark
{
    private const int Frames = 300;

    // The run-in and the first pictures of an arena are behind the loading screen in the game.
    private const int Settling = 30;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = new GameDriver(InWindow(window)).UntilLoaded();
        game.HavingWon([.. Locations.Mossgate.dungeons, Locations.TallowFen.dungeons[0]]).ReadyForTheLair("Wren");

        // Once for the runtime, which only optimises code that has run for a while. The campaign's fight is timed on
        // both sides of the boss's, as the machine's load drifts.
        Campaign(game, window);
        var before = Campaign(game, window);
        var boss = Boss(game, window);
        var after = Campaign(game, window);
        var campaign = (Median(before) + Median(after)) / 2;

        yield return ("fight_campaign_median_frame_ms", campaign);
        yield return ("fight_campaign_worst_frame_ms", before.Concat(after).Max(frame => frame.Whole));
        yield return ("fight_boss_median_frame_ms", Median(boss));
        yield return ("fight_boss_worst_frame_ms", boss.Max(frame => frame.Whole));
        yield return ("fight_boss_times_campaign", Median(boss) / campaign);
        yield return ("fight_campaign_median_logic_ms", Median([.. before, .. after], frame => frame.Logic));
        yield return ("fight_boss_median_logic_ms", Median(boss, frame => frame.Logic));
        yield return ("fight_campaign_median_triangles", Median([.. before, .. after], frame => frame.Triangles));
        yield return ("fight_boss_median_triangles", Median(boss, frame => frame.Triangles));
        yield return ("fight_boss_frames", boss.Count);
    }

    private static List<Frame> Campaign(GameDriver game, GameWindow window)
    {
        game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]).Enter("DC_AUTO_BATTLE");
        var frames = Play(game, window);
        EndIt(game);
        game.BackToMap();
        return frames;
    }

    private static List<Frame> Boss(GameDriver game, GameWindow window)
    {
        if (WorldMap.Instance.Campaign)
            game.Visit("MS_BACK_TO_MAIN").UntilMapIsStill();
        game.EnterTheLair().ChooseTheTeam();
        game.Tap("BL_AUTO_BATTLE")
            .Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room");
        if (DungeonFlow.Instance.PlayerTeam.Members.Count != 2)
            throw new InvalidOperationException("The boss's fight did not take both heroes");
        var frames = Play(game, window);
        EndIt(game);
        game.OffTheResults();
        return frames;
    }

    private readonly record struct Frame(double Whole, double Logic, int Triangles);

    private static List<Frame> Play(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        List<Frame> frames = [];
        List<double> logic = [];
        for (var frame = 0; frame < Settling + Frames && !IsOver; frame++)
        {
            var whole = PlayedFrame(game, window, logic: logic);
            if (frame >= Settling)
                frames.Add(new(whole, logic[^1], window.Cost.Triangles));
        }
        return frames;
    }

    /// <summary>The heroes fall, if the fight is still on.</summary>
    private static void EndIt(GameDriver game)
    {
        var battle = new RunningFight(game);
        for (var tries = 0; tries < 20 && !IsOver; tries++)
        {
            if (!battle.IsOver)
                battle.Kill([.. battle.Game.GetAllies(Game.AllyFaction)]);
            game.Wait(2);
        }
    }

    private static bool IsOver => Game.HasInstance && Game.Instance.completionUI!.Object.IsActive;

    private static double Median(List<Frame> frames, Func<Frame, double>? value = null) =>
        frames.Select(value ?? (frame => frame.Whole)).Order().ElementAt(frames.Count / 2);
}
