namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    /// <summary>The step that the player must have done before the social log-in may go ahead, if any.</summary>
    public OnboardingStep? authenticationPrerequisiteStep;

    /// <summary>Whether the player has done the step that the social log-in waits for.</summary>
    public bool HasPassedAuthenticationPrerequisite(Player player) =>
        authenticationPrerequisiteStep != null && player.HasCompletedOnboardingStep(authenticationPrerequisiteStep);
}
