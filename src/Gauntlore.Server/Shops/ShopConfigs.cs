namespace Gauntlore.Server.Shops;

/// <summary>What the shop's commands read of the shop's own settings.</summary>
internal sealed class ShopConfig
{
    public List<string> cards = [];
    public List<string> feederCardsToExclude = [];
}

/// <summary>A pack of the shop, of any kind. Its windows and stock are config components below it.</summary>
[ConfigTypes("ShopHeroCardPackConfig", "ShopBoosterCardPackConfig", "CraftingMaterialPackConfig")]
internal sealed class ShopPackConfig
{
    public sealed class ExtraRewardConfig
    {
        public RewardType type = RewardType.Gold;
        public int percentageChance = 0;
        public string craftingMaterial = "";
        public string premiumTimeItem = "";
        public int min = 0;
        public int max = 0;
    }

    public string? owner = null;
    public int price = 0;
    public int fragmentsPrice = 0;
    public float order = 0;
    public bool isFreePack = false;
    public int packFrequencyInSeconds = 0;
    public List<ExtraRewardConfig> extraRewards = [];
}

/// <summary>A pack of crafting materials: so many items, with at least so many of each type.</summary>
[ConfigTypes("CraftingMaterialPackConfig")]
internal sealed class MaterialPackConfig
{
    public int quantity = 0;
    public List<int> materialTypeMinimums = [];
}

/// <summary>How many of something may be had in each interval.</summary>
internal sealed class TimeIntervalLimitConfig
{
    public string? owner = null;
    public double intervalSeconds = 0;
    public int limit = 0;
}

/// <summary>A hero-card or booster table of a pack, in the pack's order.</summary>
[ConfigTypes("HeroCardLootTableConfig", "BoosterCardLootTableConfig")]
internal sealed class LootTableConfig
{
    public string? owner = null;
    public int quantity = 0;
}

/// <summary>A row of a loot table: a card, a wildcard or a booster stack's rarity.</summary>
[ConfigTypes("HeroCardLootTableItemConfig", "WildcardLootTableItemConfig", "BoosterCardLootTableItemConfig")]
internal sealed class LootRowConfig
{
    public string? owner = null;
    public int cardType = 0;
    public int rarity = 0;
    public int element = 0;
    public bool specificElement = false;
    public int weight = 0;
}

internal sealed class SpecialOfferConfig
{
    /// <summary>Milliseconds since 1970; 0 for none.</summary>
    public long start = 0;
    public long end = 0;
}

/// <summary>What the shop keeps for one player.</summary>
internal sealed class ShopRecord
{
    public sealed class Sales
    {
        public long interval = 0;
        public int count = 0;
    }

    /// <summary>What a player has drawn of a box in its current run.</summary>
    public sealed class BoxState
    {
        /// <summary>The week of a box that comes round weekly; 0 for one with an end date.</summary>
        public long period = 0;

        /// <summary>Entry id to the copies left; empty while nothing has been drawn, so that the box is full.</summary>
        public Dictionary<string, int> left = [];
    }

    public Dictionary<string, BoxState> gachaBoxes = [];

    /// <summary>Offer id to the second it began for the player.</summary>
    public Dictionary<string, long> activatedSpecialOffers = [];

    /// <summary>Free pack id to the second it was last claimed.</summary>
    public Dictionary<string, long> freePacksClaimed = [];

    /// <summary>Store item id to the moment, in milliseconds, that it was first offered to the player.</summary>
    public Dictionary<string, long> storeItemStamps = [];

    /// <summary>The store items bought, of which one-off items are not sold again.</summary>
    public List<string> storeItemsBought = [];

    /// <summary>Pack id to what was sold of it in its latest interval.</summary>
    public Dictionary<string, Sales> packsSold = [];
}
