namespace Gauntlore.Client.Onboarding;

[Pending]
public static class OnboardingManager
{
    public static bool HasCompleted(string eventName) => true;

    public static bool IsStepActive(OnboardingStep step) => false;

    public static bool OnboardingComplete => true;

    public static void Initialise() { }

    public static bool SendEvent(string eventName) => false;

    public static void UnlockStep(OnboardingStep step) { }

    public static bool HasString(string key) => false;

    public static T? GetStep<T>()
        where T : class => null;

    public static void PromptForRatingIfAppropriate(float delay) { }

    public static OnboardingConversation? ActiveConversation => null;

    public static OnboardingMessage? ActiveMessage => null;

    public static void SendEventToAll(string eventName) { }

    public static bool IsMapLocationLocked(FrontEnd.MapLocation location) => false;

    public static List<T> GetSteps<T>() => [];
}
