namespace Gauntlore.Client.Presentation;

/// <summary>
/// In a world that nobody watches, an arena's scenery stands still: its creatures, fires and motes are switched off,
/// and cost nothing. The arena's lights and themes and its camera stay, as the battle reads them.
/// </summary>
public static class UnwatchedScenery
{
    public static void StandStill(Scene arena)
    {
        if (Device.Current.IsWatched)
            return;
        foreach (var root in arena.Roots)
        foreach (var part in root.Children.ToList())
            if (part.IsActive && !IsReadByTheBattle(part))
                part.SetActive(false);
    }

    private static bool IsReadByTheBattle(SceneObject part) =>
        part.GetInChildren<Camera>(includeInactive: true) != null
        || part.GetInChildren<BattleArena>(includeInactive: true) != null
        || part.GetInChildren<EnvironmentTheme>(includeInactive: true) != null
        || part.GetInChildren<Light>(includeInactive: true) != null;
}
