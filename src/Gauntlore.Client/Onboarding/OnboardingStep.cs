namespace Gauntlore.Client.Onboarding;

[Pending]
public class OnboardingStep : ConfigComponent<OnboardingStep.OnboardingStepConfig>
{
    public class OnboardingStepConfig : ConfigBase;

    public bool analyticsStep;
    public string tutorialType = "";
    public string tutorialDescription = "";
    public bool isFinal;
}
