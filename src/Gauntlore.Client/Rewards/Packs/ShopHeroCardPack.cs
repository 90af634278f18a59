namespace Gauntlore.Client.Rewards;

/// <summary>Hero cards and wildcards, one draw for each of its tables.</summary>
public sealed class ShopHeroCardPack : BaseShopPack
{
    public sealed class ShopHeroCardPackConfig : BaseShopPackConfig
    {
        [Unmapped]
        public List<string> lootTables = [];
        public string description = "";
    }

    /// <summary>With more heroes than this, a pack draws from every card of the shop, not only those the heroes can use.</summary>
    public const int HeroesBeforeWholeCatalogue = 4;

    public List<HeroCardLootTable> LootTables = [];
    public string description = "";

    public override string Description =>
        !string.IsNullOrEmpty(description)
            ? description.Localise()
            : "CARD_PACK_CONTENT".LocaliseFormat(LootTables.Count);

    public override void GetContent(
        List<Card> cards,
        List<(FeederCard Card, int Count)> boosterCards,
        List<Wildcard> wildcards
    )
    {
        var player = Session.Instance.Player;
        var pool = Shop.HasInstance ? Shop.Instance.Cards : [];
        if (player.Archetypes.Count <= HeroesBeforeWholeCatalogue)
            pool = pool.FindAll(player.CanEquip);

        var rolls = Rolls;
        foreach (var table in LootTables)
        {
            var (cardRow, wildcardRow) = table.Draw(rolls);
            if (cardRow != null)
            {
                var candidates = pool.FindAll(card => Rules.LootTables.Gives(cardRow.Row, KindOf(card)));
                // A slot that was paid for stays filled where it can: with none of the drawn kind in the pool, a card
                // of the drawn rarity that another row of the table gives, which the server pays for the slot too.
                if (candidates.Count == 0)
                    candidates = pool.FindAll(card =>
                        (int)card.CardRarity == cardRow.Row.Rarity
                        && table.LootTableItems.Exists(row => Rules.LootTables.Gives(row.Row, KindOf(card)))
                    );
                if (candidates.Count > 0)
                    cards.Add(candidates[rolls.Range(0, candidates.Count)]);
            }
            else if (wildcardRow != null)
            {
                var wildcard = ConfigResourceManager
                    .Instance.GetResources<Wildcard>()
                    .Find(wildcard => wildcard.rarity == wildcardRow.Rarity);
                if (wildcard != null)
                    wildcards.Add(wildcard);
            }
        }
    }

    public static LootTables.CardKind KindOf(Card card) =>
        new(card.Id, (int)card.CardRarity, (int)card.CardType, (int)card.CardElement);
}
