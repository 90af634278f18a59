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

    public void SetFromEntry(BossLairEntry entry, bool current, bool doTime)
    {
        playerRank.Text = $"#{entry.rank + 1} :";
        playerName.Text = entry.name;
        score.Text = doTime ? TimeLeft.Digits(Math.Max(0, entry.score)) : LocalisationManager.FormatCount(entry.score);
        SetCurrentPlayer(current, entry.premiumTime);
    }
}
