namespace Gauntlore.Client.Rewards;

/// <summary>One stack of a booster pack: so many copies of one feeder card of a rarity drawn by weight.</summary>
public sealed class BoosterCardLootTable : ConfigComponent<BoosterCardLootTable.BoosterCardLootTableConfig>
{
    public sealed class BoosterCardLootTableConfig : ConfigBase
    {
        public int quantity;

        [Unmapped]
        public List<string> lootTableItems = [];
    }

    public int Quantity;
    public List<BoosterCardLootTableItem> LootTableItems = [];

    public int CalculateTotalWeighting() => LootTableItems.Sum(row => row.Weight);

    public BoosterCardLootTableItem? Draw(Rolls rolls)
    {
        var drawn = LootTables.Draw([.. LootTableItems.Select(row => row.Weight)], rolls);
        return drawn < 0 ? null : LootTableItems[drawn];
    }
}
