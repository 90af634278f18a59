namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    public SceneObject pitResults;
    public SceneObject rankInfo;
    public Label basePointsEarned;
    public Label winStreakPointsEarned;
    public SceneObject winStreakPointsEntry;
    public SceneObject leaderboardContainer;
    public ArenaLeaderboardEntryUI leaderboardEntryPrefab;
    public Sprite rankChangeIconUp;
    public Sprite rankChangeIconDown;

    /// <summary>The arena's block as wide as it was built, with the board beside the points.</summary>
    internal Vector2 pitBlockSize;

    /// <summary>The arena's points and its leaderboard, centred on the player; the arena fills them in.</summary>
    /// <param name="prevRank">The rank before the fight, or -1 for a player who had none.</param>
    /// <param name="streakLost">Whether the fight ended a winning streak that the player had.</param>
    /// <param name="streakWon">The winning streak that a won fight started or extended, 0 after a loss.</param>
    public void SetPitInfo(
        int baseScore,
        int winStreakBonus,
        PitUI.LeaderboardEntries leaderboardEntries,
        int prevRank,
        bool streakLost = false,
        int streakWon = 0
    ) => PitResults.Show(this, baseScore, winStreakBonus, leaderboardEntries, prevRank, streakLost, streakWon);
}
