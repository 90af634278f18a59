/*
 * Checks that the unfinished lesson holds the gate UnlockMoreLootButton closed and that entering
 * its Active state is enough to open it, before the lesson is completed.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The lesson on the dungeons screen's bonus loot, which keeps the button back until it begins.</summary>
public sealed class BonusLootLessonTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBonusLootIsHeldBackUntilItsLessonBegins()
    {
        var id = Content.Onboarding.TownSteps.VideoRewardIntro.Id;
        // The step is struck from the profile's completed ones so that the game has it to run
        // again.
        game.Given(call => call.Profile.completedOnboardingSteps.Remove(id));
        var lesson = game.Step<VideoRewardIntro>();
        Assert.False(OnboardingManager.HasCompleted("UnlockMoreLootButton"));

        lesson.Require<StateMachine>().SendEvent("Activate");
        Assert.Equal("Active", lesson.State);
        Assert.True(OnboardingManager.HasCompleted("UnlockMoreLootButton"));
    }
}
