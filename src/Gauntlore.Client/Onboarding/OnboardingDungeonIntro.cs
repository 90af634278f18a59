/*
 * Declines every event and does nothing when a dungeon sequence opens.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class OnboardingDungeonIntro : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;

    public void OnOpenDungeonSequence(DungeonSequence sequence) { }
}
