using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;

namespace Gauntlore.Journeys;

public static class QuestLogLanguageJourneys
{
    /// <summary>
    /// The language switched in the settings over the open log: the log's window title, chapter, rows, tabs, the chosen
    /// quest's or achievement's pane and its counts read as the log opened afresh in that language does.
    /// </summary>
    [Journey]
    public static void TheOpenQuestLogSpeaksTheNewLanguageAtOnce(GameDriver game)
    {
        var (tollRoad, bane, hoarder) = (QuestLine.TollRoad.Id, QuestLine.GoblinBane.Id, QuestLine.Hoarder.Id);
        game.Given(call =>
        {
            var log = call.State<QuestLog>();
            (call.Profile.fameLevel, call.Profile.gold) = (3, 1500);
            log.active.Remove(hoarder);
            QuestCommands.Start(call, hoarder);
        });
        game.ReadTheNews().PutAwayTheCalendar();
        var localisation = LocalisationManager.Instance;

        game.Tap("HUB_QUESTS").Tap("QUEST_TOLL_ROAD").See("QUEST_TOLL_ROAD_DESCRIPTION").Wait(1);
        Switch(game);
        var switched = LogTexts(game);
        game.Shot("quest-log-switched");
        // The purse above the log groups its thousands as the new language does.
        var purse = Scenes
            .FindAll<CurrencyCounter>()
            .Single(counter => counter.currency == Globals.ECurrency.Gold && counter.Object.IsActiveInTree);
        Assert.Equal(LocalisationManager.FormatCount(game.Player.Gold), purse.amount.Text);
        game.Back().Until(() => QuestUI.SM!.CurrentState == "QuestList");
        game.Back().Until(() => QuestUI.IsInactive);
        game.Tap("HUB_QUESTS").Tap("QUEST_TOLL_ROAD").See("QUEST_TOLL_ROAD_DESCRIPTION").Wait(1);
        Assert.Equal(LogTexts(game), switched);

        // And on the achievements' side, whose counts group their thousands as the language does.
        game.Tap("QS_ACHIEVEMENTS").Tap("QUEST_HOARDER").See(Count(1500, 3000)).Wait(1);
        Switch(game);
        switched = LogTexts(game);
        Assert.Contains(Count(1500, 3000), switched);
        game.Back().Until(() => QuestUI.SM!.CurrentState == "AchievementList");
        game.Back().Until(() => QuestUI.IsInactive);
        game.Tap("HUB_QUESTS").Until(() => QuestUI.SM!.CurrentState == "AchievementList");
        game.Tap("QUEST_HOARDER").See(Count(1500, 3000)).Wait(1);
        Assert.Equal(LogTexts(game), switched);

        static string Count(int have, int need) =>
            $"{LocalisationManager.FormatCount(have)}/{LocalisationManager.FormatCount(need)}";
    }

    /// <summary>
    /// The language switched in the settings over the open day's quests: their rows read as the screen opened afresh
    /// in that language does.
    /// </summary>
    [Journey]
    public static void TheOpenDaysQuestsSpeakTheNewLanguageAtOnce(GameDriver game)
    {
        game.ReadTheNews().PutAwayTheCalendar();
        var screen = DailyQuestsUI.Instance;
        // Looked at once, so that their badges of a new set are gone from either look.
        game.Tap(DailyQuestsSideButton.Root).See("DM_TITLE").Back().Until(() => !screen.IsActive);
        game.Tap(DailyQuestsSideButton.Root).See("DM_TITLE").Wait(1);
        var before = ScreenTexts();
        var localisation = LocalisationManager.Instance;
        var (other, ownName) =
            localisation.ActiveLanguage == "English" ? ("German", "Deutsch") : ("English", "English");
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Tap(ownName);
        game.Until(() => localisation.ActiveLanguage == other && !ConnectingUI.Instance.IsShowing());
        Settings.Instance.SM.SendEvent("Back");
        Settings.Instance.SM.SendEvent("Deactivate");
        game.Until(() => Settings.Instance.SM.CurrentState == "Inactive").Wait(1);
        Assert.True(screen.IsActive);
        var switched = ScreenTexts();
        game.Shot("daily-quests-switched");

        game.Back().Until(() => !screen.IsActive);
        game.Tap(DailyQuestsSideButton.Root).See("DM_TITLE").Wait(1);
        Assert.Equal(ScreenTexts(), switched);
        Assert.NotEqual(before, switched);

        // The time left runs on between the looks, so its seconds are no part of it.
        List<string> ScreenTexts() =>
            [
                .. screen
                    .ui.GetAllInChildren<Label>()
                    .Where(label =>
                        label.Object.IsActiveInTree
                        && label != screen.expiryText
                        && !string.IsNullOrWhiteSpace(label.Text)
                    )
                    .Select(label => label.Text),
            ];
    }

    /// <summary>From the settings, opened over the log, to the other language and back to the log.</summary>
    internal static void Switch(GameDriver game)
    {
        var localisation = LocalisationManager.Instance;
        var (other, ownName) =
            localisation.ActiveLanguage == "English" ? ("German", "Deutsch") : ("English", "English");
        var state = QuestUI.SM!.CurrentState;
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Tap(ownName);
        game.Until(() => localisation.ActiveLanguage == other && !ConnectingUI.Instance.IsShowing());
        // The settings are closed as their own buttons close them: the driver would clear the log out of their way.
        Settings.Instance.SM.SendEvent("Back");
        Settings.Instance.SM.SendEvent("Deactivate");
        game.Until(() => Settings.Instance.SM.CurrentState == "Inactive").Wait(1);
        Assert.Equal(state, QuestUI.SM!.CurrentState);
    }

    private static List<string> LogTexts(GameDriver game) =>
        [
            .. QuestUI
                .Instance.ui.GetAllInChildren<Label>()
                .Where(label => label.Object.IsActiveInTree && !string.IsNullOrWhiteSpace(label.Text))
                .Select(label => label.Text),
        ];
}
