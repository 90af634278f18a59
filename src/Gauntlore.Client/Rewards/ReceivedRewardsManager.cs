/*
 * Keeps six tallies, one for each kind of reward, each mapping a giver's name to counts of what it
 * gave. The Add methods raise a count when a grant is made, and the Get methods sum the counts of
 * several givers into a new dictionary. Nothing here changes what the player owns. Counts build up
 * until a Clear method drops them, so a giver's name that is used again adds to its earlier
 * counts.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>What each giver has handed out since it was last cleared, for the screens that show it afterwards.</summary>
public sealed class ReceivedRewardsManager : Singleton<ReceivedRewardsManager>
{
    public RewardTally<RewardType> Rewards { get; set; } = [];
    public RewardTally<Card> CardRewards { get; set; } = [];
    public RewardTally<FeederCard> FeederCardRewards { get; set; } = [];
    public RewardTally<Wildcard> WildcardRewards { get; set; } = [];
    public RewardTally<CraftingMaterial> CraftingMaterialRewards { get; set; } = [];
    public RewardTally<PremiumTimeItem> PremiumTimeRewards { get; set; } = [];

    /// <summary>
    /// The non-generic view lets tallies of different item types share one loop. A new tally must
    /// be listed here, or HasRewards and both Clear methods would pass it over.
    /// </summary>
    private System.Collections.IDictionary[] Tables =>
        [CardRewards, FeederCardRewards, Rewards, WildcardRewards, CraftingMaterialRewards, PremiumTimeRewards];

    public void AddReward(string giver, RewardType rewardType, int quantity) =>
        Rewards.Add(giver, rewardType, quantity);

    /// <summary>
    /// Each call counts one copy, so three copies take three calls.
    /// </summary>
    public void AddCardReward(string giver, Card card) => CardRewards.Add(giver, card, 1);

    public void AddFeederCardReward(string giver, FeederCard card, int quantity) =>
        FeederCardRewards.Add(giver, card, quantity);

    public void AddWildcardReward(string giver, Wildcard card, int quantity) =>
        WildcardRewards.Add(giver, card, quantity);

    public void AddCraftingMaterialReward(string giver, CraftingMaterial material, int quantity) =>
        CraftingMaterialRewards.Add(giver, material, quantity);

    public void AddPremiumTimeReward(string giver, PremiumTimeItem item, int quantity) =>
        PremiumTimeRewards.Add(giver, item, quantity);

    /// <summary>
    /// Givers without a tally are skipped, and a giver named twice is counted twice.
    /// </summary>
    public OrderedDictionary<RewardType, int> GetRewards(params IEnumerable<string> givers) => Rewards.Sum(givers);

    public OrderedDictionary<Card, int> GetCardRewards(params IEnumerable<string> givers) => CardRewards.Sum(givers);

    public OrderedDictionary<FeederCard, int> GetFeederCardRewards(params IEnumerable<string> givers) =>
        FeederCardRewards.Sum(givers);

    public OrderedDictionary<Wildcard, int> GetWildcardRewards(params IEnumerable<string> givers) =>
        WildcardRewards.Sum(givers);

    public OrderedDictionary<CraftingMaterial, int> GetCraftingMaterialRewards(params IEnumerable<string> givers) =>
        CraftingMaterialRewards.Sum(givers);

    public OrderedDictionary<PremiumTimeItem, int> GetPremiumTimeRewards(params IEnumerable<string> givers) =>
        PremiumTimeRewards.Sum(givers);

    /// <summary>
    /// Looks for the giver's key and not for amounts, so a recorded grant of zero counts too.
    /// </summary>
    public bool HasRewards(string client) => Tables.Any(table => table.Contains(client));

    public void Clear(string giver)
    {
        Log.Info($"Clearing rewards from {giver}");
        foreach (var table in Tables)
            table.Remove(giver);
    }

    public void Clear()
    {
        Log.Info("Clearing all rewards");
        foreach (var table in Tables)
            table.Clear();
    }
}
