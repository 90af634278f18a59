namespace Gauntlore.Rules;

/// <summary>
/// What a reward gives. Client and server read the same config records, which carry it by name or by number, so a new
/// kind goes at the end.
/// </summary>
public enum RewardType
{
    Gold,
    Gems,
    ArchetypeExperience,
    CardExperience,
    Fame,
    CraftingMaterial,
    PitKey,
    DungeonKey,
    RaidKey,
    Fragments,
    PremiumTimeItem,
}
