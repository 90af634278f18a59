namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class OnboardingDungeonIntro : OnboardingStep
{
    public void OnOpenDungeonSequence(DungeonSequence sequence) { }
}
