/*
 * Describes one grant, works out its amount for a level and puts an object's rewards in the order
 * in which to pay them. The material and the premium item are object references on the component
 * but ids in the config record, so OnGetConfig and OnLoadConfig translate between the two. Both
 * choose what to translate by rewardType, which must therefore be set before they run.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>One amount of one kind, attached to whatever gives it: a monster, a dungeon, a quest.</summary>
public sealed partial class Reward : ConfigComponent<Reward.RewardConfig>
{
    public sealed class RewardConfig : ConfigBase
    {
        public RewardType rewardType;
        public string? baseAmountCategory;
        public int baseAmountOffset;
        public LevelUpData? levelUpData;

        /// <summary>
        /// An id here, but an object in the component's field of the same name, so it is carried
        /// across by hand.
        /// </summary>
        [Unmapped]
        public string? craftingMaterial;

        [Unmapped]
        public string? premiumTimeItem;
        public float dropRate;
        public bool useDropRate;
    }

    public RewardType rewardType;

    /// <summary>Names a base value of the global tuning; without one, the amount is the offset at every level.</summary>
    public string? baseAmountCategory;
    public int baseAmountOffset;
    public CraftingMaterial? craftingMaterial;
    public PremiumTimeItem? premiumTimeItem;
    public LevelUpData? levelUpData;
    public bool useDropRate;
    public float dropRate;

    public bool IsCraftingMaterialReward => rewardType == RewardType.CraftingMaterial;
    public bool IsPremiumTimeItem => rewardType == RewardType.PremiumTimeItem;
    /// <summary>
    /// Raid keys go by the drop rate even when their own flag is off.
    /// </summary>
    public bool UseDropRate => useDropRate || rewardType == RewardType.RaidKey;

    public static List<Reward> GetSortedRewards(Component giver) => GetSortedRewards(giver.Object);

    /// <summary>
    /// The sort is stable, so the other rewards keep their order: gold, Fame, experience becomes
    /// Fame, gold, experience.
    /// </summary>
    public static List<Reward> GetSortedRewards(SceneObject giver) => FameFirst(giver.GetAll<Reward>());

    /// <summary>Fame comes first, since it can raise the level cap that experience runs into.</summary>
    public static List<Reward> FameFirst(IEnumerable<Reward> rewards) =>
        [.. rewards.OrderBy(reward => reward.rewardType != RewardType.Fame)];

    public int GetReward(int level = 0)
    {
        if (string.IsNullOrEmpty(baseAmountCategory))
            return baseAmountOffset;

        var baseAmount = 0;
        Globals.Instance.GetBaseIntValue(baseAmountCategory, ref baseAmount);
        // The offset joins the base before the level is applied, so it is levelled too: a base of
        // 100 and an offset of 20 go in as 120. Without level data a default LevelUpData is used.
        return (levelUpData ?? new()).ComputeLevelValue(level, baseAmount + baseAmountOffset);
    }

    /// <summary>
    /// Shows the offset alone, not the amount that GetReward would compute.
    /// </summary>
    public override string ToString() =>
        $"{(IsPremiumTimeItem && premiumTimeItem != null ? premiumTimeItem : rewardType)} ({baseAmountOffset})";

    protected override void OnGetConfig(RewardConfig record)
    {
        if (IsCraftingMaterialReward)
            record.craftingMaterial = IdOf(craftingMaterial, "material");
        if (IsPremiumTimeItem)
            record.premiumTimeItem = IdOf(premiumTimeItem, "premium time item");
    }

    protected override void OnLoadConfig(RewardConfig record)
    {
        // Another kind of reward clears the reference. An id that isn't found is logged and leaves
        // null, which Give then handles in its default branch.
        craftingMaterial = IsCraftingMaterialReward
            ? ConfigResourceManager.Instance.GetResource<CraftingMaterial>(record.craftingMaterial)
            : null;
        if (IsCraftingMaterialReward && craftingMaterial == null)
            Log.Error($"Cannot find crafting material with id {record.craftingMaterial}");
        if (IsPremiumTimeItem)
            premiumTimeItem = ConfigBase.Load<PremiumTimeItem>(record.premiumTimeItem);
    }

    /// <summary>
    /// A missing item is logged under this object's name and saved as a null id, so saving goes on.
    /// </summary>
    private string? IdOf(IConfigResource? item, string kind)
    {
        if (Exists(item))
            return item.Id;

        Log.Error($"Null {kind} in {Name}");
        return null;
    }
}
