/*
 * Writes the player's standing into the screen and opens the two reward windows.
 * UpdateRankAndScore passes the score to the track, then reads the next milestone back from it for
 * the tile and the bar.
 */
namespace Gauntlore.Client.Modes;

// The player's rank or score, the tournament's track of milestones, and the windows of its rewards.
public sealed partial class PitUI
{
    public bool HasRankedRewards() => Pit.CurrentEvent is { RankedRewards: not null };

    /// <summary>
    /// False without a running event and once the score reaches the maximum, which hides the
    /// milestone and its bar.
    /// </summary>
    private bool HasTrackToGo() => Pit.CurrentEvent is var current && current != null && Pit.Score < current.MaxScore;

    public void UpdateRankAndScore()
    {
        if (HasRankedRewards())
        {
            rank.Text = Pit.RankString;
            rankTitle.Text = "ARENA_RANK".Localise();
            rankIcon.Sprite = rankIconSprite;
        }
        else
        {
            rankTitle.Text = "ARENA_SCORE_TITLE".Localise();
            rank.Text = LocalisationManager.FormatCount(Pit.Score);
            rankIcon.Sprite = scoreIconSprite;
        }

        var track = Pit.Track;
        track.Score = Pit.Score;
        var next = track.CurrentMilestone;
        if (next == null)
            return;
        // The tiles are built again only for another milestone: a read of the page around the player comes back here.
        if (milestone.MilestoneReward != next)
        {
            milestone.MilestoneReward = next;
            milestone.Populate();
        }
        if (milestone.title != null)
            milestone.title.Text = LocalisationManager.FormatCount(next.score);
        var previous = track.PreviousMilestoneScore;
        var span = next.score - previous;
        // The share of the way from the last milestone to the next: with 100 behind, 300 ahead and
        // a score of 150 it is 50 / 200 = 0.25. A span of zero or less shows a full bar and avoids
        // dividing by zero.
        milestoneProgress.FillAmount = span <= 0 ? 1 : Math.Clamp((float)(Pit.Score - previous) / span, 0, 1);
    }

    public void ShowRewards() => Pit.Track.ActivateUI(false);

    public void ShowRankedRewards()
    {
        if (Pit.CurrentEvent is not { RankedRewards: { } tiers } || !FrontEnd.HasInstance)
            return;
        // The copy is activated only after its rewards are set, because its Start builds the rows
        // from them.
        var copy = rankedRewardPrefab.Clone(FrontEnd.Instance.FrontEndCanvas.Object);
        copy.Rewards = tiers.RankedRewards;
        copy.Object.SetActive(true);
        copy.backButton.Clicked.Set(() => copy.Object.Destroy());
        copy.dimmerButton.Clicked.Set(() => copy.Object.Destroy());
    }
}
