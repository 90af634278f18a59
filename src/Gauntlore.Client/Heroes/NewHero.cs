namespace Gauntlore.Client.Heroes;

internal static class NewHero
{
    /// <summary>Tells everyone who cares that a hero has joined, whether hired or given.</summary>
    public static void Welcome(Archetype hero, Action? leaveScreen = null)
    {
        ProgressEvents.Add(new ProgressEvents.ProgressEventHireHero(hero));
        ProgressEvents.Show(ProgressEvents.EventType.HireHero);
        QuestManager.OnRefreshCardCount();
        QuestManager.OnHireArchetype(hero);
        leaveScreen?.Invoke();
        OnboardingManager.SendEvent("HireHero");
    }
}
