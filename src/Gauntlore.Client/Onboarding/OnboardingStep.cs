namespace Gauntlore.Client.Onboarding;

[Pending]
public class OnboardingStep : ConfigComponent<OnboardingStep.OnboardingStepConfig>
{
    public class OnboardingStepConfig : ConfigBase;
}
