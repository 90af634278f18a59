/*
 * Pairs a quantity with one of several kinds of reward, and converts it to and from a config
 * record that names the reward by a single ID. The type field decides which reference slot counts:
 * OnGetConfig takes the ID from that slot, and OnLoadConfig looks the ID up in
 * ConfigResourceManager and fills the same slot. ToString describes the chosen slot and tolerates
 * an empty one.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>A quantity of one reward of any kind: the unit of the reward lists that the server decides.</summary>
public sealed partial class RewardContainer : ConfigComponent<RewardContainer.RewardContainerConfig>
{
    public sealed class RewardContainerConfig : ConfigBase
    {
        public RewardContainerType type;
        public int quantity;
        public int weight;
        public bool maxedOut;

        /// <summary>
        /// Set and read by hand in OnGetConfig and OnLoadConfig, because the slot it belongs to
        /// depends on type.
        /// </summary>
        [Unmapped]
        public string? rewardId;
    }

    public RewardContainerType type;
    public int quantity = 1;
    public int weight = 1;
    public bool maxedOut;
    /// <summary>
    /// Loading fills only the slot that type names and leaves the others as they were, so check
    /// type before reading one.
    /// </summary>
    public Reward? basicReward;
    public Card? card;
    public OnDemandCard? onDemandCard;
    public FeederCard? feederCard;
    public RandomRewardSet? randomRewardSet;
    public Wildcard? wildcard;

    public bool IsBasicReward => type == RewardContainerType.Reward;
    public bool IsCard => type == RewardContainerType.Card;
    public bool IsOnDemandCard => type == RewardContainerType.OnDemandCard;
    public bool IsFeederCard => type == RewardContainerType.FeederCard;
    public bool IsRandomRewardSet => type == RewardContainerType.RandomRewardSet;
    public bool IsWildcard => type == RewardContainerType.Wildcard;

    /// <summary>
    /// Null when no on-demand card is set and also when GetReference gives nothing; ToString prints
    /// ??? for both.
    /// </summary>
    private Card? LoadedCard =>
        onDemandCard?.GetReference() is var loaded && loaded != null ? loaded.Get<Card>() : null;

    /// <summary>
    /// Copies field values only: the copy has its own quantity and weight but shares the reward
    /// objects with this container.
    /// </summary>
    public RewardContainer ShallowCopy() => (RewardContainer)MemberwiseClone();

    public override string ToString()
    {
        var maxed = maxedOut ? "Maxed out" : "";
        // The null arms for Reward and RandomRewardSet must stay ahead of the general ones, which
        // dereference the object. For a random set the quantities multiply: quantity 2 of a set
        // whose Quantity is 3 prints 6.
        return type switch
        {
            RewardContainerType.Reward when basicReward == null => "Basic reward: ???",
            RewardContainerType.Reward => $"Basic reward: {quantity} x {basicReward.GetReward()} "
                + Text(basicReward.IsCraftingMaterialReward ? basicReward.craftingMaterial : basicReward),
            RewardContainerType.Card => $"Card: {quantity} {Text(card)} {maxed}",
            RewardContainerType.FeederCard => $"Feeder card: {quantity} {Text(feederCard)}",
            RewardContainerType.OnDemandCard => $"OnDemandCard: {quantity} {Text(LoadedCard)} {maxed}",
            RewardContainerType.RandomRewardSet when randomRewardSet == null => $"RandomRewardSet: {quantity} ???",
            RewardContainerType.RandomRewardSet =>
                $"RandomRewardSet: {quantity * randomRewardSet.Quantity} {randomRewardSet.RewardSet} {randomRewardSet.Rarity}",
            RewardContainerType.Wildcard => $"Wildcard: {quantity} {Text(wildcard)}",
            _ => "",
        };

        static string Text(Component? item) => item == null ? "???" : item.ToString();
    }

    protected override void OnGetConfig(RewardContainerConfig record)
    {
        // Wildcard is the default arm, so a new enum value without an arm of its own would be
        // saved from the wildcard slot.
        var (id, kind) = type switch
        {
            RewardContainerType.Reward => (ConfigBase.Save(basicReward), "a basic reward"),
            RewardContainerType.Card => (ConfigBase.Save(card), "a card"),
            RewardContainerType.FeederCard => (ConfigBase.Save(feederCard), "a feeder card"),
            RewardContainerType.OnDemandCard => (onDemandCard?.Id, "an OnDemandCard"),
            RewardContainerType.RandomRewardSet => (ConfigBase.Save(randomRewardSet), "a random reward set"),
            _ => (ConfigBase.Save(wildcard), "a wildcard"),
        };

        if (string.IsNullOrEmpty(id))
            Log.Error($"{Id} doesn't define {kind}");
        else
            record.rewardId = id;
    }

    protected override void OnLoadConfig(RewardContainerConfig record)
    {
        // Switches on the field, not on record.type, so the field must already hold the loaded
        // type when this runs.
        switch (type)
        {
            case RewardContainerType.Reward:
                basicReward = Find<Reward>(record.rewardId);
                break;
            case RewardContainerType.Card:
                card = Find<Card>(record.rewardId);
                break;
            case RewardContainerType.FeederCard:
                feederCard = Find<FeederCard>(record.rewardId);
                break;
            case RewardContainerType.OnDemandCard:
                onDemandCard = FindOnDemandCard(record.rewardId);
                break;
            case RewardContainerType.RandomRewardSet:
                randomRewardSet = Find<RandomRewardSet>(record.rewardId);
                break;
            case RewardContainerType.Wildcard:
                wildcard = Find<Wildcard>(record.rewardId);
                break;
        }
    }

    /// <summary>
    /// A failed lookup is logged and returned as null, which leaves the slot empty without stopping
    /// the load.
    /// </summary>
    private static T? Find<T>(string? id)
        where T : Component
    {
        var found = ConfigResourceManager.Instance.GetResource<T>(id);
        if (found == null)
            Log.Error($"Failed to find {typeof(T).Name} with ID {id}");
        return found;
    }

    private static OnDemandCard? FindOnDemandCard(string? id)
    {
        if (ConfigResourceManager.Instance.GetOnDemandResource<Card>(id) is not { } resource)
        {
            Log.Error($"Failed to find Card with ID {id}");
            return null;
        }

        // Each load builds a new reference from the resource's config, so containers with the same
        // ID hold separate OnDemandCard objects.
        var reference = new OnDemandCard();
        reference.Initialise(resource.GetConfig());
        return reference;
    }
}
