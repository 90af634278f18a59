namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class UpgradeCard : OnboardingStep;
