namespace Gauntlore.Client.Onboarding;

[Pending]
public sealed class OnboardingUnlocker : Component
{
    public enum EWhenUnlocked
    {
        DungeonBegin,
        DungeonBeaten,
    }

    public EWhenUnlocked When;

    public void Add() => Remove();
}
