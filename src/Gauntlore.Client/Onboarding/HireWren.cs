namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class HireWren : OnboardingStep;
