/*
 * Builds the quest log's objects, its row templates and its rewards pop-up, and stores them in the
 * fields of a QuestUI. Log is the entry point: it makes the state machine first, then the shelf on
 * the left through Chapter, Tabs and List, and the sheet on the right through Details. Buttons do
 * not change the view themselves but send named triggers to that machine, and Graph decides where
 * each leads. The rows are templates, to be repeated for each quest, achievement or objective, so
 * what is set on them here is shared by all.
 */
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Quests;

/// <summary>
/// The quest log: on a panel to the left the chapter and its quests (or the achievements), on a parchment to the
/// right the quest that is chosen, with a way to each of its objectives.
/// </summary>
public static class QuestLogScreen
{
    public static QuestUI Log =>
        Piece<QuestUI>(
            FrontEndScene.Screens,
            log =>
            {
                // Kept in a variable because the back button and both tabs send their triggers to
                // it, so it has to exist before they are made.
                var machine = log.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = log.Screen("QS_TITLE", new Shade(0x4a3a70, 0x1d1530), "scroll-unfurled");
                (log.ui, log.windowTitle) = (screen.Root.Sliding(0, 0).Hidden(), screen.Title);
                // What "Back" does depends on the state: from QuestDetails it returns to
                // QuestList, and from QuestList it goes to Inactive.
                log.back = screen.Back.Sends(machine, "Back");
                log.rewardsPopUpPrefab = RewardTiles.PopUp;

                var shelf = screen.Body.Panel().Part(0, 0.455f);
                var column = shelf.Column(16).Fill(28, 24, 28, 24);
                // The calls from here on fill the column from top to bottom, so their order is the
                // order on screen: chapter, lore, tabs, lists.
                Chapter(log, column);
                // On a strip of its own, so that the tutorial can put it away and leave the list in view.
                log.loreText = column.Group("Lore").High(100).Note().Wrapping().Fill();
                Tabs(log, column, machine);

                // The container and the list are kept apart: the container is the whole well, the
                // list the inner object that takes the rows. Quests and achievements each have
                // their own pair, so one can be put away while the other shows.
                log.questListContainer = column.Well().Grow().Named("Quests");
                log.questList = List(log.questListContainer);
                log.achievementsListContainer = column.Well().Grow().Named("Achievements");
                log.achievementsList = List(log.achievementsListContainer);
                (log.questButton, log.achievementButtonPrefab) = (QuestRow, AchievementRow);

                // The shelf ends at 0.455 and the sheet begins at 0.475, which leaves a gap of
                // 0.02 of the width between them.
                Details(log, screen.Body.Parchment().Part(0.475f, 1));
                log.rewardsReceivedUI = RewardScreen(log.Object);
                log.celebrateEffect = Celebration;
            }
        );

    /// <summary>Gold sparks thrown over the screen when a quest's rewards come.</summary>
    public static SceneObject Celebration =>
        Effect(root =>
        {
            // Ignored keeps the effect from taking a place in the layout of whatever it is put
            // under.
            root.Size(10).Require<LayoutSize>().Ignored = true;
            root.Particles(Art.Ring, Palette.Amber).Burst(1).Across(900, 0).Life(0.6f, 0).Growing(from: 0.2f);
            root.Particles(Art.Twinkle, Palette.Amber)
                .Burst(40)
                .FromCircle(120)
                .Across(72)
                .Speed(1100)
                .Life(1.1f)
                .Slowing();
            // Tied to enabling, so the sound needs no call of its own.
            root.Add(new SoundSource { Clip = Sfx.LevelUp, PlayOnEnable = true });
        });

    /// <summary>Over the log, the quest's rewards and the fame they brought, filling the bar.</summary>
    public static QuestRewardsReceivedUI RewardScreen(SceneObject log)
    {
        // Made under the log's own object and filling it, so it covers the log.
        var popUp = log.Group("Rewards").Fill().Add(new QuestRewardsReceivedUI());
        // Darkens the log behind and takes the pointer, so that nothing beneath can be pressed
        // while the rewards are up.
        popUp.Object.Add(new Image { Color = Palette.Ink.WithAlpha(0.6f), BlocksPointer = true });
        // The dimmer is a button over the whole area; glow and lift are turned off because the
        // backdrop would otherwise react like a pressed key.
        popUp.dimmer = popUp.Object.Add(new Button { Glows = false, Lifts = false });
        var window = popUp.Object.Window("QS_QUEST_COMPLETE", 1940);
        // The window's own close button is put away, which leaves the dimmer and the continue
        // button as the ones handed to popUp.
        window.Close.Hidden();
        (popUp.window, popUp.title) = (window.Frame.Get<Image>(), window.Title);
        var fame = window.Body.Row(24, Align.Center).High(96).Named("Fame");
        fame.Icon(Art.Medallion("laurel-crown", Palette.Amber), 96);
        (var bar, popUp.FameLevlBar, popUp.FameLevel) = fame.Bar(Palette.Amber, 56);
        bar.Wide(900);
        popUp.ownRewardCollection = RewardTiles.Collection(window.Body.Group("Tiles").Size(1820, 420));
        popUp.tapToContinue = window.Body.Button("RS_CONTINUE", Palette.Go);
        popUp.addBG = popUp.large = true;
        // Switched off last, once everything is in place, so it has to be activated before it can
        // show.
        popUp.Object.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// The third part that Bar returns, its label, is discarded: a quest row shows its progress as
    /// a fill alone, where AchievementRow keeps the label for a percentage.
    /// </summary>
    public static QuestButton QuestRow =>
        Template<QuestButton>(row =>
        {
            row.AsListRow(150).Tappable();
            row.icon = row.Icon(Art.Medallion("scroll-unfurled", Palette.Violet), 112);
            var lines = row.Column(6, Align.Left).Grow();
            row.title = lines.Text().FontSized(46).Wrapping(false);
            (var bar, row.progress, _) = lines.Bar(Palette.Go, 36);
            bar.Wide(520);
            row.button = row.Button("QS_COLLECT", Palette.Go).Wide(280);
            row.arrow = row.Icon(Icons.Arrow, 56).Object;
            row.newAlert = row.Alert().Holder;
        });

    public static AchievementButton AchievementRow =>
        Template<AchievementButton>(row =>
        {
            row.AsListRow(150).Tappable();
            row.Icon(Art.Medallion("trophy-cup", Palette.Amber), 112);
            var lines = row.Column(6, Align.Left).Grow();
            row.title = lines.Text().FontSized(46).Wrapping(false);
            var progress = lines.Row(12, Align.Left);
            (var bar, row.progressFill, row.progressPercent) = progress.Bar(Palette.Amber, 36);
            bar.Wide(420);
            // No icon is given here; the icon and label are handed to the row's fields, since the
            // reward differs between achievements.
            var reward = row.Amount(null, 56);
            (row.rewardIcon, row.rewardAmount) = (reward.Icon, reward.Label);
            row.collectButton = row.Button("QS_COLLECT", Palette.Go).Wide(260);
        });

    /// <summary>
    /// Unlike the other two rows this one is not Tappable; its button is the part to press. The
    /// progress field holds the whole line around the bar, so that bar and text can be hidden
    /// together.
    /// </summary>
    public static ObjectiveButton ObjectiveRow =>
        Template<ObjectiveButton>(row =>
        {
            row.AsListRow(170);
            var lines = row.Column(6, Align.Left).Grow();
            row.description = lines.Text().FontSized(42);
            row.progress = lines.Row(12, Align.Left).Named("Progress");
            (var bar, row.progressFill, row.progressText) = row.progress.Bar(Palette.Other, 40);
            bar.Wide(560);
            row.complete = row.Icon(Art.Medallion("check-mark", Palette.Go), 96).Object;
            row.goButton = row.Button("QS_GO", Palette.Go, icon: "walking-boot").Wide(240);
        });

    private static void Chapter(QuestUI log, SceneObject column)
    {
        log.chapterTitle = column.Heading().Wrapping(false);
        var bar = column.Bar(Palette.Amber, 56);
        (log.chapterProgressContainer, log.chapterProgress, log.chapterProgressText) = (bar.Root, bar.Fill, bar.Label);
    }

    /// <summary>
    /// Both tabs send the same trigger, and the state decides the direction: from QuestList or
    /// QuestDetails it leads to AchievementList, from AchievementList or AchievementDetails back to
    /// QuestList. The tab objects and their alerts are stored separately, so each can be switched
    /// by itself.
    /// </summary>
    private static void Tabs(QuestUI log, SceneObject column, StateMachine machine)
    {
        var tabs = column.Row(16, Align.Left).High(104).Named("Tabs");
        var toAchievements = tabs.Button("QS_ACHIEVEMENTS", icon: "trophy-cup").Wide(480);
        toAchievements.Sends(machine, "ToggleAchievements");
        log.AchievementTab = toAchievements.Object;
        log.AchievementRewardAlert = toAchievements.Alert().Holder;
        var toQuests = tabs.Button("QS_TITLE", icon: "scroll-unfurled").Wide(480);
        toQuests.Sends(machine, "ToggleAchievements");
        log.QuestsTab = toQuests.Object;
        log.QuestRewardAlert = toQuests.Alert().Holder;
    }

    /// <summary>
    /// Returns the object that rows should go into: the scroll's Content, or the well itself when
    /// there is none, so the caller never gets null from a missing Content.
    /// </summary>
    private static SceneObject List(SceneObject well)
    {
        var scroll = well.ScrollList(12).Fill(8);
        return scroll.Content is var list && list != null ? list : well;
    }

    private static void Details(QuestUI log, SceneObject board)
    {
        // The hint and the details both fill the same board, so they would overlap if shown
        // together. Neither is hidden here; both are handed to the log.
        var hint = board.Column(24, Align.Center).Named("Hint").Fill(120);
        hint.Icon(Art.Medallion("scroll-unfurled", Palette.Violet), 200);
        hint.Text("QS_CHOOSE_A_QUEST").Wrapping().Aligned(Align.Center);
        log.detailsHint = hint;
        log.questDetails = board.Column(18).Named("Details").Fill(36, 28, 36, 28);
        var heading = log.questDetails.Row(24, Align.Left).High(150);
        log.icon = heading.Icon(Art.Medallion("scroll-unfurled", Palette.Violet), 136);
        log.title = heading.Title().FontSized(64).Grow();
        log.description = log.questDetails.Text().Wrapping();
        log.partyRequirement = log.questDetails.Note().Wrapping();
        log.objectiveList = log.questDetails.Column(12).Named("Objectives");
        // A template for the rows, not a row: the objective list above starts empty.
        log.objectiveButton = ObjectiveRow;
        log.questDetails.Divider();
        log.questDetails.Caption("QS_REWARDS");
        // The prizes stand under their heading, larger than their own small tiles, which were specks on the sheet.
        var prizes = log.questDetails.Group("Prizes").High(280);
        // The scale is on the group, so it enlarges all the tiles inside it alike and leaves the
        // shared RewardTiles as they are elsewhere.
        prizes.LocalScale = new(1.4f, 1.4f, 1);
        log.rewardCollection = RewardTiles.Collection(prizes.Row(16, Align.Center).Named("Rewards"));
        // The text has a holder of fixed height, stored as well, so that the whole strip can be
        // put away and not just its words.
        log.rewardTextContainer = log.questDetails.Group("RewardText").High(80);
        log.rewardText = log.rewardTextContainer.Text().Fill();
    }

    /// <summary>"Refresh" enters a list anew, which rebuilds it; the log's way to an objective closes it with "Quit".</summary>
    private static StateGraph Graph() =>
        new StateGraph("QuestLog")
            .In("Inactive")
            .On("Activate", "QuestList")
            .In("QuestList")
            .On("Back", "Inactive")
            .On("Details", "QuestDetails")
            .On("ShowRewards", "ShowRewards")
            .On("ToggleAchievements", "AchievementList")
            .Loop("Refresh")
            .In("QuestDetails")
            .On("Back", "QuestList")
            .On("Refresh", "QuestList")
            .On("ShowRewards", "ShowRewards")
            .On("ToggleAchievements", "AchievementList")
            .Loop("Details")
            .In("ShowRewards")
            .On("Back", "QuestList")
            .In("AchievementList")
            .On("Back", "Inactive")
            .On("Details", "AchievementDetails")
            .On("ToggleAchievements", "QuestList")
            .Loop("Refresh")
            .In("AchievementDetails")
            .On("Back", "AchievementList")
            .On("Refresh", "AchievementList")
            .On("ToggleAchievements", "QuestList")
            .Loop("Details")
            .In("ChapterIntro")
            .Always("Quit", "Inactive");
}
