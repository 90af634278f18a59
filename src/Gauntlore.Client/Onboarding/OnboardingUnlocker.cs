namespace Gauntlore.Client.Onboarding;

/// <summary>On a dungeon: wakes a tutorial step when the dungeon begins or is beaten, once a run.</summary>
public sealed class OnboardingUnlocker : Component
{
    public enum EWhenUnlocked
    {
        DungeonBegin,
        DungeonBeaten,
    }

    public EWhenUnlocked When;
    public OnboardingStep? Step;

    public void Add()
    {
        if (Step != null)
            OnboardingManager.UnlockStep(Step);
        Remove();
    }
}
