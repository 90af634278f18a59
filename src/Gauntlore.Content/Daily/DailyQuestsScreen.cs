using Gauntlore.Content.Quests;

namespace Gauntlore.Content.Daily;

/// <summary>
/// The day's quests: the rows on a panel to the left, and on a parchment to the right what the chosen kind of quest
/// pays and how long the set lasts.
/// </summary>
public static class DailyQuestsScreen
{
    public static DailyQuestsUI Screen =>
        Piece<DailyQuestsUI>(
            FrontEndScene.Screens,
            daily =>
            {
                daily.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = daily.Screen("DM_TITLE", new Shade(0x7a3a30, 0x24121c), "sunrise");
                daily.ui = screen.Root.Sliding(0, 0).Hidden();
                daily.backButton = screen.Back;

                var shelf = screen.Body.Panel().Part(0, 0.62f);
                var column = shelf.Column(16).Fill(28, 24, 28, 24);
                column.Note("DM_INFO").Wrapping();
                var well = column.Well().Grow().Named("Quests");
                var scroll = daily.scrollRect = well.ScrollList(12).Fill(8);
                daily.easyQuestsList = scroll.Content!;
                daily.questButtonPrefab = Row;

                var board = screen.Body.Parchment().Part(0.64f, 1);
                var side = board.Column(24, Align.Center).Fill(36, 32, 36, 32);
                side.Icon(Art.Medallion("sunrise", Palette.Danger), 160);
                side.Caption("DM_REWARDS");
                // The small prize tiles, drawn half as large again: at their own size they were lost on the board.
                var prizes = side.Group("Prizes").High(460);
                daily.rewardsLayout = prizes.Column(20, Align.Center).Named("Rewards");
                daily.rewardsLayout.LocalScale = new(1.5f);
                side.Spacer();
                daily.expiryText = side.Text().Wrapping().Aligned(Align.Center);

                daily.rewardsReceived = QuestLogScreen.RewardScreen(daily.Object);
                daily.celebrateEffect = QuestLogScreen.Celebration;
            }
        );

    public static DailyQuestButton Row =>
        Template<DailyQuestButton>(row =>
        {
            row.button = row.AsListRow(150).Tappable();
            (row.normalSprite, row.selectedSprite) = (Art.Frame(Palette.Plum, 22, 5), Art.Frame(Palette.Gold, 22, 5));
            row.BG = row.Surface(row.normalSprite, "Selection").Fill().Behind();
            row.icon = row.Icon(Art.Medallion("sunrise", Palette.Danger), 112);
            var lines = row.Column(6, Align.Left).Grow();
            row.title = lines.Text().FontSized(44);
            (var bar, row.progress, _) = lines.Bar(Palette.Go, 36);
            bar.Wide(560);
            row.collectButton = row.Button("QS_COLLECT", Palette.Go).Wide(260);
            row.goButton = row.Button("QS_GO", Palette.Go, icon: "walking-boot").Wide(220);
            row.collectedIcon = row.Icon(Art.Medallion("check-mark", Palette.Go), 96);
            row.newAlert = row.Alert().Holder;
        });

    /// <summary>"Deactivate" closes it from anywhere: the set ran out, or a quest leads elsewhere.</summary>
    private static StateGraph Graph() =>
        new StateGraph("DailyQuests")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Back", "Inactive")
            .On("ShowRewards", "ShowRewards")
            .In("ShowRewards")
            .On("Back", "Active")
            .Always("Deactivate", "Inactive");
}
