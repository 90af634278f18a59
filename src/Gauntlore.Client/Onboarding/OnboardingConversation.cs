/*
 * Holds a next button; showing the next item and closing do nothing.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class OnboardingConversation : Component
{
    public SceneObject NextButton;

    public void ShowNextItem() { }

    public void Close() { }
}
