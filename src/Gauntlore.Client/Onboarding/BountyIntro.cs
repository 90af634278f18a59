namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class BountyIntro : OnboardingStep;
