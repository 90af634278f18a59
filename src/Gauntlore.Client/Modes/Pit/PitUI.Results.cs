/*
 * Asks the backend for a range of the leaderboard around the player, then clones the results
 * window and fills it with the points, the streak and that range. Dismissing the window decides
 * what comes next: the reward track while there were milestones left before the fight, otherwise
 * the Pit's screen at once.
 */
namespace Gauntlore.Client.Modes;

// The results of a fight, with the places around the player, and the way back from them.
public sealed partial class PitUI
{
    private void ShowResults(bool victory)
    {
        Backend.Pull(
            "v1/ranking/getrange",
            reply => ShowResults(victory, GameJson.Read<LeaderboardEntries>(reply)),
            new
            {
                start = -2,
                count = 5,
                rootPlayer = Session.Instance.PlayerId,
            },
            overlay: true
        );
    }

    private void ShowResults(bool victory, LeaderboardEntries board)
    {
        var template = Pit.dungeonCompletionUI.Template;
        if (template == null)
            return;
        var results = template.Clone(Object);
        // A bout won after its tournament ended is told as the loss it counts as.
        results.shownAsWon = victory;
        results.Object.SetActive(true);
        results.onDismiss = () => Dismiss(results);
        results.Show([]);
        var difficulty = (int)(Pit.Opponent?.difficulty ?? Pit.MatchDifficulty.Easy);
        // The table is indexed by difficulty, and an index beyond its end gives 0 points. With 30
        // base points and 45 points for the match, the window gets 30 and a bonus of 15.
        var points = victory ? Pit.winPoints : Pit.lossPoints;
        // A bout lost to the tournament's end earned nothing.
        var basePoints = Pit.LostToTheEnd ? 0 : points.ElementAtOrDefault(difficulty);
        results.SetPitInfo(
            basePoints,
            Pit.LastMatchPoints - basePoints,
            board,
            Pit.RankBeforeFight,
            streakLost: !victory && Pit.StreakBeforeFight > 0,
            streakWon: victory ? Math.Max(Pit.WinStreak, 1) : 0
        );
    }

    private void Dismiss(DungeonCompletionUI results)
    {
        var track = Pit.Track;
        // Read before Initialise below, which is given this score as its starting point.
        var before = track.PreviousScore;
        var joined = Pit.PlayerEvent;
        // The joined event is no longer the running one, so the track is built from the joined
        // event's milestones.
        if (Pit.CurrentEvent == null || joined == null || joined.Id != Pit.CurrentEvent.Id)
        {
            if (joined != null)
            {
                track.Initialise(joined.Milestones, before, joined.MaxScore, false);
                track.Score = Pit.Score;
            }
        }

        if (before < track.MaxScore)
        {
            SM.SendEvent("Again");
            // The Pit's screen is shown only once the track closes.
            track.OnDeactivate = () => Pit.ShowUI();
            track.ActivateUI(false);
        }
        else
        {
            SM.SendEvent("Matchmaking");
            Pit.ShowUI();
        }
        results.Object.Destroy();
    }
}
