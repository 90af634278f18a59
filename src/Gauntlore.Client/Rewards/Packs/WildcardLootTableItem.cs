/*
 * Pairs a rarity with a weight on a component, beside a config record that carries the same two
 * values.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>A wildcard row of a hero-card table.</summary>
public sealed class WildcardLootTableItem : ConfigComponent<WildcardLootTableItem.WildcardLootTableItemConfig>
{
    public sealed class WildcardLootTableItemConfig : ConfigBase
    {
        public Card.ECardRarity rarity;
        public int weight;
    }

    public Card.ECardRarity Rarity;
    public int Weight;
}
