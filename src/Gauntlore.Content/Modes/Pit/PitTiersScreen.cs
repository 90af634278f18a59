namespace Gauntlore.Content.Modes;

/// <summary>The rank tiers of the running tournament side by side, the player's own marked and the others greyed.</summary>
public static class PitTiersScreen
{
    private const float RowWidth = 400;
    private const float RowHeight = 600;

    public static RankedRewardsUI Screen =>
        Template<RankedRewardsUI>(screen =>
        {
            var dimmer = screen.Group("Dimmer").Fill();
            dimmer.Add(new Image { Color = Palette.Ink.WithAlpha(0.5f), BlocksPointer = true });
            screen.dimmerButton = dimmer.Add(new Button { Glows = false, Lifts = false });

            var window = screen.AsWindow("ARENA_TOURNAMENT_REWARDS", 1920, 1200);
            dimmer.Behind();
            screen.backButton = window.Close;
            var body = window.Body;
            var standing = body.Row(16).High(90);
            screen.rankIcon = standing.Icon(Art.Icon("trophy-cup", Palette.Amber), 80);
            screen.currentRank = standing.Heading().Wrapping(false);
            screen.unranked = standing.Heading("ARENA_UNRANKED").Wrapping(false);

            var scroll = screen.scroll = body.Well().High(RowHeight + 48).ScrollRow(24);
            scroll.Vertical = false;
            screen.milestoneContainer = scroll.Content!;
            screen.milestoneContentContainer = scroll.Content!;
            screen.frameRect = scroll.Require<UIRect>();
            screen.rowTemplate = TierRow;
        });

    /// <summary>A tier: its name, the places it covers, its rewards, and a mark when it is the player's.</summary>
    public static RankedRewardUI TierRow =>
        Template<RankedRewardUI>(row =>
        {
            row.Size(RowWidth, RowHeight);
            row.background = row.Surface(Art.SmallPanel, "Plate").Fill();
            // The top is left to the ribbon that marks the player's tier, so that the tier's name stands below it.
            var column = row.Group("Column").Fill().AsColumn(10, padding: new(16, 16, 76, 16));
            var mark = column.Ribbon("ARENA_YOUR_TIER", 360, Palette.Go).Object;
            row.onlyVisibleWhenCurrent = [mark];
            row.title = column.Heading().Wrapping(false);
            var places = column.Row(8).High(60);
            row.pointsIcon = places.Icon(Art.Icon("podium", Palette.Amber), 52);
            row.tierSize = places.Text().Wrapping(false);
            row.rewardCollection = RewardTiles.Collection(
                column.Grid(RewardTiles.SmallSide, RewardTiles.SmallSide, 2, 16).Named("Rewards").Grow()
            );
            row.cardRewardCollection = RewardTiles.Collection(column.Row(8).Named("Cards").High(RewardTiles.Height));
            row.desaturate = row.Object.Add<UIDesaturate>();
            row.inactiveDesat = 0.7f;
        });
}
