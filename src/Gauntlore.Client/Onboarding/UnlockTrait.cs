namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class UnlockTrait : OnboardingStep;
