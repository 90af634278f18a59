/*
 * Works out what an offer holds from the reward components on its own object. Nothing is cached,
 * so each read scans the components again and reflects them as they stand. Items with a quantity
 * go through Sum, which merges repeats into one count; gold and gems go through AmountOf.
 * SpecialOfferUI reads the results when it fills its window.
 */
namespace Gauntlore.Client.Shops;

public sealed partial class SpecialOffer
{
    /// <summary>Each card, as often as it comes, in the order of its rewards.</summary>
    public List<Card> Cards =>
        [.. SpecificCards.SelectMany(reward => Enumerable.Repeat(reward.card!, Math.Max(reward.quantity, 0)))];

    public Dictionary<FeederCard, int> FeederCards =>
        Sum(
            Object
                .GetAll<PreviewableFeederCardReward>()
                .Where(reward => reward.giveSpecificCard && reward.card != null)
                .Select(reward => (reward.card!, reward.quantity))
        );

    /// <summary>
    /// Counts copies rather than kinds: two of one feeder card and one of another make 3.
    /// </summary>
    public int TotalFeederCards => FeederCards.Values.Sum();

    public Dictionary<Wildcard, int> Wildcards =>
        Sum(
            Object
                .GetAll<RewardContainer>()
                .Where(reward => reward.IsWildcard && reward.wildcard != null)
                .Select(reward => (reward.wildcard!, reward.quantity))
        );

    /// <summary>
    /// The amount comes from GetReward(), as for gold and gems, not from a quantity field.
    /// </summary>
    public Dictionary<CraftingMaterial, int> Materials =>
        Sum(
            Object
                .GetAll<Reward>()
                .Where(reward => reward.IsCraftingMaterialReward && reward.craftingMaterial != null)
                .Select(reward => (reward.craftingMaterial!, reward.GetReward()))
        );

    public int TotalMaterials => Materials.Values.Sum();

    public int Gold => AmountOf(RewardType.Gold);

    public int Gems => AmountOf(RewardType.Gems);

    /// <summary>The hero that the offer brings, if any.</summary>
    public Archetype? Hero
    {
        get
        {
            var reward = Object.Get<ArchetypeReward>();
            return reward != null ? reward.archetype : null;
        }
    }

    /// <summary>
    /// Gems are not among the results, so a caller that shows them reads Gems as well.
    /// </summary>
    public void GetContent(
        out Dictionary<Card, int> cards,
        out Dictionary<FeederCard, int> feeders,
        out Dictionary<Wildcard, int> wildcards,
        out Dictionary<CraftingMaterial, int> materials,
        out int gold
    )
    {
        cards = Sum(SpecificCards.Select(reward => (reward.card!, reward.quantity)));
        feeders = FeederCards;
        wildcards = Wildcards;
        materials = Materials;
        gold = Gold;
    }

    /// <summary>
    /// The null check here is what lets Cards and GetContent use reward.card without one.
    /// </summary>
    private IEnumerable<PreviewableCardReward> SpecificCards =>
        Object.GetAll<PreviewableCardReward>().Where(reward => reward.giveSpecificCard && reward.card != null);

    /// <summary>
    /// With no reward of the type the sum is 0.
    /// </summary>
    private int AmountOf(RewardType type) =>
        Object.GetAll<Reward>().Where(reward => reward.rewardType == type).Sum(reward => reward.GetReward());

    /// <summary>
    /// Adds up counts by item: (A, 2), (B, 1), (A, 3) gives A = 5 and B = 1. An item met for the
    /// first time starts from 0, and an empty input gives an empty dictionary.
    /// </summary>
    private static Dictionary<T, int> Sum<T>(IEnumerable<(T Item, int Count)> items)
        where T : notnull
    {
        Dictionary<T, int> sums = [];
        foreach (var (item, count) in items)
            sums[item] = sums.GetValueOrDefault(item) + count;
        return sums;
    }
}
