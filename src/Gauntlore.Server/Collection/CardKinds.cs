/*
 * Gives card configuration its typed form, with the enums that key its tables. CardMath finds a
 * card's kind by config id and evaluates its curves at a level; CardSales reads the resale tables
 * and walks the evolution steps. The classes only hold data, apart from CardTables.ByRarity, which
 * turns a keyed table into a list.
 */
namespace Gauntlore.Server.Collection;

/// <summary>
/// The order counts: sales cast a rarity to its number and sort feeders by it, so a value added in
/// the middle would renumber those after it.
/// </summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    SuperRare,
    SSRare,
}

public enum Element
{
    Neutral,
    Fire,
    Water,
    Earth,
    Air,
    Spirit,
}

public enum HeroClass
{
    Melee,
    Ranged,
    Magic,
}

/// <summary>What the collection's commands read of a kind of card: how it grows, what it is worth and how it evolves.</summary>
[ConfigTypes("CardConfig")]
public sealed class CardKind
{
    public sealed class Requirement
    {
        public string materialId = "";
        public int min;
        public int max;
    }

    public sealed class Target
    {
        public string targetId = "";
        public List<Requirement> materialRequirements = [];
    }

    public sealed class Evolution
    {
        public List<Target> targets = [];
    }

    public Rarity cardRarity;
    public int cardType;
    public Element cardElement;
    public HeroClass archetypeClass;
    public bool availableInShop;
    public string relevantSRConfigId = "";
    public string relevantSSRConfigId = "";
    public BasedCurve experienceLevels = new();
    public BasedCurve experienceFeedLevels = new();
    public BasedCurve goldFeedingCostLevels = new();
    /// <summary>
    /// The position is the evolution step: a card at evolution level 2 has entries 0 and 1 behind
    /// it.
    /// </summary>
    public List<Evolution> evolutionLevels = [];
}

/// <summary>The card tables that growth and sales read.</summary>
[ConfigTypes("CardManagerConfig")]
public sealed class CardTables
{
    public Dictionary<Rarity, int> totalLevels = [];
    public Dictionary<Rarity, int> resaleGemAmount = [];
    public Dictionary<Rarity, int> resaleFragmentAmount = [];
    public int resaleXPCardPercentage;
    public int resaleEvoMaterialPercentage;
    public float matchingCardElementFeederScalar;
    public int archetypeLevelToEquipLegendary;

    /// <summary>
    /// Stops at the first rarity that the table lacks, so a position in the list is the rarity's
    /// number. Common, Uncommon and SuperRare alone give two entries; skipping the gap would put
    /// SuperRare's amount in Rare's place.
    /// </summary>
    public static List<int> ByRarity(Dictionary<Rarity, int> table) =>
        [.. Enum.GetValues<Rarity>().TakeWhile(table.ContainsKey).Select(rarity => table[rarity])];
}

[ConfigTypes("FeederCardConfig")]
public sealed class FeederKind
{
    public Rarity rarity;
    public int baseValue;
    public int feedingCost;
    public Element element;
    public Dictionary<Element, float> elementalMultipliers = [];
    public Dictionary<HeroClass, float> classMultipliers = [];
}

[ConfigTypes("WildcardConfig")]
public sealed class WildcardKind
{
    public Rarity rarity;
    public int saleGoldAmount;
}

/// <summary>A crafting material: what it costs to use and sells for, and where it may be found.</summary>
[ConfigTypes("CraftingMaterialConfig")]
public sealed class MaterialKind
{
    public int materialType;
    public int rarity;
    public int element;
    public int goldCostToUse;
    public int goldSalePrice;
    public bool availableInShop;
    public bool availableInRandomRewards;
}
