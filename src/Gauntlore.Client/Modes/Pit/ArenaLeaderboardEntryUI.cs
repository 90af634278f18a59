namespace Gauntlore.Client.Modes;

/// <summary>One row of a leaderboard: place, name and score, marked when it is the player's own.</summary>
public sealed class ArenaLeaderboardEntryUI : Component
{
    public sealed class BossLairEntry
    {
        public int score;
        public int rank;
        public int fameLevel;
        public string name = "";
        public string id = "";
        public bool premiumTime;
    }

    public Label playerRank;
    public Label playerName;
    public Label score;
    public Image bg;
    public Image rankChangeIcon;
    public Image? rankIcon;
    public Image? pointsIcon;
    public Color currentPlayerTextColor = Color.White;
    public Color otherPlayerTextColor = Color.White;
    public SceneObject? premiumTime;

    /// <summary>Marks a player that the server plays.</summary>
    public SceneObject? computer;

    /// <summary>How a board writes a place, counted from 0: "#1 :" for the first.</summary>
    public static string Place(int rank) => $"#{rank + 1} :";

    /// <summary>Shows a place: its rank as the board writes it, the name and the score, and whose place it is.</summary>
    public void Show(string place, string name, string points, bool current, bool premium, bool isComputer)
    {
        playerRank.Text = place;
        playerName.Text = name;
        score.Text = points;
        SetCurrentPlayer(current, premium);
        SetComputer(isComputer);
    }

    public void SetCurrentPlayer(bool current, bool premium)
    {
        bg.Enabled = current;
        foreach (var text in (Label[])[playerRank, playerName, score])
            text.Color = current ? currentPlayerTextColor : otherPlayerTextColor;
        if (rankIcon != null)
            rankIcon.Enabled = current;
        if (pointsIcon != null)
            pointsIcon.Enabled = current;
        if (premiumTime != null)
            premiumTime.SetActive(premium);
    }

    public void SetComputer(bool isComputer)
    {
        if (computer != null)
            computer.SetActive(isComputer);
    }

    /// <summary>A place of the lair's boards, whose score is damage or, with <paramref name="doTime"/>, seconds.</summary>
    public void SetFromEntry(BossLairEntry entry, bool current, bool doTime) =>
        Show(
            Place(entry.rank),
            entry.name,
            doTime ? TimeLeft.Digits(Math.Max(0, entry.score)) : LocalisationManager.FormatCount(entry.score),
            current,
            entry.premiumTime,
            isComputer: false
        );
}
