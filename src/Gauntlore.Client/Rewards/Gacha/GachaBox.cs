namespace Gauntlore.Client.Rewards;

/// <summary>
/// A box of prizes, each in a number of copies, from which the player draws one at a time for gems. Which copies are
/// still in it is the server's to say; the client shows the box and grants the prize that the server drew.
/// </summary>
public sealed partial class GachaBox : TimedResource
{
    public sealed class GachaBoxConfig : TimedResourceConfig
    {
        public int dipPrice;

        [Unmapped]
        public List<GachaRewardItemConfig> rewardItems = [];

        [Unmapped]
        public List<GachaRewardItemConfig> cardItems = [];

        [Unmapped]
        public List<GachaRewardItemConfig> feederItems = [];

        [Unmapped]
        public List<GachaRewardItemConfig> materialItems = [];

        [Unmapped]
        public List<GachaRewardItemConfig> wildcardItems = [];
        public bool resetOnEmpty;
        public bool warBox;
    }

    public sealed class GachaRewardItemConfig
    {
        public string id = "";
        public string itemId = "";
        public int quantity;
        public int packSize = 1;
        public Card.ECardRarity rarity;
    }

    /// <summary>A box's state as the server gives it.</summary>
    public sealed class GachaBoxData
    {
        public bool inProgress;

        /// <summary>By kind ("rewards", "cards", "feeders", "materials", "wildcards"): entry id to copies left.</summary>
        public Dictionary<string, Dictionary<string, int>>? items;
        public long secondsRemaining;
    }

    public int dipPrice;
    public List<BoxRewardItem> rewardItems = [];
    public List<BoxCardItem> cardItems = [];
    public List<BoxFeederItem> feederItems = [];
    public List<BoxMaterialItem> materialItems = [];
    public List<BoxWildcardItem> wildcardItems = [];
    public bool resetOnEmpty;
    public bool warBox;

    /// <summary>Copies left in the box, by the last state applied; 0 before any.</summary>
    public int totalItemsRemaining { get; set; }

    private static readonly string[] KindKeys = ["rewards", "cards", "feeders", "materials", "wildcards"];

    /// <summary>Every entry, kind by kind in the server's order of kinds.</summary>
    private IEnumerable<(string Kind, BoxItemBase Item)> Entries =>
        rewardItems
            .Select(item => (KindKeys[0], (BoxItemBase)item))
            .Concat(cardItems.Select(item => (KindKeys[1], (BoxItemBase)item)))
            .Concat(feederItems.Select(item => (KindKeys[2], (BoxItemBase)item)))
            .Concat(materialItems.Select(item => (KindKeys[3], (BoxItemBase)item)))
            .Concat(wildcardItems.Select(item => (KindKeys[4], (BoxItemBase)item)));

    /// <summary>The order in which prizes of one rarity are shown and the best one is chosen.</summary>
    private IEnumerable<BoxItemBase> ShowingOrder =>
        [.. cardItems, .. feederItems, .. rewardItems, .. materialItems, .. wildcardItems];

    public void SetItems(GachaBoxData? data)
    {
        totalItemsRemaining = 0;
        if (data == null)
            return;

        if (!data.inProgress)
        {
            foreach (var (_, item) in Entries)
                totalItemsRemaining += item.quantityRemaining = item.quantityInBox;
            return;
        }
        if (data.items == null)
            return;

        foreach (var (kind, item) in Entries)
        {
            var left = data.items.TryGetValue(kind, out var counts) ? counts.GetValueOrDefault(item.Id) : 0;
            totalItemsRemaining += item.quantityRemaining = left;
        }
    }

    /// <summary>The box's countdown as the shop shows it, or nothing without a shop.</summary>
    public string GetTimeRemainingString() => Shop.HasInstance ? Shop.Instance.GetGachaBoxTimeRemaining(Id) : "";

    /// <summary>Gives every entry a fresh id. For authoring only: the server keeps what is left by these ids.</summary>
    public void ResetItemIds()
    {
        foreach (var (_, item) in Entries)
            item.ResetId();
    }

    protected override void OnGetConfig(TimedResourceConfig record)
    {
        var config = (GachaBoxConfig)record;
        config.rewardItems = [.. rewardItems.Select(Save)];
        config.cardItems = [.. cardItems.Select(Save)];
        config.feederItems = [.. feederItems.Select(Save)];
        config.materialItems = [.. materialItems.Select(Save)];
        config.wildcardItems = [.. wildcardItems.Select(Save)];
    }

    protected override void OnLoadConfig(TimedResourceConfig record)
    {
        var config = (GachaBoxConfig)record;
        rewardItems = Load(config.rewardItems, FindReward, reward => new BoxRewardItem { reward = reward });
        cardItems = Load(config.cardItems, Find<Card>, card => new BoxCardItem { card = card });
        feederItems = Load(config.feederItems, Find<FeederCard>, feeder => new BoxFeederItem { feeder = feeder });
        materialItems = Load(
            config.materialItems,
            Find<CraftingMaterial>,
            material => new BoxMaterialItem { material = material }
        );
        wildcardItems = Load(
            config.wildcardItems,
            Find<Wildcard>,
            wildcard => new BoxWildcardItem { wildcard = wildcard }
        );
    }

    private static GachaRewardItemConfig Save(BoxItemBase item)
    {
        if (string.IsNullOrEmpty(item.Id))
            item.ResetId();
        return new()
        {
            id = item.Id,
            itemId = item.GetItemId() ?? "",
            quantity = item.quantityInBox,
            rarity = item.rarity,
            packSize = item is BoxItemWithQuantity sized ? sized.packSize : 1,
        };
    }

    private static List<TItem> Load<TItem, TPrize>(
        List<GachaRewardItemConfig> configs,
        Func<string, TPrize?> find,
        Func<TPrize, TItem> make
    )
        where TItem : BoxItemBase
        where TPrize : class
    {
        List<TItem> items = [];
        foreach (var config in configs)
        {
            if (find(config.itemId) is not { } prize)
            {
                Log.Error($"Can't find {typeof(TPrize).Name} with id {config.itemId}");
                continue;
            }

            var item = make(prize);
            (item.Id, item.rarity, item.quantityInBox, item.quantityRemaining) = (
                config.id,
                config.rarity,
                config.quantity,
                0
            );
            if (item is BoxItemWithQuantity sized)
                sized.packSize = config.packSize;
            items.Add(item);
        }
        return items;
    }

    private Reward? FindReward(string id) => Object.GetAll<Reward>().LastOrDefault(reward => reward.Id == id);

    private static T? Find<T>(string id)
        where T : Component => ConfigResourceManager.Instance.GetResource<T>(id);
}
