/*
 * Answers false to every event and forwards none of them.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class HireWren : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
