/*
 * Answers false to each event and does nothing with it.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class UnlockTrait : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
