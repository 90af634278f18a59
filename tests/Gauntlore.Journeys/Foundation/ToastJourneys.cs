namespace Gauntlore.Journeys;

public static class ToastJourneys
{
    [Journey]
    public static void ShowsAToastWithoutTakingThePointer(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        notifier.AddToast("SETTINGS_GUEST_ACCOUNT");
        game.See("SETTINGS_GUEST_ACCOUNT").Shot("toast");

        // A quest's toast of the start may wait behind it for the calendar.
        var toast = notifier.Messages.Single(toast => toast.IsActive());
        var panel = toast.Content.Object;
        Assert.DoesNotContain(panel.GetAllInChildren<Graphic>(), graphic => graphic.BlocksPointer);
        Assert.True(Canvas.ScreenRectOf(panel).X >= 0);
        // It stands beside the map's buttons down the left edge, which stay there to be tapped while it shows.
        var hub = FrontEnd.Instance;
        foreach (var button in new[] { QuestsSideButton.Root, DailyQuestsSideButton.Root, MailSideButton.Root })
            Assert.False(Canvas.ScreenRectOf(panel).Overlaps(Canvas.ScreenRectOf(button)), button.Name);
        game.Until(() => !notifier.Messages.Contains(toast));
    }

    /// <summary>
    /// A quest's toast waits while a window of rows (the calendar, the daily quests, the mail, the quest log) stands over the map,
    /// whose first rows its corner would cover, and comes once the window is put away.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsForTheWindowsOverTheMap(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        game.Until(() => DailyLoginUI.Instance.IsActive())
            .Until(() => !notifier.Messages.Exists(toast => toast.IsActive()));
        notifier.AddToast(objective, 0, 1);
        game.Wait(1);
        Assert.DoesNotContain(notifier.Messages, toast => toast.IsActive());
        // Waiting, it is out of sight, not peeking in at the edge over the side buttons.
        Assert.All(
            notifier.Messages,
            toast =>
                Assert.True(
                    !toast.Content.Object.IsActiveInTree || Canvas.ScreenRectOf(toast.Content.Object).Max.X <= 0
                )
        );

        game.PutAwayTheCalendar().Until(() => notifier.Messages.Exists(toast => toast.IsActive()));
        game.Until(() => notifier.Messages.Count == 0).Tap("HUB_MAIL").See("MAIL_TITLE").Wait(1);
        notifier.AddToast(objective, 1, 2);
        game.Wait(1);
        Assert.DoesNotContain(notifier.Messages, toast => toast.IsActive());
        game.Back().Until(() => notifier.Messages.Exists(toast => toast.IsActive()));

        // The quest log shows the quests' progress itself, and its chapter's title lies under the corner.
        game.Until(() => notifier.Messages.Count == 0).Tap("HUB_QUESTS").See("QS_TITLE").Wait(1);
        notifier.AddToast(objective, 1, 2);
        game.Wait(1);
        Assert.DoesNotContain(notifier.Messages, toast => toast.IsActive());
        game.Back().Until(() => notifier.Messages.Exists(toast => toast.IsActive()));

        // The settings, the profile and the day's quests lie under the corner too.
        foreach (
            var (open, shown) in new (Action, Func<bool>)[]
            {
                (() => game.Tap("OpenSettings"), () => HubScreens.IsOpen<Settings>()),
                (() => game.Tap("OpenProfile"), () => HubScreens.IsOpen<PlayerProfileUI>()),
                (() => game.Tap(DailyQuestsSideButton.Root), () => HubScreens.IsOpen<DailyQuestsUI>()),
            }
        )
        {
            game.Until(() => notifier.Messages.Count == 0);
            open();
            game.Until(shown).Wait(1);
            notifier.AddToast(objective, 1, 2);
            game.Wait(1);
            Assert.DoesNotContain(notifier.Messages, toast => toast.IsActive());
            game.Back().Until(() => !shown()).Until(() => notifier.Messages.Exists(toast => toast.IsActive()));
        }

        // So does the news: the toast comes once its pop-up is read.
        game.Until(() => notifier.Messages.Count == 0);
        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(1));
        ProgressEvents.Show();
        game.See("PE_FAME_TITLE").Wait(1);
        notifier.AddToast(objective, 1, 2);
        game.Wait(1);
        Assert.DoesNotContain(notifier.Messages, toast => toast.IsActive());
        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        game.Until(() => notifier.Messages.Exists(toast => toast.IsActive()));
    }

    /// <summary>A quest's toast held back while the language is switched speaks the new language when it comes.</summary>
    [Journey]
    public static void AToastHeldBackThroughASwitchOfLanguageComesInTheNewOne(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var localisation = LocalisationManager.Instance;
        var (other, ownName) =
            localisation.ActiveLanguage == "English" ? ("German", "Deutsch") : ("English", "English");
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First(objective => string.IsNullOrEmpty(objective.OverrideDescription));
        game.PutAwayTheCalendar().Until(() => notifier.Messages.Count == 0, seconds: 30);
        var before = objective.Description;

        game.Tap("OpenSettings");
        notifier.AddToast(objective, 0, 1);
        game.Tap("SETTINGS_LANGUAGE").Tap(ownName);
        game.Until(() => localisation.ActiveLanguage == other && !ConnectingUI.Instance.IsShowing());
        game.Tap("CloseLanguages").Tap("Close");
        game.Until(() => notifier.Messages.Exists(toast => toast.IsActive()));
        var shown = notifier.Messages.OfType<ToastNotificationObjective>().Single(toast => toast.IsActive());
        Assert.NotEqual(before, objective.Description);
        Assert.Equal(objective.Description, shown.Description.Text);
    }
}
