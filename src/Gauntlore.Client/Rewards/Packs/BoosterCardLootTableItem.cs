namespace Gauntlore.Client.Rewards;

/// <summary>A row of a booster table: the rarity of the stack's feeder card.</summary>
public sealed class BoosterCardLootTableItem : ConfigComponent<BoosterCardLootTableItem.BoosterCardLootTableItemConfig>
{
    public sealed class BoosterCardLootTableItemConfig : ConfigBase
    {
        public Card.ECardRarity rarity;
        public int weight;
    }

    public Card.ECardRarity Rarity;
    public int Weight;
}
