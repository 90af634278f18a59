namespace Gauntlore.Client.Tracking;

/// <summary>"tutorial_step_ends": each step of the tutorial that is marked for analytics, and its sub-steps.</summary>
public static partial class Analytics
{
    /// <summary>Called before the step is recorded, so the first step of a tutorial type counts 0.</summary>
    public static void OnCompleteOnboardingStep(OnboardingStep? step)
    {
        if (step != null)
            LogEvent("tutorial_step_ends", GetOnboardingStepPayload(step));
    }

    /// <summary>The step's graph reached a state that one of its sub-steps names.</summary>
    public static void OnCompleteOnboardingSubStep(
        OnboardingStep? step,
        int sub_step_index,
        string? sub_step_description
    )
    {
        if (step == null || LocalPlayer is var player && player != null && player.HasCompletedOnboardingStep(step))
            return;

        var payload = GetOnboardingStepPayload(step);
        payload["description"] = step.tutorialDescription + "_" + sub_step_description;
        payload["step_number"] = CompletedStepsOfType(step.tutorialType) + (sub_step_index + 1) / 100f;
        payload["is_final"] = false;
        LogEvent("tutorial_step_ends", payload);
    }

    public static Dictionary<string, object?> GetOnboardingStepPayload(OnboardingStep step) =>
        new()
        {
            ["tutorial_type"] = step.tutorialType,
            ["description"] = step.tutorialDescription,
            ["step_number"] = (float)CompletedStepsOfType(step.tutorialType),
            ["is_final"] = step.isFinal,
        };

    private static int CompletedStepsOfType(string type)
    {
        var player = LocalPlayer;
        if (player == null || !ConfigResourceManager.HasInstance)
            return 0;

        return player
            .CompletedOnboardingSteps.Select(id => ConfigResourceManager.Instance.GetResource<OnboardingStep>(id))
            .Count(done => done != null && done.analyticsStep && done.tutorialType == type);
    }
}
