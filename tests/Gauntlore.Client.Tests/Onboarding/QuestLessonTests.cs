using Gauntlore.Content.Quests;
using Gauntlore.Journeys;
using Gauntlore.Server.Quests;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The lesson that points the quest log out once the first quest is done.</summary>
public sealed class QuestLessonTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALogLeftWithItsRewardUncollectedIsPointedOutAgainWithTheFirstWords()
    {
        var id = Content.Onboarding.TownSteps.CollectQuestRewards.Id;
        var (road, objective) = (QuestLine.TollRoad.Id, QuestLine.TollRoad.Object.Require<ObjectiveBase>().Id);
        game.Given(call =>
        {
            call.Profile.completedOnboardingSteps.Remove(id);
            var log = call.State<QuestLog>();
            log.completed.Remove(road);
            if (!log.active.ContainsKey(road))
                QuestCommands.Start(call, road);
            log.active[road].objectives[objective].progress = 1;
            log.claimsOpen.Add(road);
        });
        Assert.True(QuestManager.HasRegularRewardToCollect);
        var lesson = game.Step<CollectQuestRewards>();
        lesson.SendEvent("Map");
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.Equal("Intro", lesson.State);
            game.See("ONBOARDING_COLLECT_1");
            lesson.SendEvent("QuestScreen");
            lesson.SendEvent("CloseQuestScreen");
        }

        lesson.SendEvent("QuestScreen");
        lesson.SendEvent("QuestRewards");
        game.See("ONBOARDING_COLLECT_2");
    }

    /// <summary>Woken once the player has already taken what the log held, it points at nothing and leaves the campaign open.</summary>
    [Fact]
    public void ALogAlreadyCollectedIsNotPointedOutAndTheCampaignStaysOpen()
    {
        var id = Content.Onboarding.TownSteps.CollectQuestRewards.Id;
        game.Given(call => call.Profile.completedOnboardingSteps.Remove(id));
        Assert.False(QuestManager.HasRegularRewardToCollect);
        game.Until(() => OnboardingManager.GetStep<CollectQuestRewards>() == null);
        Assert.Contains(id, game.Player.CompletedOnboardingSteps);
        Assert.False(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));
        Assert.False(game.Shows("ONBOARDING_COLLECT_1"));
    }
}
