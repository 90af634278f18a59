using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>The day's quests as they change over at the rollover.</summary>
public sealed class DailyQuestTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().PutAwayTheCalendar().UntilSaved();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// What was done the day before and waits to be sent reaches the server before the new day's quests are asked
    /// for: sent after them, a kill counted by the old quest also counted by the same quest dealt again.
    /// </summary>
    [Fact]
    public void TheLastDaysProgressGoesOutBeforeTheNewDaysQuests()
    {
        var quest = QuestManager.Instance.ActiveQuests.Find(quest =>
            DailyQuests.Instance.todayEasyQuests.Contains(quest.Id) && quest.objectives.Count > 0
        )!;
        var before = game.Wire.Sent.Count;
        quest.OnObjectiveProgress(quest.objectives[0], quest.objectives[0].AddProgress(1));
        DailyQuests.Instance.RequestNewDailyQuests();
        game.UntilSaved();

        var packets = game
            .Wire.Sent.Skip(before)
            .Where(request => request.Url.AbsolutePath.EndsWith(CommandManager.Path, StringComparison.Ordinal))
            .Select(request => request.Body)
            .ToList();
        var progress = packets.FindIndex(body => body.Contains("add_quest_progress"));
        var newDay = packets.FindIndex(body => body.Contains("daily_quests_start"));
        Assert.True(progress >= 0 && progress < newDay, string.Join("\n", packets));
    }

    /// <summary>Once the new day's quests are asked for, the old day's count nothing more, on either side.</summary>
    [Fact]
    public void WhatIsDoneWhileTheNewDaysQuestsAreOnTheirWayCountsForNoOldQuest()
    {
        var quest = QuestManager.Instance.ActiveQuests.Find(quest =>
            DailyQuests.Instance.todayEasyQuests.Contains(quest.Id) && quest.objectives.Count > 0
        )!;
        game.Wire.Delays = request => request.Body.Contains("daily_quests_start");
        DailyQuests.Instance.RequestNewDailyQuests();
        game.Step(2);
        Assert.DoesNotContain(quest, QuestManager.Instance.ActiveQuests);

        game.Wire.Delays = null;
        game.UntilSaved().CheckProfile();
    }

    /// <summary>
    /// A day that ends as the profile is read is asked for on the first second, and a player let in by the fame gate
    /// during play is asked for at once: neither waits for a countdown that is not running.
    /// </summary>
    [Fact]
    public void TheNextSetIsAskedForOnTheFirstSecondOfAnEndedDayAndAtOnceOnPassingTheGate()
    {
        var daily = DailyQuests.Instance;
        var gate = daily.fameLevelRequired;
        daily.Initialise(daily.todayEasyQuests, daily.todayHardQuests, 0);
        Assert.Equal(1, daily.secondsToNextDailyQuests);
        game.Wait(1.5f);
        game.UntilSaved();
        Assert.True(daily.secondsToNextDailyQuests > 1, $"{daily.secondsToNextDailyQuests}");
        Assert.NotEmpty(daily.todayEasyQuests);

        daily.fameLevelRequired = game.Player.FameLevel + 1;
        try
        {
            daily.Initialise(daily.todayEasyQuests, daily.todayHardQuests, 100);
            game.Step(2);
            Assert.Equal(-1, daily.secondsToNextDailyQuests);
        }
        finally
        {
            daily.fameLevelRequired = gate;
        }
        game.Step(2);
        game.UntilSaved();
        Assert.True(daily.secondsToNextDailyQuests > 1, $"{daily.secondsToNextDailyQuests}");
        Assert.NotEmpty(daily.todayEasyQuests);
    }

    /// <summary>
    /// The day's quests are new only while none of the easy ones is seen, begun or collected (an empty day counts as
    /// new); a reward waits while one of either list is complete; the day is done at the configured counts.
    /// </summary>
    [Fact]
    public void TheDaysQuestsAreNewUntilOneIsSeenBegunOrCollectedAndTheirCountsTakeBothLists()
    {
        var daily = DailyQuests.Instance;
        var manager = QuestManager.Instance;
        var quests = manager.ActiveQuests.FindAll(quest =>
            daily.todayEasyQuests.Contains(quest.Id) && quest.objectives.Count > 0
        );
        Assert.True(quests.Count >= 2);
        var (first, last) = (quests[0], quests[^1]);
        var (easy, hard) = (daily.todayEasyQuests, daily.todayHardQuests);
        var counts = (daily.numDailyEasyQuests, daily.numDailyHardQuests);
        quests.ForEach(quest => (quest.Seen, quest.objectives[0].Progress) = (false, 0));
        try
        {
            daily.todayEasyQuests = [first.Id, last.Id];
            daily.todayHardQuests = [];
            Assert.True(daily.ThereAreNewQuests);
            last.Seen = true;
            Assert.False(daily.ThereAreNewQuests);
            last.Seen = false;
            last.objectives[0].Progress = 1;
            Assert.False(daily.ThereAreNewQuests);
            last.objectives[0].Progress = 0;
            manager.CompletedQuests.Add(last.Id);
            Assert.False(daily.ThereAreNewQuests);
            manager.CompletedQuests.Remove(last.Id);
            daily.todayEasyQuests = [];
            Assert.Equal((true, 0), (daily.ThereAreNewQuests, daily.GetTotalNumberOfQuests()));

            // The hard list counts for the rewards and the day's done quests, but not for the total shown.
            daily.todayEasyQuests = [first.Id];
            daily.todayHardQuests = [last.Id];
            Assert.False(daily.ThereAreRewardsToCollect);
            last.objectives.ForEach(objective => objective.Progress = objective.quantity);
            Assert.Equal((true, 1), (daily.ThereAreRewardsToCollect, daily.GetTotalNumberOfQuests()));
            manager.CompletedQuests.UnionWith([first.Id, last.Id]);
            (daily.numDailyEasyQuests, daily.numDailyHardQuests) = (1, 1);
            Assert.Equal((2, true), (daily.GetNumCompletedQuests(), daily.AllQuestsCompleted()));
            (daily.numDailyEasyQuests, daily.numDailyHardQuests) = (2, 1);
            Assert.False(daily.AllQuestsCompleted());
        }
        finally
        {
            manager.CompletedQuests.ExceptWith([first.Id, last.Id]);
            (daily.todayEasyQuests, daily.todayHardQuests) = (easy, hard);
            (daily.numDailyEasyQuests, daily.numDailyHardQuests) = counts;
        }
    }

    /// <summary>At the new day a quest collected the day before leaves the collected ones, so that it may be dealt again.</summary>
    [Fact]
    public void AQuestCollectedTheDayBeforeMayBeDealtAgain()
    {
        var (daily, manager) = (DailyQuests.Instance, QuestManager.Instance);
        var id = daily
            .easyQuests.Select(quest => quest.Id)
            .First(id =>
                !manager.CompletedQuests.Contains(id) && !manager.ActiveQuests.Exists(quest => quest.Id == id)
            );
        manager.CompletedQuests.Add(id);

        daily.RemoveQuestsFromQuestManager([id]);
        manager.ActivateQuest(id);

        Assert.DoesNotContain(id, manager.CompletedQuests);
        Assert.Contains(manager.ActiveQuests, quest => quest.Id == id);
    }

    /// <summary>
    /// Every kind of daily quest has its set of rewards, the all-quests quest's the last of them, also as a patch of
    /// the settings reads them; a kind whose set is empty has none.
    /// </summary>
    [Fact]
    public void EachKindOfDailyQuestHasItsRewardsAndAnEmptySetIsNone()
    {
        var daily = DailyQuests.Instance;
        Assert.Equal(Enum.GetValues<Quest.ESubcategory>().Length, daily.dailyQuestRewards.Count);
        Assert.NotNull(daily.GetRewards(Quest.ESubcategory.CompleteAll));
        Assert.Equal(daily.dailyQuestRewards.Sum(set => set.rewards.Count), daily.GetAllRewards().Count);

        // A patch of the settings reads every kind's set back by the ids of its rewards.
        var sets = daily.dailyQuestRewards.ConvertAll(set => set.rewards.ConvertAll(reward => reward.Id));
        daily.LoadConfig(daily.GetConfig());
        Assert.Equal(sets, daily.dailyQuestRewards.ConvertAll(set => set.rewards.ConvertAll(reward => reward.Id)));

        var first = daily.dailyQuestRewards[0];
        var rewards = first.rewards;
        first.rewards = [];
        try
        {
            Assert.Null(daily.GetRewards(0));
        }
        finally
        {
            first.rewards = rewards;
        }
    }

    /// <summary>
    /// The day's quests come up by themselves only while new, and after the calendar's reward waiting for the day and
    /// the news, stored or being told.
    /// </summary>
    [Fact]
    public void TheDaysQuestsComeUpByThemselvesOnlyWhileNewAndAfterTheCalendarAndTheNews()
    {
        var daily = DailyQuests.Instance;
        var calendar = DailyLogin.Instance.playerInfo;
        var quests = QuestManager.Instance.ActiveQuests.FindAll(quest => daily.todayEasyQuests.Contains(quest.Id));
        quests.ForEach(quest => quest.Seen = false);
        game.ReadTheNews();
        Assert.True(calendar.canCollectReward);
        Assert.False(daily.ShouldShowDailyQuests);
        calendar.canCollectReward = false;
        try
        {
            Assert.True(daily.ShouldShowDailyQuests);

            ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(1));
            Assert.False(daily.ShouldShowDailyQuests);
            ProgressEvents.Show(ProgressEvents.EventType.FameLevel);
            Assert.False(daily.ShouldShowDailyQuests);
            game.Until(() => ProgressEvents.CurrentEventUI != null)
                .Tap("RS_CONTINUE")
                .Until(() => !ProgressEvents.IsShowing);
            Assert.True(daily.ShouldShowDailyQuests);

            quests[0].Seen = true;
            Assert.False(daily.ShouldShowDailyQuests);
        }
        finally
        {
            calendar.canCollectReward = true;
        }
    }

    /// <summary>
    /// With the calendar's reward of the day claimed, a new set of the day's quests comes up by itself as the player
    /// arrives on the map.
    /// </summary>
    [Fact]
    public void ANewSetComesUpByItselfOnArrivalOnceTheCalendarHasGivenTheDaysReward()
    {
        game.Given(call =>
                call.State<Gauntlore.Server.Daily.LoginCalendar.CalendarState>().lastClaim =
                    Gauntlore.Server.Daily.DailyQuestCommands.Days.Index(call.Now)
            )
            .UntilLoaded()
            .Until(() => DailyQuestsUI.HasInstance && DailyQuestsUI.Instance.IsActive, what: "the day's quests");
        Assert.False(DailyLoginUI.Instance.IsActive());
    }
}
