namespace Gauntlore.Client.Onboarding;

[Pending]
public static class OnboardingManager
{
    public static bool HasCompleted(string eventName) => true;

    public static bool IsStepActive(OnboardingStep step) => false;
}
