/*
 * Tests a milestone track end to end on a running game. The constructor loads the game with three
 * toy milestones and this assembly's command handlers, then builds a controller that gives its
 * rewards by itself. Play sends the score to the toy command, which reaches the milestones on the
 * server, and the reply raises the client's score. The tests then compare what the player holds,
 * or follow the track's screen through its states. Dispose finishes the game after each test.
 */
using Gauntlore.Content.Daily;
using Gauntlore.Server;
using Gauntlore.Server.Daily;
using static Gauntlore.Journeys.SampleContent;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>
/// A track driven as a side mode drives it: its server side reaches the milestones as the score rises, and the
/// client's controller gives them and shows its screen, against the real server.
/// </summary>
public sealed class MilestoneTrackTests : IDisposable
{
    /// <summary>
    /// The key under which the track's rewards are recorded; the first test reads them back from
    /// ReceivedRewardsManager with it.
    /// </summary>
    private const string Giver = "toy_milestones";

    private readonly GameDriver game;
    private readonly MilestoneRewardsController track;
    /// <summary>
    /// In the order the track lists them, which decides which of the two milestones at 7 pays.
    /// </summary>
    private readonly List<MilestoneReward> milestones;

    public MilestoneTrackTests()
    {
        // The toy content is added to the content the options already have, so the usual catalogue
        // still loads. Without this assembly among the handlers, the server would not know the
        // toy_track_score command.
        game = new GameDriver(
            Options with
            {
                ExtraContent = () => [.. Options.ExtraContent!(), .. Milestones()],
                ExtraHandlers = typeof(MilestoneTrackTests).Assembly,
            }
        ).UntilLoaded();
        game.UntilMapIsStill();
        milestones = [.. new[] { "m5", "m7", "m7-twin" }.Select(Get<MilestoneReward>)];
        track = MilestoneTrackScreen.Track(new SceneObject("ToyMode"), Giver, giveAutomatically: true);
        game.Step();
    }

    public void Dispose()
    {
        // The using disposes the game even when Finish throws.
        using (game)
            game.Finish();
    }

    [Fact]
    public void EachMilestoneThatTheScorePassesPaysOnceOnBothSides()
    {
        // Taken before the play, so the test checks only the differences and not the player's
        // starting purse.
        var (gold, keys) = (game.Player.Gold, game.Player.Stamina);
        // The score goes from 4 to 7 and so passes 5 and 7: m5 pays 100 gold, 3 keys and 2 jokers,
        // and m7 pays 4 gems. Had the twin paid too, the gold would have risen by 109.
        Play(from: 4, gained: 3);
        game.UntilSaved();

        // The twin at 7 comes second in the list, so only the first milestone at that score pays.
        Assert.Equal((gold + 100, keys + 3), (game.Player.Gold, game.Player.Stamina));
        Assert.Equal(2, game.Player.Wildcards.Count(card => card.Id == "toy-joker"));
        Assert.Equal(4, ReceivedRewardsManager.Instance.GetRewards(Giver)[RewardType.Gems]);

        // Setting the score gives nothing, even over a milestone.
        track.Score = 20;
        // A rise of nothing and a fall pay nothing either, though the score now stands above all
        // three milestones.
        track.IncrementScore(0);
        track.IncrementScore(-3);
        game.UntilSaved();
        Assert.Equal(gold + 100, game.Player.Gold);
    }

    [Fact]
    public void ClosingTheTrackDuringItsCountFinishesTheCountAndShowsWhatItPaid()
    {
        Play(from: 4, gained: 3);
        track.ActivateUI(allowBanking: false);
        game.Step(3).Shot("milestone-track");
        var screen = track.UI!.Require<MilestoneRewardsUI>();
        // The count must still be running here, or the tap below would not show that it can be cut
        // short.
        Assert.True(screen.CountingScore < 7);

        // The first tap on this button only ends the count, at the full 7; the same button closes
        // the track once the state is Finished.
        game.Tap(screen.continueButton!);

        Assert.Equal(7, screen.CountingScore);
        // The pop-up with the rewards holds the state machine in ReceivedRewards until it is
        // tapped away.
        game.Until(() => track.RewardsReceivedUI != null).Shot("milestone-rewards");
        Assert.Equal("ReceivedRewards", track.Require<StateMachine>().CurrentState);
        game.Tap(track.RewardsReceivedUI!.Require<RewardsReceivedUI>().tapToContinue!);
        game.Step();
        Assert.Equal("Finished", track.Require<StateMachine>().CurrentState);

        game.Tap(screen.continueButton!).Step(2);
        Assert.False(track.IsActive());
        Assert.Null(track.UI);
    }

    [Fact]
    public void AScoreThatMovesNoMilestoneClosesWithoutAPopUp()
    {
        // The score stays at 1, below the lowest milestone at 5, so there is nothing to pay and
        // the screen goes straight to Finished.
        track.Initialise(milestones, 1, 10, clearRewards: true);
        track.Score = 1;
        var ran = 0;
        track.OnDeactivate = () => ran++;
        track.ActivateUI(allowBanking: false);
        game.Step(2);

        Assert.Equal("Finished", track.Require<StateMachine>().CurrentState);
        track.Deactivate();
        // A second call must not run OnDeactivate again.
        track.Deactivate();
        Assert.Equal(1, ran);
    }

    /// <summary>As a mode's won fight does: its server side reaches the milestones, and the reply raises the score.</summary>
    private void Play(int from, int gained)
    {
        // Setting the score pays nothing, so only the rise in the reply can reach a milestone. The
        // client raises its score after the server has answered, and the wait for the save lets
        // both sides settle before the test looks.
        track.Initialise(milestones, from, 10, clearRewards: true);
        track.Score = from;
        Backend.Command("toy_track_score", new { from, to = from + gained }, then: _ => track.IncrementScore(gained));
        game.UntilSaved();
    }

    /// <summary>
    /// Called by name from Play, whose anonymous object has the same from and to as the parameters
    /// here. The ids stand in the same order as the client's list, so both sides pick the same
    /// milestone at 7.
    /// </summary>
    [Command("toy_track_score")]
    private static void ToyTrackScore(Call call, int from, int to) =>
        MilestoneTracks.Reach(call, ["m5", "m7", "m7-twin"], from, to);

    /// <summary>
    /// Yields each milestone and also each reward added to it, as each is a config resource with
    /// its own id. The joker is made first because m5's container refers to it.
    /// </summary>
    private static IEnumerable<IConfigResource> Milestones()
    {
        var joker = SceneObject.Template("toy-joker").Add(new Wildcard { configId = new() { value = "toy-joker" } });
        yield return joker;
        var five = Milestone("m5", 5);
        yield return five;
        yield return Add(five, "m5-gold", new Reward { rewardType = RewardType.Gold, baseAmountOffset = 100 });
        yield return Add(five, "m5-keys", new Reward { rewardType = RewardType.DungeonKey, baseAmountOffset = 3 });
        yield return Add(
            five,
            "m5-joker",
            new RewardContainer
            {
                type = RewardContainerType.Wildcard,
                quantity = 2,
                wildcard = joker,
            }
        );
        var seven = Milestone("m7", 7);
        yield return seven;
        yield return Add(seven, "m7-gems", new Reward { rewardType = RewardType.Gems, baseAmountOffset = 4 });
        var twin = Milestone("m7-twin", 7);
        yield return twin;
        // The amount differs from m5's 100, so a wrong payment would show in the gold.
        yield return Add(twin, "m7-twin-gold", new Reward { rewardType = RewardType.Gold, baseAmountOffset = 9 });
    }

    private static MilestoneReward Milestone(string id, int score) =>
        SceneObject
            .Template(id)
            .Add(
                new MilestoneReward
                {
                    score = score,
                    configId = new() { value = id },
                }
            );

    /// <summary>
    /// Gives the component its id, adds it to the milestone's object and returns it, so that the
    /// caller can yield it as content.
    /// </summary>
    private static T Add<T>(MilestoneReward milestone, string id, T component)
        where T : Component, IConfigResource
    {
        component.ConfigId = new() { value = id };
        return milestone.Object.Add(component);
    }
}
