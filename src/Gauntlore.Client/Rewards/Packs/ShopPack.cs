namespace Gauntlore.Client.Rewards;

/// <summary>
/// A pack defined by its size and quotas of rarity, rather than by loot tables. It is kept as data; the shop sells the
/// loot-table packs.
/// </summary>
public abstract class ShopPack : ConfigComponent<ShopPack.ShopPackConfig>
{
    public class ShopPackConfig : ConfigBase
    {
        public string packName = "";
        public int price;
        public int quantity;
        public List<float> probabilities = [];
        public List<int> minimumOfRarity = [];
        public int raidTicketsPercentageChance;
        public int minRaidTickets;
        public int maxRaidTickets;
        public int dungeonKeysPercentageChance;
        public int minDungeonKeys;
        public int maxDungeonKeys;
        public int pitKeysPercentageChance;
        public int minPitKeys;
        public int maxPitKeys;
    }

    private static readonly string[] RarityNames = ["COMMON", "UNCOMMON", "RARE", "SUPERRARE", "SSRARE"];

    public string packName = "";
    public int price;
    public int requiredShopTier;

    /// <summary>The pack's picture, from the list that the shop's packs share.</summary>
    public BaseShopPack.EPackType spriteType;
    public int quantity;

    /// <summary>One a rarity: the chance of an item beyond the minimums.</summary>
    public List<float> probabilities = [];

    /// <summary>One a rarity: how many items of it the pack holds at least.</summary>
    public List<int> minimumOfRarity = [];
    public int raidTicketsPercentageChance;
    public int minRaidTickets;
    public int maxRaidTickets;
    public int dungeonKeysPercentageChance;
    public int minDungeonKeys;
    public int maxDungeonKeys;
    public int pitKeysPercentageChance;
    public int minPitKeys;
    public int maxPitKeys;

    public abstract string Description { get; }

    protected static Rolls Rolls => new(() => Rng.Value, Rng.Range);

    public List<Card.ECardRarity> GetRarities() =>
        [
            .. PackRolls
                .Rarities(quantity, minimumOfRarity, probabilities, Rolls)
                .Select(rarity => (Card.ECardRarity)rarity),
        ];

    /// <summary>The highest rarity that the pack promises, in words; empty when it promises none.</summary>
    public string GetRaritiesDescription(string packType)
    {
        for (var rarity = 4; rarity >= 1; rarity--)
        {
            var minimum = rarity < minimumOfRarity.Count ? minimumOfRarity[rarity] : 0;
            if (minimum < 1)
                continue;

            var (name, kind) = (RarityNames[rarity], packType.ToUpperInvariant());
            return minimum == 1
                ? $"SHOP_MIN_ONE_{name}_{kind}".Localise()
                : $"SHOP_MIN_X_{name}_{kind}".LocaliseFormat(minimum);
        }
        return "";
    }
}
