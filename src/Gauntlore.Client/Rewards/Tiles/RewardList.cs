/*
 * Sorts the rewards of one row by kind, for RewardCollection to turn into tiles. Each collection
 * starts empty, so a caller sets only the kinds it has.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>What a <see cref="RewardCollection"/> is to show, kind by kind. An amount of -1 shows no count.</summary>
public sealed record RewardList
{
    /// <summary>
    /// Being below zero, it fails the tiles' tests for a quantity above 0 or 1, which hides the
    /// count.
    /// </summary>
    public const int UnknownAmount = -1;

    /// <summary>
    /// An amount of 0 gets no tile, yet still takes up a place in the row.
    /// </summary>
    public OrderedDictionary<RewardType, int> Rewards { get; init; } = [];
    public OrderedDictionary<CraftingMaterial, int> Materials { get; init; } = [];
    public List<PreviewableCraftingMaterialReward> PreviewableMaterials { get; init; } = [];
    public List<CraftingMaterialReward> MaterialTables { get; init; } = [];
    public OrderedDictionary<PreviewableFeederCardReward, int> PreviewableFeederCards { get; init; } = [];
    public OrderedDictionary<FeederCard, int> FeederCards { get; init; } = [];
    public OrderedDictionary<Wildcard, int> Wildcards { get; init; } = [];
    /// <summary>
    /// Small tiles show this amount, large ones the reward's own quantity.
    /// </summary>
    public OrderedDictionary<PreviewableCardReward, int> PreviewableCards { get; init; } = [];
    public OrderedDictionary<Card, int> Cards { get; init; } = [];
    public OrderedDictionary<PremiumTimeItem, int> PremiumTime { get; init; } = [];

    /// <summary>
    /// Leaves the previewable kinds and the material tables empty.
    /// </summary>
    public static RewardList ReceivedFrom(IReadOnlyList<string> givers)
    {
        var tally = ReceivedRewardsManager.Instance;
        return new()
        {
            Rewards = tally.GetRewards(givers),
            Materials = tally.GetCraftingMaterialRewards(givers),
            FeederCards = tally.GetFeederCardRewards(givers),
            Wildcards = tally.GetWildcardRewards(givers),
            Cards = tally.GetCardRewards(givers),
            PremiumTime = tally.GetPremiumTimeRewards(givers),
        };
    }
}
