namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    [Pending]
    public static void OnArchetypeLevelUp(Archetype hero) { }

    [Pending]
    public static void OnArchetypeTrain(Archetype hero, int cost) { }

    [Pending]
    public static void OnArchetypeUnlockAbility(
        Archetype? hero,
        ArchetypeAbility ability,
        int goldCost,
        CraftingMaterial? material,
        int materialCost
    ) { }

    [Pending]
    public static void OnArchetypeUpgradeAbility(Archetype? hero, ArchetypeAbility ability) { }
}
