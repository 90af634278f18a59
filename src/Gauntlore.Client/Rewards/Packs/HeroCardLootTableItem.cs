namespace Gauntlore.Client.Rewards;

/// <summary>A card row of a hero-card table: a card of a type and rarity, perhaps of one element only.</summary>
public sealed class HeroCardLootTableItem : ConfigComponent<HeroCardLootTableItem.HeroCardLootTableItemConfig>
{
    public sealed class HeroCardLootTableItemConfig : ConfigBase
    {
        public Card.ECardType cardType;
        public Card.ECardRarity rarity;
        public Card.ECardElement element;
        public bool specificElement;
        public int weight;
    }

    public Card.ECardType CardType;
    public Card.ECardRarity Rarity;
    public bool specificElement;
    public Card.ECardElement element;
    public int Weight;

    public bool HasSpecificElement() => specificElement;

    public LootTables.Row Row => new(Weight, (int)Rarity, (int)CardType, specificElement ? (int)element : null);
}
