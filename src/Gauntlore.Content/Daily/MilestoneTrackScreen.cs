/*
 * Gives a game mode a milestone track by putting a state machine and a controller on the mode's
 * manager. The controller gets the track's screen and the reward pop-up as templates, so neither
 * is built into the manager itself. The screen in turn holds the template for one milestone and an
 * empty scrolling row to put the milestones in. One screen serves more than one mode, which is why
 * it carries notes for both the gauntlet and the arena.
 */
namespace Gauntlore.Content.Daily;

/// <summary>
/// A mode's track of milestones: the graph that drives it, its screen of milestone rows with the bar that counts up,
/// and the pop-up of what it paid. A mode puts it on its manager with <see cref="Track"/>.
/// </summary>
public static class MilestoneTrackScreen
{
    private const float RowWidth = 380;
    private const float RowHeight = 620;

    /// <summary>Banking leaves the count finished, so "Finished" leads on to the rewards too.</summary>
    public static StateGraph Graph() =>
        new StateGraph("MilestoneRewards")
            .In("Inactive")
            .On("Activate", "Count")
            .In("Count")
            .On("DisplayReceivedRewards", "ReceivedRewards")
            .On("Finished", "Finished")
            .In("ReceivedRewards")
            .On("Finished", "Finished")
            .In("Finished")
            .On("DisplayReceivedRewards", "ReceivedRewards")
            .Always("Deactivate", "Inactive");

    /// <summary>
    /// Adds the graph before the controller, on the same object, so that the state machine is
    /// already there when the controller arrives. The controller is returned for the mode to keep.
    /// </summary>
    public static MilestoneRewardsController Track(SceneObject manager, string rewardCategory, bool giveAutomatically)
    {
        manager.Add(new StateMachine { FSM = Graph() });
        return manager.Add(
            new MilestoneRewardsController
            {
                trackScreenTemplate = Lazily(Screen),
                rewardsPopUpTemplate = RewardTiles.PopUp,
                rewardCategory = rewardCategory,
                giveRewardsAutomatically = giveAutomatically,
            }
        );
    }

    public static MilestoneRewardsUI Screen =>
        Template<MilestoneRewardsUI>(screen =>
        {
            var dimmer = screen.Group("Dimmer").Fill();
            // Fully clear, so it darkens nothing, yet it blocks the pointer: taps beside the
            // window reach the dimmer's button and not what lies under the screen.
            dimmer.Add(new Image { Color = Color.Clear, BlocksPointer = true });
            screen.dimmerButton = dimmer.Add(new Button { Glows = false, Lifts = false });

            var window = screen.AsWindow("MILESTONES_TITLE", 1920, 1240);
            // Done once the window exists, so that the dimmer lies beneath it and cannot take the
            // taps meant for its buttons.
            dimmer.Behind();
            (screen.title, screen.backButton) = (window.Title, window.Close);
            var body = window.Body;
            screen.subTitle = body.Text().Wrapping(false);
            screen.infoItems = body.Note("GAUNTLET_MILESTONES_INFO").Object;
            screen.rankItems = body.Note("ARENA_MILESTONES_INFO").Object;

            // The well is 620 + 48 = 668 high, which leaves 24 above and below a milestone. With
            // vertical scrolling off, the track moves only sideways.
            var scroll = screen.scroll = body.Well().High(RowHeight + 48).ScrollRow(24);
            scroll.Vertical = false;
            // The controller's two containers are one and the same object in this layout, so
            // clearing or moving one does it to the other.
            screen.milestoneContainer = scroll.Content!;
            screen.milestoneContentContainer = scroll.Content!;
            screen.milestoneTemplate = Row;
            screen.milestoneBackgroundTints = [Color.White, Color.Hex(0xe6dcff), Color.Hex(0xffeccc)];

            var progress = body.Row(24);
            var points = progress.Amount(Icons.Fame, 88);
            (screen.pointsIcon, screen.score) = (points.Icon, points.Label);
            var bar = progress.Bar(Palette.Go, 56);
            bar.Root.Grow();
            // Only the fill is passed on, since that is the part that moves as the points count
            // up.
            screen.progress = bar.Fill;

            var buttons = body.Row(40);
            screen.bankRewards = buttons
                .Button("GAUNTLET_COLLECT_REWARDS", Palette.Danger, "open-treasure-chest")
                .Grow();
            screen.continueButton = buttons.Button("RS_CONTINUE", Palette.Go).Grow();
        });

    public static MilestoneRewardUI Row =>
        Template<MilestoneRewardUI>(row =>
        {
            row.Size(RowWidth, RowHeight);
            row.background = row.Surface(Art.SmallPanel, "Plate").Fill();
            var column = row.Group("Column").Fill().AsColumn(12, padding: new(16, 16, 20, 16));
            var head = column.Row(8).High(88);
            row.pointsIcon = head.Icon(Icons.Fame, 64);
            row.title = head.Heading().Wrapping(false);
            row.tick = head.Icon(Icons.Tick, 80).Hidden();
            // Small prizes go two abreast in a grid that takes the spare height. Cards get a row
            // of their own below, because they need the full tile height.
            row.rewardCollection = RewardTiles.Collection(
                column.Grid(RewardTiles.SmallSide, RewardTiles.SmallSide, 2, 16).Named("Rewards").Grow()
            );
            row.cardRewardCollection = RewardTiles.Collection(column.Row(8).Named("Cards").High(RewardTiles.Height));
        });
}
