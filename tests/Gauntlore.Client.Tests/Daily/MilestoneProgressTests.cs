/*
 * Builds milestone tracks in memory and checks which milestone is current, how full the bar is,
 * and what a milestone's rewards are found to hold. Track makes a controller from a plain list of
 * scores; the score tests then set Score and read the results back, while the bar tests pass a
 * count straight to GetProgress. The finder test needs no track: its local helpers assemble single
 * milestones and the requirements they are asked about.
 */
namespace Gauntlore.Client.Tests.Daily;

/// <summary>Where a track stands, as its screens and the arena's bar read it.</summary>
public sealed class MilestoneProgressTests : ClientTest
{
    /// <summary>
    /// The completed figure includes the milestone still being worked towards: at 12 only 10 has
    /// been reached, yet the count is 2 and the current milestone is 20. Landing exactly on 10
    /// already moves on to 20, and past the end both stay at the last.
    /// </summary>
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

    /// <summary>
    /// With three milestones each gap is a third of the bar, so 15 is one full gap and half of the
    /// next, 1.5 / 3 = 0.5. The 10.5 case shows that fractional counts are not rounded, and 80 that
    /// the fill stops at 1.
    /// </summary>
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

    /// <summary>
    /// What the finder looks for on a track: a material named outright, a feeder card of any rarity or of the one
    /// asked for, a wildcard of the same rarity, and fragments given outright or in a container.
    /// </summary>
    [Fact]
    public void AMilestoneTellsTheFinderWhatItHolds()
    {
        // Two materials with different ids, so that a match on the reward type alone would fail
        // the second case.
        var (rune, otherRune) = (Material("rune"), Material("other-rune"));
        var rich = Milestone(
            new Reward { rewardType = RewardType.CraftingMaterial, craftingMaterial = rune },
            new PreviewableFeederCardReward { rarity = Card.ECardRarity.Rare },
            new RewardContainer
            {
                type = RewardContainerType.Wildcard,
                wildcard = new SceneObject("joker").Add(new Wildcard { rarity = Card.ECardRarity.Rare }),
            },
            new Reward { rewardType = RewardType.Fragments }
        );
        var boxed = Milestone(
            new RewardContainer
            {
                type = RewardContainerType.Reward,
                basicReward = new SceneObject("shards").Add(new Reward { rewardType = RewardType.Fragments }),
            }
        );
        // Holds gold only, as the counterexample for materials, feeder cards and fragments.
        var bare = Milestone(new Reward { rewardType = RewardType.Gold });

        (bool Found, bool Expected)[] cases =
        [
            (rich.ContainsMaterial(rune), true),
            (rich.ContainsMaterial(otherRune), false),
            (bare.ContainsMaterial(rune), false),
            (rich.ContainsFeederCard(Feeder(specific: false)), true),
            (rich.ContainsFeederCard(Feeder(specific: true, Card.ECardRarity.Rare)), true),
            (rich.ContainsFeederCard(Feeder(specific: true, Card.ECardRarity.Common)), false),
            (bare.ContainsFeederCard(Feeder(specific: false)), false),
            (rich.ContainsWildcard(new Wildcard { rarity = Card.ECardRarity.Rare }), true),
            (rich.ContainsWildcard(new Wildcard { rarity = Card.ECardRarity.SuperRare }), false),
            (rich.ContainsFragments(), true),
            (boxed.ContainsFragments(), true),
            (bare.ContainsFragments(), false),
        ];
        // Compared as whole sequences, so a failure's index is the row in cases.
        Assert.Equal(cases.Select(row => row.Expected), cases.Select(row => row.Found));

        static CraftingMaterial Material(string id) =>
            new SceneObject(id).Add(new CraftingMaterial { configId = new() { value = id } });

        static GoToRelevantDungeonUI.FeederCardRequirements Feeder(
            bool specific,
            Card.ECardRarity rarity = Card.ECardRarity.Common
        ) => new() { SpecificRarity = specific, Rarity = rarity };

        static MilestoneReward Milestone(params Component[] rewards)
        {
            var milestone = new SceneObject("milestone").Add(new MilestoneReward { score = 5 });
            // The rewards go on the milestone's own scene object, beside the MilestoneReward
            // component.
            foreach (var reward in rewards)
                milestone.Object.Add(reward);
            return milestone;
        }
    }

    private static MilestoneRewardsController Track(params int[] scores)
    {
        var track = new SceneObject("Track").Add(new MilestoneRewardsController());
        // DefaultIfEmpty lets Track() build an empty track, since Max throws on an empty sequence
        // of ints.
        track.Initialise(
            [.. scores.Select(score => new SceneObject($"{score}").Add(new MilestoneReward { score = score }))],
            0,
            scores.DefaultIfEmpty(0).Max(),
            clearRewards: false
        );
        return track;
    }
}
