using System.Diagnostics;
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
        using var game = new GameDriver(new DriverOptions { ScreenSize = window.Size.Vector }).UntilLoaded();
        game.HavingWon([.. Locations.Mossgate.dungeons, Locations.TallowFen.dungeons[0]]).ReadyForTheLair("Wren");

        // Once for the runtime, which only optimises code that has run for a while.
        Campaign(game, window);
        var campaign = Campaign(game, window);
        var boss = Boss(game, window);

        yield return ("fight_campaign_median_frame_ms", Median(campaign));
        yield return ("fight_campaign_worst_frame_ms", campaign.Max());
        yield return ("fight_boss_median_frame_ms", Median(boss));
        yield return ("fight_boss_worst_frame_ms", boss.Max());
        yield return ("fight_boss_times_campaign", Median(boss) / Median(campaign));
        yield return ("fight_campaign_frames", campaign.Count);
        yield return ("fight_boss_frames", boss.Count);
    }

    private static List<double> Campaign(GameDriver game, GameWindow window)
    {
        game.OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]).Enter("DC_AUTO_BATTLE");
        var frames = Play(game, window);
        EndIt(game);
        game.BackToMap();
        return frames;
    }

    private static List<double> Boss(GameDriver game, GameWindow window)
    {
        if (WorldMap.Instance.Campaign)
            game.Visit("MS_BACK_TO_MAIN").UntilMapIsStill();
        game.EnterTheLair().ChooseTheTeam();
        game.Tap("BL_AUTO_BATTLE")
            .Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room");
        if (DungeonFlow.Instance.PlayerTeam.Members.Count != 2)
            throw new InvalidOperationException("The boss's fight did not take both heroes");
        return Play(game, window);
    }

    private static List<double> Play(GameDriver game, GameWindow window)
    {
        UntilWarm(window);
        List<double> frames = [];
        for (var frame = 0; frame < Settling + Frames && !IsOver; frame++)
        {
            game.Wire.Carry(game.World);
            game.Time.Advance(TimeSpan.FromSeconds(1f / 30));
            var start = Stopwatch.GetTimestamp();
            World.Current.Step(1f / 30);
            window.Draw();
            window.Present();
            if (frame >= Settling)
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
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

    private static double Median(List<double> frames) => frames.Order().ElementAt(frames.Count / 2);
}
