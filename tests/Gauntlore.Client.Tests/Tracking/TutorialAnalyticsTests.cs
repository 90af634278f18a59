/*
 * Completes onboarding steps and sub-steps through Analytics and checks the tutorial_step_ends
 * events that reach a fake publisher. The steps are built by a helper that also registers them
 * with ConfigResourceManager, and the player's completed names are set by hand, so each step
 * number can be worked out from the two together.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class TutorialAnalyticsTests
{
    [Fact]
    public void AStepCountsTheStepsOfItsTypeDoneBeforeItAndASubStepAddsHundredths()
    {
        var collector = new FakePublisher { AlwaysStarted = true };
        using var game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });
        var (first, second, other) = (Step("first", "battle"), Step("second", "battle"), Step("other", "map"));
        var untracked = Step("untracked", "battle");
        untracked.analyticsStep = false;
        // For "second" only "first" counts: "other" is of another type, "untracked" has analytics
        // switched off, and "gone" has no step registered under its name.
        game.Player.CompletedOnboardingSteps.UnionWith(["first", "other", "untracked", "gone"]);

        Analytics.OnCompleteOnboardingStep(second);
        // The sub-step index counts from zero and is raised by one: one step done before plus (2 +
        // 1) hundredths gives 1.03.
        Analytics.OnCompleteOnboardingSubStep(second, 2, "DragCard");
        // This step is already among the completed ones, so its sub-step sends nothing; the
        // expected list has no entry for it.
        Analytics.OnCompleteOnboardingSubStep(first, 0, "TapHero");
        Analytics.OnCompleteOnboardingSubStep(Step("fresh", "shop"), 0, "OpenShop");

        var steps = collector.Named("tutorial_step_ends");
        Assert.Equal(
            [("second", 1f, true), ("second_DragCard", 1.03f, false), ("fresh_OpenShop", 0.01f, false)],
            steps.Select(step => ((string)step["description"]!, (float)step["step_number"]!, (bool)step["is_final"]!))
        );
        Assert.Equal("battle", steps[0]["tutorial_type"]);
    }

    private static OnboardingStep Step(string name, string type)
    {
        var holder = new SceneObject(name);
        holder.Add(new StateMachine());
        var step = holder.Add(
            new OnboardingModal
            {
                configId = new() { value = name },
                analyticsStep = true,
                tutorialType = type,
                tutorialDescription = name,
                isFinal = name == "second",
            }
        );
        // Completed steps are known to the player by name only, so a step has to be registered for
        // its type to be found.
        ConfigResourceManager.Instance.resources.Add(step);
        return step;
    }
}
