/*
 * Builds the leaderboard pop-up and the template of its rows. One screen component serves all the
 * boards: the tabs, icons, rows and page buttons are made once and handed to it, and there is no
 * separate list for each board. Leaderboard starts from the shared Popup frame and fills its rows
 * with clones of RankRow.
 */
using Gauntlore.Content.Modes;

namespace Gauntlore.Content.BossLairs;

// The event's boards: damage and finish time, the world's and the guild's.
public static partial class LairScreen
{
    private static BossLairDamageLeaderboardScreen Leaderboard(SceneObject ui, BossLairUI screen)
    {
        // The component goes on the pop-up's root rather than its body, so it covers the title and
        // window too.
        var (root, body) = Popup(ui, "Leaderboard", "BL_LEADERBOARD_TITLE", screen, 1500);
        var board = root.Add<BossLairDamageLeaderboardScreen>();
        var tabs = body.Row(20);
        board.damageButton = tabs.Button("BL_DAMAGE", Palette.Other, "sword-wound").Grow();
        board.finishTimeButton = tabs.Button("BL_FINISH_TIME", Palette.Other, "stopwatch").Grow();
        board.globalsButton = tabs.Button("BL_GLOBAL", Palette.Other, "world").Grow();
        board.guildButton = tabs.Button("BL_GUILD", Palette.Other, "guards").Grow();
        (board.damageMark, board.finishTimeMark, board.globalsMark, board.guildMark) = (
            TabMark(board.damageButton),
            TabMark(board.finishTimeButton),
            TabMark(board.globalsButton),
            TabMark(board.guildButton)
        );
        // Both icons are built side by side and handed over as objects, one for each kind of
        // board.
        var heading = body.Row(16).High(64);
        board.damageIcon = heading.Icon(Art.Icon("sword-wound"), 56).Object;
        board.timeIcon = heading.Icon(Art.Icon("stopwatch"), 56).Object;
        heading.Spacer();
        board.totalText = heading.Caption().Wrapping(false);
        // Ten rows of 76 with gaps of 6 fit in these 820 units. The height is a fixed figure and
        // does not follow NUM_ENTRIES_TO_SHOW, so the two must be changed together.
        var rows = body.Column(6, Align.Top).Named("Rows").High(10 * 82);
        // The rows are cloned once, up front, and added in order from top to bottom, so an entry's
        // index is its place on the page.
        for (var i = 0; i < BossLairDamageLeaderboardScreen.NUM_ENTRIES_TO_SHOW; i++)
            board.leaderboardEntries.Add(RankRow.Clone(rows).Require<ArenaLeaderboardEntryUI>());
        board.leaderboardLoadingUI = body.Note("FE_LOADING").High(60).Object;
        var pages = body.Row(20);
        board.topPlayersButton = pages.RoundButton("star", 96, Palette.Other).Named("Top");
        board.pageUpButton = pages.RoundButton("up", 96, Palette.Other).Named("PageUp");
        board.pageDownButton = pages.RoundButton("down", 96, Palette.Other).Named("PageDown");
        board.meButton = pages.Button("BL_MY_POSITION", Palette.Other).Grow();
        return board;
    }

    /// <summary>A bright rim round the tab of the board on show.</summary>
    private static SceneObject TabMark(Button tab) =>
        tab.Object.Picture(Art.Frame(Palette.Amber, 26, 9), "Chosen").Fill(-6, -6, -6, -6).Object;

    /// <summary>
    /// The change column is built at a width of 56 but hidden.
    /// </summary>
    private static ArenaLeaderboardEntryUI RankRow =>
        Template(o => LeaderboardRow.Begin(o, 76, 1300).Rank(140).Name().Change(56, hidden: true).Score(240));
}
