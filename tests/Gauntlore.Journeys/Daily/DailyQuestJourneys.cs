namespace Gauntlore.Journeys;

public static class DailyQuestJourneys
{
    /// <summary>
    /// The day's quests opened while the new day's set is still on its way list none of yesterday's, which counted
    /// nothing more once the new set was asked for; the new set shows once it has come.
    /// </summary>
    [Journey]
    public static void TheDaysQuestsOpenedWhileTheNewSetIsOnItsWayShowNoneOfYesterdays(GameDriver game)
    {
        game.PutAwayTheCalendar();
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(CommandManager.Path, StringComparison.Ordinal);
        game.Skip(TimeSpan.FromSeconds(DailyQuests.Instance.secondsToNextDailyQuests + 2)).Step(3);
        game.PutAwayTheCalendar().Tap(FrontEnd.Instance.dailyQuestsSideButton).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        Assert.Empty(screen.dailyQuestButtons);

        game.Back().Until(() => !screen.IsActive);
        game.Wire.Delays = null;
        game.UntilSaved().PutAwayTheCalendar().Tap(FrontEnd.Instance.dailyQuestsSideButton).See("DM_TITLE");
        Assert.Equal(DailyQuests.Instance.todayEasyQuests.Count, screen.dailyQuestButtons.Count);
        Assert.NotEmpty(screen.dailyQuestButtons);
    }

    /// <summary>A finished daily quest is collected from its row; at the day's rollover the screen closes on a new set.</summary>
    [Journey]
    public static void ADailyQuestIsCollectedAndTheNextDayBringsANewSet(GameDriver game)
    {
        game.PutAwayTheCalendar().Tap(FrontEnd.Instance.dailyQuestsSideButton).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        Assert.Equal(DailyQuests.Instance.todayEasyQuests.Count, screen.dailyQuestButtons.Count);
        // A fresh set shows its badges, and is marked seen only when the screen is left.
        game.Step(2);
        Assert.All(screen.dailyQuestButtons, row => Assert.True(row.newAlert.IsActiveInTree));
        Assert.All(screen.dailyQuestButtons, row => Assert.False(row.Quest!.Seen));
        game.Shot("daily-quests");

        // Its objective counts to the end, as the game's events would count it.
        var quest = screen
            .dailyQuestButtons.Select(row => row.Quest!)
            .First(quest => quest.questSubcategory != Quest.ESubcategory.CompleteAll);
        var objective = quest.objectives[0];
        quest.OnObjectiveProgress(objective, objective.AddProgress(objective.quantity));
        game.Until(() => screen.dailyQuestButtons.Count > 0 && screen.dailyQuestButtons[0].Quest == quest);
        // Its toast goes before the collection is pictured.
        game.Wait(4);
        var (gold, fame) = (game.Player.Gold, QuestRewardsReceivedUI.FameOf(game.Player));

        game.Tap(screen.dailyQuestButtons[0].collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Shot("daily-quest-collected");
        Assert.True(game.Player.Gold > gold || QuestRewardsReceivedUI.FameOf(game.Player) > fame);
        Assert.Contains(quest.Id, QuestManager.Instance.CompletedQuests);
        game.Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        Assert.True(screen.dailyQuestButtons[^1].collectedIcon.Object.IsActiveInTree);
        Assert.Equal("1/4", FrontEnd.Instance.dailyQuestsCompleted.Text);

        var yesterday = DailyQuests.Instance.todayEasyQuests;
        game.Advance(TimeSpan.FromSeconds(DailyQuests.Instance.secondsToNextDailyQuests + 2));
        Assert.False(screen.IsActive);
        Assert.NotSame(yesterday, DailyQuests.Instance.todayEasyQuests);
        Assert.Equal(0, DailyQuests.Instance.GetNumCompletedQuests());

        game.PutAwayTheCalendar().Tap(FrontEnd.Instance.dailyQuestsSideButton).See("DM_TITLE");
        Assert.All(screen.dailyQuestButtons, row => Assert.False(row.RewardCollected));
        game.Back().Until(() => !screen.IsActive);
        game.UntilSaved();
        Assert.All(
            DailyQuests.Instance.todayEasyQuests,
            id => Assert.True(QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == id)!.Seen)
        );
    }
}
