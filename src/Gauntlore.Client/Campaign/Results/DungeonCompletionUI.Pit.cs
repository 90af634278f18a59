namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    private const int NeighboursShown = 2;
    private const int Unranked = -1;

    public SceneObject pitResults;
    public SceneObject rankInfo;
    public Label basePointsEarned;
    public Label winStreakPointsEarned;
    public SceneObject winStreakPointsEntry;
    public SceneObject leaderboardContainer;
    public ArenaLeaderboardEntryUI leaderboardEntryPrefab;
    public Sprite rankChangeIconUp;
    public Sprite rankChangeIconDown;

    /// <param name="prevRank">The rank before the fight, or -1 for a player who had none.</param>
    public void SetPitInfo(int baseScore, int winStreakBonus, PitUI.LeaderboardEntries leaderboardEntries, int prevRank)
    {
        basePointsEarned.Text = $"+{baseScore}";
        winStreakPointsEarned.Text = $"+{winStreakBonus}";

        var rows = WithPlayerAtOwnRank(leaderboardEntries);
        foreach (var entry in rows)
            AddRow(entry, leaderboardEntries.rootPlayerRank, prevRank);
        var before = rows.TakeWhile(entry => !IsPlayer(entry)).Count();
        CentrePlayer(before, after: Math.Max(0, rows.Count - before - 1));

        var pitEvent = Pit.HasInstance ? Pit.Instance.PlayerEvent : null;
        rankInfo.SetActive(pitEvent == null || pitEvent.HasRankedRewards);
        pitResults.SetActive(true);
        foreach (var tile in GetAllInChildren<HeroCollectionItem>())
            tile.levelGroup.Show(false);
    }

    private static bool IsPlayer(PitUI.LeaderBoardEntry entry) => entry.id == Session.Instance.PlayerId;

    /// <summary>Among equal ranks the player is listed first.</summary>
    private static List<PitUI.LeaderBoardEntry> WithPlayerAtOwnRank(PitUI.LeaderboardEntries board)
    {
        var rows = board.players.ToList();
        var place = rows.FindIndex(entry => entry.rank == board.rootPlayerRank);
        if (place < 0)
            return rows;

        var own =
            rows.FindLast(IsPlayer)
            ?? new()
            {
                score = board.rootPlayerScore,
                rank = board.rootPlayerRank,
                fameLevel = Player.FameLevel,
                name = NameOf(Player),
                id = Session.Instance.PlayerId,
            };
        rows.Remove(own);
        rows.Insert(Math.Min(place, rows.Count), own);
        return rows;
    }

    private void AddRow(PitUI.LeaderBoardEntry entry, int rank, int prevRank)
    {
        var row = leaderboardEntryPrefab.Clone(leaderboardContainer);
        row.playerRank.Text = $"{entry.rank + 1}";
        row.playerName.Text = entry.name;
        row.score.Text = $"{entry.score}";
        row.SetCurrentPlayer(IsPlayer(entry), premium: false);
        row.rankChangeIcon.Object.SetActive(IsPlayer(entry) && rank != prevRank);
        row.rankChangeIcon.Sprite = prevRank == Unranked || rank < prevRank ? rankChangeIconUp : rankChangeIconDown;
    }

    /// <summary>Padding stands in for the neighbours that are missing.</summary>
    private void CentrePlayer(int before, int after)
    {
        if (!leaderboardContainer.TryGet(out ChildLayout? layout))
            return;

        var height = leaderboardEntryPrefab.Require<UIRect>().SizeDelta.Y;
        layout.Padding = layout.Padding with { Top = Gap(before), Bottom = Gap(after) };

        int Gap(int rows) => (int)(Math.Max(0, NeighboursShown - rows) * height);
    }
}
