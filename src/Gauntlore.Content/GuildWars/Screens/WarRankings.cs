namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The rankings of an event's guilds: the row of a guild, the leaderboard that pages through them by tier, a tier's
/// prize, and the screen of all the tiers side by side.
/// </summary>
public static class WarRankings
{
    private static readonly Color Own = Palette.Amber.Dark.WithAlpha(0.45f);
    private static readonly Color Others = Palette.Plum.Dark.WithAlpha(0.35f);

    /// <summary>A guild of the winners: place, crest and name.</summary>
    public static GuildWarTopGuild TopGuild =>
        Template<GuildWarTopGuild>(row =>
        {
            row.Object.Size(1100, 130);
            Furnish(row, row.Object);
        });

    /// <summary>A guild of the leaderboard, with its score and record; a tap opens its members' standing.</summary>
    public static GuildWarLeaderboardEntryUI Entry =>
        Template<GuildWarLeaderboardEntryUI>(row =>
        {
            row.Object.Size(1200, 120);
            var line = Furnish(row, row.Object);
            row.Object.Tappable();
            var score = line.Amount(Icons.Fame, 52);
            score.Root.Wide(220).Named("Score");
            row.scoreText = score.Label;
            var record = line.Amount(Art.Icon("crossed-swords", Palette.Gold), 52);
            record.Root.Wide(200).Named("Record");
            row.winsLossesText = record.Label;
            row.guildStandingPrefab = Standing.Object;
        });

    private static SceneObject Furnish(GuildWarTopGuild row, SceneObject root)
    {
        row.bg = root.Surface(Art.Rounded, "Ground").Fill();
        (row.myGuildColor, row.otherColor) = (Own, Others);
        var line = root.Group("Line").Fill().AsRow(24, Align.Left, new(24, 24, 8, 8));
        row.guildRank = line.Heading().Wrapping(false).Wide(120);
        row.crest = Embed(GuildRows.Crest, line);
        row.crest.Object.Size(104);
        row.guildName = line.Text().Verbatim().Wrapping(false).Aligned(Align.Left).Grow();
        return line;
    }

    /// <summary>A pager row at the top or bottom of the leaderboard.</summary>
    private static SceneObject Pager(string icon, string name) =>
        Template(
            root =>
            {
                root.Size(1200, 90);
                root.RoundButton(icon, 80, Palette.Other).Named(name).At(0, 0);
            },
            name
        );

    public static SceneObject PageUp => Pager("up", "PagePrevious");

    public static SceneObject PageDown => Pager("down", "PageNext");

    /// <summary>A tier: its name, the places it covers, and its best reward on a plate.</summary>
    public static GuildWarRewardUI Tier =>
        Template<GuildWarRewardUI>(tier =>
        {
            tier.Object.Size(440, 700);
            tier.Panel().Named("Plate").Fill();
            var column = tier.Group("Column").Fill().AsColumn(16, Align.Center, new(24, 24, 34, 30));
            // Sized so that the button stays inside the plate's rim.
            tier.tierName = column.Heading().High(80);
            tier.tierSize = column.Note().Wrapping(false).High(56);
            tier.topPrizePosition = column.Group("Prize").Size(300, 330);
            tier.button = column.Button("GW_SEE_WHEEL", Palette.Go, "cycle").Size(380, 110);
        });

    /// <summary>Every tier of the event in a row that scrolls, over the map.</summary>
    public static GuildWarRewardsUI Tiers =>
        Template<GuildWarRewardsUI>(screen =>
        {
            var window = screen.AsWindow("GW_REWARD_TIERS", 1940, 1080);
            screen.backButton = window.Close;
            window.Body.Note("GW_REWARD_TIERS_NOTE").High(70);
            var scroll = window.Body.ScrollRow(36);
            scroll.Object.Grow();
            screen.scroll = scroll;
            screen.rewardsContainer = scroll.Content!;
            screen.rewardPrefab = Tier.Object;
        });

    /// <summary>The event's guilds, a page at a time, beside the prize of the tier on show.</summary>
    public static GuildWarLeaderboard Leaderboard(SceneObject panel) =>
        Furnish(panel.Add<GuildWarLeaderboard>(), panel);

    private static GuildWarLeaderboard Furnish(GuildWarLeaderboard board, SceneObject panel)
    {
        var halves = panel.Group("Halves").Fill().AsRow(32, Align.Center, new(24));
        var side = halves.Column(20, Align.Center).Named("Side").Wide(460);
        board.topPrize = Embed(Tier, side);
        var jumps = side.Row(16).High(110);
        board.topGuildsButton = jumps.RoundButton("podium", 100, Palette.Other).Named("TopGuilds");
        board.tierUpButton = jumps.RoundButton("up", 100, Palette.Other).Named("TierUp");
        board.tierDownButton = jumps.RoundButton("down", 100, Palette.Other).Named("TierDown");
        board.myGuildButton = jumps.RoundButton("flying-flag", 100, Palette.Other).Named("MyGuild");
        var rows = halves.Column(12, Align.Center).Named("Rows").Grow();
        board.pastStandingsText = rows.Note().Aligned(Align.Center).Named("PastStandings").High(50);
        var list = rows.ScrollList(10);
        list.Object.Grow();
        board.leaderboardEntries = list.Content!;
        board.leaderboardEntryPrefab = Entry.Object;
        (board.leaderboardUpButtonPrefab, board.leaderboardDownButtonPrefab) = (PageUp, PageDown);
        board.numLeaderboardEntries = 10;
        return board;
    }

    /// <summary>A guild's standing in a window of its own, over the veil, as a row of the board or the wheel opens it.</summary>
    public static GuildWarGuildStanding Standing =>
        Template(root =>
        {
            root.Size(1700, 1200).At(0, -20);
            var standing = GuildWarScreen.StandingPanel(root, closable: true);
            root.Surface(Art.Panel, "Plate").Fill().Behind();
            root.Surface(null, "Veil").Tinted(Palette.Ink.WithAlpha(0.72f)).Fill(-3000).Behind().BlocksPointer = true;
            return standing;
        });

    /// <summary>The leaderboard in a window of its own, as the wheel opens it.</summary>
    public static GuildWarLeaderboard Board =>
        Template<GuildWarLeaderboard>(board =>
        {
            var window = board.AsWindow("GW_LEADERBOARD", 1940, 1180);
            Furnish(board, window.Body.Group("Board").Grow());
            board.closeButton = window.Close;
        });
}
