namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class Reward : ConfigComponent<Reward.RewardConfig>
{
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

    public sealed class RewardConfig : ConfigBase
    {
        public RewardType rewardType;
        public int baseAmountOffset;
    }

    public RewardType rewardType;
    public int baseAmountOffset;
    public bool useDropRate;
    public float dropRate;

    public bool UseDropRate => useDropRate || rewardType == RewardType.RaidKey;

    public void GiveReward(string giver, int level, bool isPurchase, bool analytics) { }
}
