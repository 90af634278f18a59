using Gauntlore.Journeys;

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
        game.Given(call => call.Profile.completedOnboardingSteps.Remove(id));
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
}
