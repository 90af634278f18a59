/*
 * Builds a pack from a list of rolled rarities, taking one card for each. GetContent first rolls
 * how many hero cards the pack may hold, then fills that number from the shop's cards that the
 * player can equip, and draws feeder cards for the rest. Both results go into the caller's lists.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>Hero cards up to a number the pack guarantees, and feeder cards for the rest, by rarity quotas.</summary>
public sealed class CardPack : ShopPack
{
    public sealed class CardPackConfig : ShopPackConfig
    {
        public float actionCardProbability;
        public int minimumActionCards;
    }

    public int minimumActionCards;
    public float actionCardProbability;

    public override string Description
    {
        get
        {
            var text = "SHOP_X_CARDS".LocaliseFormat(quantity) + "\n" + GetRaritiesDescription("card");
            return minimumActionCards switch
            {
                1 => text + "\n" + "SHOP_MIN_ONE_ACTION_CARD".Localise(),
                >= 2 => text + "\n" + "SHOP_MIN_X_ACTION_CARDS".LocaliseFormat(minimumActionCards),
                _ => text,
            };
        }
    }

    public void GetContent(List<Card> resultCards, List<FeederCard> resultFeederCards)
    {
        var actionCards = PackRolls.ActionCards(quantity, minimumActionCards, actionCardProbability, Rolls);
        var rarities = GetRarities();
        // Seeded from the game's clock, not the machine's, so that a game on a clock of its own draws the same.
        var order = new Random((int)(Clock.UtcNow.ToUnixTimeMilliseconds() & int.MaxValue));
        var player = Session.Instance.Player;
        // Without a shop the pool is empty, so every rarity falls through to the feeder cards.
        var pool = (Shop.HasInstance ? Shop.Instance.Cards : []).FindAll(player.CanEquip);
        var feeders = ConfigResourceManager.Instance.GetResources<FeederCard>();
        foreach (var rarity in rarities)
        {
            // A rarity with no hero card in the pool uses up no hero slot. With two slots and only
            // the first of three rarities missing, the first gives a feeder and the other two give
            // heroes. Cards already in the list count towards the limit, so pass it empty.
            if (resultCards.Count < actionCards && pool.Exists(card => card.CardRarity == rarity))
            {
                // Shuffling and taking the first match picks at random; the card stays in the pool
                // and can come again.
                pool = [.. pool.OrderBy(_ => order.Next())];
                resultCards.Add(pool.First(card => card.CardRarity == rarity));
                continue;
            }

            feeders = [.. feeders.OrderBy(_ => order.Next())];
            var feeder = feeders.Find(card => card.rarity == rarity);
            if (feeder != null)
                resultFeederCards.Add(feeder);
            else
                Log.Error($"Cannot find card of rarity {rarity} for pack {Object.Name}");
        }
    }
}
