namespace Gauntlore.Content.Modes;

/// <summary>
/// One place on a leaderboard: the rank, the name and the score, lit when it is the player's own. Every board makes
/// its rows here and lays out the marks it shows, in its order, between the name and the score.
/// </summary>
public sealed class LeaderboardRow
{
    private readonly SceneObject row;
    private readonly ArenaLeaderboardEntryUI entry;
    private readonly bool onPaper;

    private LeaderboardRow(SceneObject row, bool onPaper)
    {
        this.row = row;
        this.onPaper = onPaper;
        var highlight = row.Picture(Art.Rounded, "Own").Fill().Tinted(Palette.Amber.Dark.WithAlpha(0.45f));
        entry = new ArenaLeaderboardEntryUI { bg = highlight };
        if (onPaper)
            (entry.currentPlayerTextColor, entry.otherPlayerTextColor) = (Palette.Ink, Palette.Paper.Dark.Lit(0.35f));
    }

    /// <summary>
    /// Begins a row <paramref name="height"/> high, as wide as its list or <paramref name="width"/>. A row
    /// <paramref name="onPaper"/> keeps its texts on one line, without an outline, in dark ink.
    /// </summary>
    public static LeaderboardRow Begin(SceneObject root, float height, float? width = null, bool onPaper = false)
    {
        var row = root.AsListRow(height);
        if (width is { } wide)
            row.Wide(wide);
        return new LeaderboardRow(row, onPaper);
    }

    /// <summary>The gaps between the row's parts, where the usual ones leave too little room for a name.</summary>
    public LeaderboardRow Spacing(float spacing)
    {
        row.Require<RowLayout>().Spacing = spacing;
        return this;
    }

    public LeaderboardRow Rank(float width)
    {
        entry.playerRank = Styled(row.Caption()).Wide(width);
        return this;
    }

    /// <summary>A trophy beside the player's own rank.</summary>
    public LeaderboardRow Trophy()
    {
        entry.rankIcon = row.Icon(Art.Icon("trophy-cup", Palette.Amber), 56);
        return this;
    }

    /// <summary>Names are shown as they were typed.</summary>
    public LeaderboardRow Name()
    {
        entry.playerName = Inked(row.Text().Verbatim().Wrapping(false).Grow());
        return this;
    }

    /// <summary>The arrow of a rank that the last fight changed, which the board sets itself.</summary>
    public LeaderboardRow Change(float size, bool hidden = false)
    {
        var arrow = row.Icon((Sprite?)null, size);
        entry.rankChangeIcon = hidden ? arrow.Hidden() : arrow;
        return this;
    }

    /// <summary>The mark of a player that the server plays.</summary>
    public LeaderboardRow Computer(bool hidden = false)
    {
        var mark = row.Icon(Art.Icon("robot-golem", Palette.Silver), 56).Named("Computer").Object;
        entry.computer = hidden ? mark.Hidden() : mark;
        return this;
    }

    public LeaderboardRow Premium()
    {
        entry.premiumTime = row.Icon(Icons.Premium, 56).Named("Premium").Object;
        return this;
    }

    /// <summary>A star beside the player's own score.</summary>
    public LeaderboardRow Points()
    {
        entry.pointsIcon = row.Icon(Icons.Star, 56);
        return this;
    }

    /// <summary>The score, at the row's right end, which closes it.</summary>
    public ArenaLeaderboardEntryUI Score(float width)
    {
        entry.score = Styled(row.Caption().Aligned(Align.Right)).Wide(width);
        return row.Add(entry);
    }

    private Label Styled(Label label) => onPaper ? Inked(label.Wrapping(false)) : label;

    /// <summary>The places are always listed on parchment, where dark text reads without an outline.</summary>
    private Label Inked(Label label)
    {
        if (onPaper)
            (label.OutlineWidth, label.ShadowDrop) = (0, 0);
        return label;
    }
}
