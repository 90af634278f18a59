/*
 * Names what a reward credits; RewardGrants picks the matching counter by it.
 */
namespace Gauntlore.Server.Rewards;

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
