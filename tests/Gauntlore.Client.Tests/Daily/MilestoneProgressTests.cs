namespace Gauntlore.Client.Tests.Daily;

/// <summary>Where a track stands, as its screens and the arena's bar read it.</summary>
public sealed class MilestoneProgressTests : ClientTest
{
    [Theory]
    [InlineData(30, 30, 3)]
    [InlineData(12, 20, 2)]
    [InlineData(10, 20, 2)]
    [InlineData(0, 10, 1)]
    [InlineData(45, 30, 3)]
    public void TheCurrentMilestoneIsTheOneWorkedTowardsOrTheLast(int score, int current, int completed)
    {
        var track = Track(10, 20, 30);
        track.Score = score;

        Assert.Equal((current, completed), (track.CurrentMilestone!.score, track.CompletedMilestones));
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(0, 0)]
    [InlineData(10, 1 / 3f)]
    [InlineData(10.5f, 1.05f / 3)]
    [InlineData(30, 1)]
    [InlineData(80, 1)]
    public void EachGapTakesAnEqualShareOfTheBarAndTheBarEndsAtItsLastMilestone(float count, float fill) =>
        Assert.Equal(fill, Track(10, 20, 30).GetProgress(count), 5);

    [Fact]
    public void AnEmptyTrackHasNothingToShowAndAnEmptyBar()
    {
        var track = Track();
        track.Score = 7;

        Assert.Null(track.CurrentMilestone);
        Assert.Equal((0, 0f, 0f), (track.CompletedMilestones, track.GetProgress(7), track.GetProgress(0)));
    }

    private static MilestoneRewardsController Track(params int[] scores)
    {
        var track = new SceneObject("Track").Add(new MilestoneRewardsController());
        track.Initialise(
            [.. scores.Select(score => new SceneObject($"{score}").Add(new MilestoneReward { score = score }))],
            0,
            scores.DefaultIfEmpty(0).Max(),
            clearRewards: false
        );
        return track;
    }
}
