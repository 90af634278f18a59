namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>After the server's reply; the material is spent only when the ability asks for one.</summary>
    public static void OnArchetypeUnlockAbility(
        Archetype? hero,
        ArchetypeAbility? ability,
        int goldCost,
        CraftingMaterial? material,
        int materialCost
    )
    {
        if (hero == null || ability == null)
            return;

        var payload = BuildEconomyPayloadFromRewards(
            rewards: [new(RewardType.Gold, -goldCost)],
            materials: material != null ? [new(material, -materialCost)] : null
        );
        LogEconomy(payload, "Hero Menu", "Upgrade Skill");
    }

    public static void OnArchetypeTrain(Archetype? hero, int cost)
    {
        if (hero == null)
            return;

        LogEconomy(Spent(RewardType.Gold, cost), "Hero Menu", "Train Hero");
    }

    /// <summary>A hero hired in the tavern for gold.</summary>
    public static void OnArchetypeHire(Archetype? hero, int cost)
    {
        if (hero == null)
            return;

        LogEconomy(Spent(RewardType.Gold, cost), "Hero Menu", "Hire Hero");
    }

    /// <summary>The same as an unlock: what the level cost in gold and material.</summary>
    public static void OnArchetypeUpgradeAbility(
        Archetype? hero,
        ArchetypeAbility? ability,
        int goldCost = 0,
        CraftingMaterial? material = null,
        int materialCost = 0
    ) => OnArchetypeUnlockAbility(hero, ability, goldCost, material, materialCost);

    /// <summary>Levels come from experience, which is no holding; "player_level_ups" is the player's own.</summary>
    public static void OnArchetypeLevelUp(Archetype? hero) { }
}
