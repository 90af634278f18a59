namespace Gauntlore.Client.Rewards;

/// <summary>A pack of the shop, sold for gems or fragments or given free on a timer. The client rolls its content.</summary>
public abstract class BaseShopPack : ConfigComponent<BaseShopPack.BaseShopPackConfig>
{
    public enum EPackType
    {
        CardPackBronze,
        CardPackSilver,
        CardPackGold,
        MaterialPackBronze,
        MaterialPackSilver,
        MaterialPackGold,
        ApothercaryPack,
        BoosterPack,
        FreeCardPack,
        FreeBoosterPack,
        None,
    }

    /// <summary>What the server may add to a purchase; the client only needs to know which material or item it means.</summary>
    public sealed class ExtraReward
    {
        public RewardType type;
        public int percentageChance;
        public CraftingMaterial? craftingMaterial;
        public PremiumTimeItem? premiumTimeItem;
        public int min;
        public int max;

        public bool IsCraftingMaterial => type == RewardType.CraftingMaterial;
        public bool IsPremiumTimeItem => type == RewardType.PremiumTimeItem;
    }

    public sealed class ExtraRewardConfig
    {
        public RewardType type;
        public int percentageChance;
        public string craftingMaterial = "";
        public string premiumTimeItem = "";
        public int min;
        public int max;
    }

    public class BaseShopPackConfig : ConfigBase
    {
        public string packName = "";
        public int price;
        public int fragmentsPrice;

        [Unmapped]
        public EPackType spriteType;

        [Unmapped]
        public int requiredShopTier;
        public List<ExtraRewardConfig> extraRewards = [];

        [Unmapped]
        public string playerRequirements = "";
        public float order;

        [Unmapped]
        public string recurrenceAvailability = "";

        [Unmapped]
        public string timeIntervalLimit = "";
        public bool isFreePack;
        public int packFrequencyInSeconds;
    }

    public string PackName = "";
    public int Price;
    public int FragmentsPrice;
    public EPackType SpriteType;
    public int RequiredShopTier;
    public List<ExtraReward> extraRewards = [];

    /// <summary>Lower comes first in the shop.</summary>
    public float order;
    public OnDemandSprite sprite = new();
    public bool isFreePack;
    public int packFrequencyInSeconds;

    public bool IsFreePack => isFreePack;

    /// <summary>The text of the pack's details box.</summary>
    public abstract string Description { get; }

    /// <summary>Adds a fresh roll of the pack's content to the lists, as catalogue definitions that the caller grants.</summary>
    public abstract void GetContent(
        List<Card> cards,
        List<(FeederCard Card, int Count)> boosterCards,
        List<Wildcard> wildcards
    );

    /// <summary>The engine's shared chance, which all of the client's rolls play by.</summary>
    protected static Rolls Rolls => new(() => Rng.Value, Rng.Range);
}
