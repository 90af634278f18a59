/*
 * Carries two optional references to a message panel's parts and has no behaviour.
 */
namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class OnboardingMessage : Component
{
    public SceneObject? TapAnywhere;

    public Button? OkButton;
}
