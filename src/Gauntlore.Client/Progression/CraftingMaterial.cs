/*
 * Describes a crafting material through fields declared twice: the nested config class and the
 * component carry the same eight settings, and the component adds the sprite. A setting added to
 * one therefore needs its counterpart in the other.
 */
namespace Gauntlore.Client.Progression;

/// <summary>A stackable resource that is spent on evolutions and on heroes' abilities.</summary>
public sealed class CraftingMaterial : ConfigComponent<CraftingMaterial.CraftingMaterialConfig>
{
    public enum MaterialType
    {
        HeroCrystal,
        HeroRune,
        EvolutionMaterial,
    }

    public sealed class CraftingMaterialConfig : ConfigBase
    {
        public string materialName = "";
        public Card.ECardRarity rarity;
        public int goldCostToUse;
        public int goldSalePrice;
        public MaterialType materialType;
        public Card.ECardElement element;
        public bool availableInShop;
        public bool availableInRandomRewards;
    }

    public string materialName = "";
    public Card.ECardRarity rarity;
    public Card.ECardElement element;
    public int goldCostToUse;
    public int goldSalePrice;
    public OnDemandSprite onDemandUISprite = new();
    public MaterialType materialType;
    public bool availableInShop;
    public bool availableInRandomRewards;

    /// <summary>
    /// The rarity's number is the index into the weight table, so the table needs an entry for each
    /// rarity that a material can have.
    /// </summary>
    public float EvolutionWeight => CardManager.Instance.evolutionMaterialStatIncreaseWeights[(int)rarity];

    public bool AvailableInShop() => availableInShop;

    /// <summary>
    /// Both flags must be set: a material marked for random rewards but kept out of the shop yields
    /// false.
    /// </summary>
    public bool AvailableInRandomRewards() => availableInRandomRewards && availableInShop;

    public override string ToString() => $"{rarity} : {materialName.Localise()}";
}
