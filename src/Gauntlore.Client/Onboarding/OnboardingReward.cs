namespace Gauntlore.Client.Onboarding;

/// <summary>Pays the rewards on its object when its event comes, and lets the event go on to the steps after it.</summary>
public sealed class OnboardingReward : OnboardingStep
{
    public sealed class OnboardingRewardConfig : OnboardingStepConfig
    {
        public string identifier = "";
    }

    public string Identifier = "";

    public override bool SendEvent(string eventName)
    {
        if (eventName == Identifier)
            Finish();
        return false;
    }
}
