namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class ElementalFirstDungeon : OnboardingStep;
