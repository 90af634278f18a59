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
}
