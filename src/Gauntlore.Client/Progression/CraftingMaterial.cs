namespace Gauntlore.Client.Progression;

[Pending]
public sealed class CraftingMaterial : ConfigComponent<CraftingMaterial.CraftingMaterialConfig>
{
    public sealed class CraftingMaterialConfig : ConfigBase
    {
        public string materialName = "";
        public Card.ECardRarity rarity;
        public int goldSalePrice;
    }

    public string materialName = "";
    public Card.ECardRarity rarity;
    public int goldSalePrice;
}
