namespace Gauntlore.Client.Modes;

/// <summary>The arena's block on a results screen: the points earned, and a window of the leaderboard around the player.</summary>
public static class PitResults
{
    private const int NeighboursShown = 2;
    private const int Unranked = -1;

    private static Player Player => Session.Instance.Player;

    /// <param name="prevRank">The rank before the fight, or -1 for a player who had none.</param>
    public static void Show(
        DungeonCompletionUI results,
        int baseScore,
        int winStreakBonus,
        PitUI.LeaderboardEntries leaderboardEntries,
        int prevRank,
        bool streakLost,
        int streakWon
    )
    {
        results.basePointsEarned.Text = $"+{LocalisationManager.FormatCount(baseScore)}";
        results.winStreakPointsEarned.Text = StreakText(winStreakBonus, streakLost, streakWon);

        var rows = WithPlayerAtOwnRank(leaderboardEntries);
        foreach (var entry in rows)
            AddRow(results, entry, leaderboardEntries.rootPlayerRank, prevRank);
        var before = rows.TakeWhile(entry => !IsPlayer(entry)).Count();
        CentrePlayer(results, before, after: Math.Max(0, rows.Count - before - 1));

        var pitEvent = Pit.HasInstance ? Pit.Instance.PlayerEvent : null;
        // A board that came back empty, as once the tournament has ended, is not shown as an empty half of the block.
        var ranked = (pitEvent == null || pitEvent.HasRankedRewards) && rows.Count > 0;
        results.rankInfo.SetActive(ranked);
        FitBlock(results, ranked);
        results.pitResults.SetActive(true);
        foreach (var tile in results.GetAllInChildren<HeroCollectionItem>())
            tile.levelGroup.Show(false);
    }

    /// <summary>
    /// The streak's bonus when it earned one. A fight that earned none says whether it started or extended a streak,
    /// ended one, or there was none to end, where a bare "+0" read as nothing, and a bout lost after its tournament's
    /// end read as "+-3".
    /// </summary>
    private static string StreakText(int bonus, bool streakLost, int streakWon) =>
        bonus > 0 ? $"+{bonus}"
        : streakWon == 1 ? "RS_WIN_STREAK_STARTED".Localise()
        : streakWon > 1 ? "RS_WIN_STREAK_WINS".LocaliseFormat(streakWon)
        : streakLost ? "RS_WIN_STREAK_LOST".Localise()
        : "RS_WIN_STREAK_NONE".Localise();

    /// <summary>Without the board the points stand alone, and the block narrows to them rather than leave most of it empty.</summary>
    private static void FitBlock(DungeonCompletionUI results, bool ranked)
    {
        var block = results.pitResults.Require<UIRect>();
        if (results.pitBlockSize == default)
            results.pitBlockSize = block.Size;
        var board = results.rankInfo.Require<UIRect>().Size;
        var spacing = results.pitResults.TryGet<RowLayout>(out var row) ? row.Spacing : 0;
        block.Size = ranked
            ? results.pitBlockSize
            : new(results.pitBlockSize.X - board.X - spacing, results.pitBlockSize.Y - (board.Y / 2));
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
                name = Player.PlayerName ?? "",
                id = Session.Instance.PlayerId,
            };
        rows.Remove(own);
        rows.Insert(Math.Min(place, rows.Count), own);
        return rows;
    }

    private static void AddRow(DungeonCompletionUI results, PitUI.LeaderBoardEntry entry, int rank, int prevRank)
    {
        var row = results.leaderboardEntryPrefab.Clone(results.leaderboardContainer);
        row.Show($"{entry.rank + 1}", PitUI.NameOf(entry), $"{entry.score}", IsPlayer(entry), false, entry.computer);
        row.rankChangeIcon.Object.SetActive(IsPlayer(entry) && rank != prevRank);
        row.rankChangeIcon.Sprite =
            prevRank == Unranked || rank < prevRank ? results.rankChangeIconUp : results.rankChangeIconDown;
    }

    /// <summary>Padding stands in for the neighbours that are missing.</summary>
    private static void CentrePlayer(DungeonCompletionUI results, int before, int after)
    {
        if (!results.leaderboardContainer.TryGet(out ChildLayout? layout))
            return;

        var height = results.leaderboardEntryPrefab.Require<UIRect>().SizeDelta.Y;
        layout.Padding = layout.Padding with { Top = Gap(before), Bottom = Gap(after) };

        int Gap(int rows) => (int)(Math.Max(0, NeighboursShown - rows) * height);
    }
}
