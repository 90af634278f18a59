using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The guild war's screen in a war among the server's 25 guilds and the player's: every frame from the map's side
/// button until the war's log is built and shown and the reads are answered, then from the leaderboard's tab until its
/// page of guilds is shown.
/// </summary>
public sealed class WarScreenBenchmark : WindowBenchmark
{
    private const int MostFrames = 400;

    /// <summary>The game's own share of each frame measured, without its drawing.</summary>
    private static readonly List<double> logic = [];

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = new GameDriver(InWindow(window)).UntilLoaded();
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold) = (6, 5000));
        // The news of the places that the fame opens comes up by itself over the map, as the calendar does, and a
        // player puts both away before going on.
        game.Restart().PutAwayTheCalendar().AfterTheNews();
        IntoTheWar(game);

        // Once to warm the code up, then measured.
        Open(game, window, out _);
        Close(game);
        logic.Clear();
        var frames = Open(game, window, out var board);
        yield return ("war_screen_open_frame_time_ms", frames.Sum());
        yield return ("war_screen_open_worst_frame_ms", frames.Max());
        yield return ("war_screen_open_frames", frames.Count);
        yield return ("war_screen_open_logic_ms", logic.Take(frames.Count).Sum());
        yield return ("war_leaderboard_open_frame_time_ms", board.Sum());
        yield return ("war_leaderboard_open_worst_frame_ms", board.Max());
        yield return ("war_leaderboard_open_frames", board.Count);
        yield return ("war_leaderboard_open_logic_ms", logic.Skip(frames.Count).Sum());
    }

    /// <summary>A guild of the player's own with four mates, signed up, at its first war's start.</summary>
    private static void IntoTheWar(GameDriver game)
    {
        var founded = false;
        GuildController.Instance.CreateGuild(new Guild("Bench"), () => founded = true);
        game.UntilSaved().Until(() => founded);
        // The guild's quest is done, so the quest log opens by itself over the map; a player puts it away.
        if (!QuestUI.IsInactive)
            game.Back().Until(() => QuestUI.IsInactive);
        game.JoinedByFourMatesUnseen();
        var war = GuildWarController.Instance;
        Pull(game);
        war.EventSignUp(null);
        game.Until(() => war.SignedUp);
        game.Advance(TimeSpan.FromSeconds(war.SecondsToEventStart + 60));
        Pull(game);
        if (!war.IsWarTime())
            throw new InvalidOperationException("The bench's guild is not at war.");
    }

    private static void Pull(GameDriver game)
    {
        var done = false;
        GuildWarController.Instance.Pull(() => done = true);
        game.Until(() => done);
    }

    private static List<double> Open(GameDriver game, GameWindow window, out List<double> board)
    {
        UntilWarm(window);
        var screen = GuildWarUI.Instance;
        List<double> frames = [];
        Play(game, window, frames, () => GuildWarController.Instance.ShowBattlelog());
        Play(game, window, frames, null, () => screen.AlreadySet && screen.ui.IsActiveInTree && Idle());

        board = [];
        Play(game, window, board, () => screen.SM.SendEvent("ShowLeaderboard"));
        Play(game, window, board, null, () => Shown(screen) && Idle());
        return frames;

        static bool Idle() => HTTPRequestManager.Instance.Requests.Count == 0;
    }

    private static bool Shown(GuildWarUI screen) =>
        screen.leaderboardElements.IsActiveInTree
        && screen.leaderboard != null
        && screen.leaderboard.leaderboardEntries.GetAllInChildren<GuildWarLeaderboardEntryUI>().Count > 0;

    private static void Close(GameDriver game)
    {
        GuildWarUI.Instance.Deactivate();
        game.Wait(1);
    }

    /// <summary>Plays frames, the first after <paramref name="first"/>, until <paramref name="done"/> holds.</summary>
    private static void Play(
        GameDriver game,
        GameWindow window,
        List<double> frames,
        Action? first,
        Func<bool>? done = null
    )
    {
        frames.Add(PlayedFrame(game, window, first, logic));
        if (done != null)
            PlayUntil(game, window, frames, done, MostFrames - 1, logic);
    }
}
