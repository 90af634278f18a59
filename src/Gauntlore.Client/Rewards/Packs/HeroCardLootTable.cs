namespace Gauntlore.Client.Rewards;

/// <summary>One slot of a hero-card pack: a card or a wildcard, drawn by weight over its card rows and then its wildcard rows.</summary>
public sealed class HeroCardLootTable : ConfigComponent<HeroCardLootTable.HeroCardLootTableConfig>
{
    public sealed class HeroCardLootTableConfig : ConfigBase
    {
        [Unmapped]
        public List<string> lootTableItems = [];

        [Unmapped]
        public List<string> wildcardTableItems = [];
    }

    public List<HeroCardLootTableItem> LootTableItems = [];
    public List<WildcardLootTableItem> WildcardTableItems = [];

    public int CalculateTotalWeighting() =>
        LootTableItems.Sum(row => row.Weight) + WildcardTableItems.Sum(row => row.Weight);

    /// <summary>Whether some card row gives this rarity and type, whatever element it keeps to.</summary>
    public bool CanDropCard(Card.ECardRarity rarity, Card.ECardType cardType) =>
        LootTableItems.Exists(row => row.Rarity == rarity && row.CardType == cardType);

    /// <summary>The row that one roll draws, a card row or a wildcard row; neither for a table without rows.</summary>
    public (HeroCardLootTableItem? Card, WildcardLootTableItem? Wildcard) Draw(Rolls rolls)
    {
        List<int> weights =
        [
            .. LootTableItems.Select(row => row.Weight),
            .. WildcardTableItems.Select(row => row.Weight),
        ];
        var drawn = LootTables.Draw(weights, rolls);
        if (drawn < 0)
            return (null, null);
        return drawn < LootTableItems.Count
            ? (LootTableItems[drawn], null)
            : (null, WildcardTableItems[drawn - LootTableItems.Count]);
    }
}
