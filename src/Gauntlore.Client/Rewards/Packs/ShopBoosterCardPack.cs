/*
 * Fills a booster pack with one stack for each loot table. GetContent draws the elements of all
 * stacks together, then lets each table draw a rarity and picks a random feeder card that has
 * both. Only boosterCards is added to; the lists of cards and wildcards stay as they were.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>Stacks of feeder cards, one for each table, two of which share an element.</summary>
public sealed class ShopBoosterCardPack : BaseShopPack
{
    public sealed class ShopBoosterCardPackConfig : BaseShopPackConfig
    {
        [Unmapped]
        public List<string> lootTables = [];
    }

    public sealed record StackAssignment(int FirstStackId, int SecondStackId, int Weight);

    /// <summary>At most four, the stacks that three drawn elements can fill.</summary>
    public List<BoosterCardLootTable> LootTables = [];

    public override string Description =>
        "BOOSTER_CARD_PACK_CONTENT".LocaliseFormat(LootTables.Count, LootTables.Count > 0 ? LootTables[0].Quantity : 0);

    public static StackAssignment CalculateStackAssignment()
    {
        var (first, second) = PackRolls.Pairing(Rolls);
        // The roll yields only the pair, so its weight is looked up again in the same table of
        // pairings.
        return new(first, second, PackRolls.Pairings.First(p => p.First == first && p.Second == second).Weight);
    }

    public override void GetContent(
        List<Card> cards,
        List<(FeederCard Card, int Count)> boosterCards,
        List<Wildcard> wildcards
    )
    {
        var rolls = Rolls;
        var excluded = Shop.HasInstance ? Shop.Instance.feederCardsToExclude : [];
        var pool = ConfigResourceManager.Instance.GetResources<FeederCard>().Except(excluded).ToList();
        // Drawn once for the whole pack, because the stacks' elements depend on each other; the
        // stack's index ties each to its table.
        var elements = PackRolls.StackElements(LootTables.Count, rolls);
        for (var stack = 0; stack < LootTables.Count; stack++)
        {
            var row = LootTables[stack].Draw(rolls);
            if (row == null)
                continue;

            var element = (Card.ECardElement)elements[stack];
            var candidates = pool.FindAll(feeder => feeder.rarity == row.Rarity && feeder.Element == element);
            // With no feeder card of that rarity and element the stack is left out, so a pack can
            // yield fewer stacks than it has tables.
            if (candidates.Count > 0)
                boosterCards.Add((candidates[rolls.Range(0, candidates.Count)], LootTables[stack].Quantity));
        }
    }
}
