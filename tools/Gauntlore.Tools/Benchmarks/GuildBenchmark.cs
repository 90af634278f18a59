using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The guild's chat with 500 lines: the hall opened from the map until the chat stands, the frames that draw its older
/// rows after, a whole frame while the chat scrolls from its top to its bottom, and the frames from a new line's
/// arrival until its row is shown.
/// </summary>
public sealed class GuildBenchmark : WindowBenchmark
{
    private const int Lines = 500;
    private const int ScrollFrames = 90;

    /// <summary>The game's own share of each frame: its step, without the drawing.</summary>
    private static readonly List<double> logic = [];

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        // How fast this machine draws just now, to judge the chat's frames by.
        yield return ("guild_reference_frame_ms", DrawingBenchmark.ReferenceFrame(window));
        using var game = new GameDriver(InWindow(window)).UntilLoaded();
        game.Given(call => call.Profile.fameLevel = 4);
        game.Restart().PutAwayTheCalendar().UntilMapIsStill().Wait(1);
        var guilds = GuildController.Instance;
        var player = Session.Instance.Player;
        var guild = new Guild("Bench") { id = "bench" };
        guild.AddMember(EGuildPosition.Leader, Session.Instance.PlayerId, player);
        guild.members.Add(new GuildMember { playerId = "mate", name = "Mate" });
        // The guild exists only here: a read of the server's would take it away again.
        (guilds.PlayerGuild, guilds.disableGuilds) = (guild, true);
        var now = Shop.Instance.ServerTimeSeconds * 1000;
        for (var i = 0; i < Lines; i++)
            guilds.OnMessageReceived(Line(i, now - ((Lines - i) * 60_000L)));

        var page = GuildUI.Instance.guildInfo!;
        // The first opening also draws the hall's words for the first time; a player meets the chat warm every time
        // after. Before it the map is drawn for a while, as a player sees it before the first tap on the hall, with its
        // pictures sent and those asked for ahead: on a map never drawn, the hall's first frame was the map's first.
        for (var i = 0; i < 30; i++)
            PlayedFrame(game, window);
        UntilWarm(window, paced: true);
        var first = Open(game, window, page);
        yield return ("guild_chat_500_first_open_frame_time_ms", first.Sum());
        yield return ("guild_chat_500_first_open_worst_frame_ms", first.Max());
        Fill(game, window, page);
        GuildUI.Send("Back");
        for (var i = 0; i < 60 && GuildUI.Instance.ui.IsActiveInTree; i++)
            PlayedFrame(game, window);

        var frames = Open(game, window, page);
        yield return ("guild_chat_500_open_frame_time_ms", frames.Sum());
        yield return ("guild_chat_500_open_frames", frames.Count);
        yield return ("guild_chat_500_open_worst_frame_ms", frames.Max());
        var filling = Fill(game, window, page);
        yield return ("guild_chat_500_fill_frames", filling.Count);
        yield return ("guild_chat_500_fill_worst_frame_ms", filling.Count > 0 ? filling.Max() : 0);

        var scroll = page.chatScroll!;
        var scrolling = new List<double>();
        logic.Clear();
        for (var i = 0; i <= ScrollFrames; i++)
        {
            var at = 1 - (i / (float)ScrollFrames);
            scrolling.Add(PlayedFrame(game, window, () => scroll.VerticalPosition = at, logic));
        }
        scrolling.Sort();
        logic.Sort();
        yield return ("guild_chat_500_scroll_median_frame_ms", scrolling[scrolling.Count / 2]);
        yield return ("guild_chat_500_scroll_worst_frame_ms", scrolling[^1]);
        yield return ("guild_chat_500_scroll_median_logic_ms", logic[logic.Count / 2]);
        yield return ("guild_chat_500_scroll_worst_logic_ms", logic[^1]);

        var arrival = 0;
        var message = Line(Lines, Shop.Instance.ServerTimeSeconds * 1000);
        PlayedFrame(game, window, () => guilds.OnMessageReceived(message), logic);
        arrival++;
        while (arrival < 30 && !Shown(guilds.MessageChatItems[^1].ui))
        {
            PlayedFrame(game, window, logic: logic);
            arrival++;
        }
        yield return ("guild_chat_new_line_frames", arrival);
    }

    /// <summary>Every frame from the tap on the hall until its chat stands, faded in.</summary>
    private static List<double> Open(GameDriver game, GameWindow window, GuildInfoUI page)
    {
        var frames = new List<double> { PlayedFrame(game, window, () => GuildUI.Send("Activate"), logic) };
        while (
            frames.Count < 300
            && !(page.SM!.CurrentState == "Chat" && OpacityGroup.AlphaOf(GuildUI.Instance.ui) >= 0.99f)
        )
            frames.Add(PlayedFrame(game, window, logic: logic));
        return frames;
    }

    /// <summary>The frames that draw the older rows, a batch a frame, above the newest ones that the chat opened on.</summary>
    private static List<double> Fill(GameDriver game, GameWindow window, GuildInfoUI page)
    {
        var frames = new List<double>();
        while (frames.Count < 300 && page.IsDrawingOlderRows)
            frames.Add(PlayedFrame(game, window, logic: logic));
        return frames;
    }

    private static bool Shown(SceneObject? row) => row != null && row.IsActiveInTree;

    private static Chat.Message Line(int i, long stamp) =>
        new()
        {
            id = $"line-{i}",
            timestamp = stamp,
            message = $"Line {i} of the bench, with a few words more to wrap",
            playerId = i % 2 == 0 ? "mate" : Session.Instance.PlayerId,
            playerName = "Mate",
        };
}
