/*
 * Turns each event down with false and acts on none.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class UpgradeCard : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
