/*
 * Answers false to whatever event it is sent and adds no other behaviour.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class ElementalFirstDungeon : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
