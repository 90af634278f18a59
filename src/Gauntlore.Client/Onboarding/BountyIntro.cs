/*
 * Takes no part in events: SendEvent answers false to every name and forwards nothing.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class BountyIntro : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
