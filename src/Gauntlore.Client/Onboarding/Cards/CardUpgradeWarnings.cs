namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Carries the words that warn a new player before a valuable card is fed away; the feeding screen asks for them
/// while the step is active, and it stays so.
/// </summary>
public sealed class CardUpgradeWarnings : OnboardingStep
{
    public override bool SendEvent(string eventName) => false;
}
