namespace Gauntlore.Client.Progression;

/// <summary>
/// What a wildcard of each rarity costs to craft: so many cards and wildcards of the rarity below, and a price in up to
/// two currencies. It sends the craft and applies it once the server has taken it.
/// </summary>
public sealed class Crafting : ConfigSingleton<Crafting, Crafting.CraftingConfig>
{
    public sealed class CraftingConfig : ConfigBase
    {
        public List<RarityRequirement> craftingRequirements = [];
    }

    public sealed class RarityRequirement
    {
        public Card.ECardRarity rarity;
        public int numCardsRequired;
        public Globals.ECurrency baseCurrency;
        public int baseCost;
        public Globals.ECurrency extraCurrency;

        /// <summary>Below 1 there is none.</summary>
        public int extraCost;

        /// <summary>The whole price by currency, two parts of one currency added up.</summary>
        public Dictionary<Globals.ECurrency, int> Price =>
            CraftingRules
                .Price((int)baseCurrency, baseCost, (int)extraCurrency, extraCost)
                .ToDictionary(part => (Globals.ECurrency)part.Key, part => part.Value);

        /// <summary>
        /// The currency that the player has too little of for the whole price, if any: gems before gold, as the shop
        /// comes before the exchange, and fragments last.
        /// </summary>
        public Globals.ECurrency? Lacking(Player player)
        {
            var price = Price;
            foreach (
                var currency in new[] { Globals.ECurrency.Gems, Globals.ECurrency.Gold, Globals.ECurrency.Fragments }
            )
                if (price.GetValueOrDefault(currency) > Balance(player, currency))
                    return currency;
            return null;
        }

        private static int Balance(Player player, Globals.ECurrency currency) =>
            currency switch
            {
                Globals.ECurrency.Gold => player.Gold,
                Globals.ECurrency.Gems => player.Gems,
                _ => player.Fragments,
            };
    }

    public List<RarityRequirement> craftingRequirements = [];

    /// <summary>Who the crafted wildcards are tallied under for the rewards popup.</summary>
    public string rewardCategory = "crafting";

    public RarityRequirement? GetRequirement(Card.ECardRarity rarity) =>
        craftingRequirements.Find(requirement => requirement.rarity == rarity);

    /// <summary>
    /// Sends the craft at once. The price and the consumed items leave the profile only when the server has taken it,
    /// then <paramref name="action"/> runs.
    /// </summary>
    public void CraftWildcard(Wildcard wildcard, List<Card> usedCards, List<Wildcard> usedWc, Action? action)
    {
        var player = Session.Instance.Player;
        // It goes at once, so what waits for the next batch goes first: the server must know the cards it names.
        CommandManager.Instance.SendPackets();
        Backend.Command(
            "craft_wildcard",
            new
            {
                wildcard_id = wildcard.Id,
                used_cards = usedCards.ConvertAll(card => card.GetPersistentData()),
                used_wc = usedWc.ConvertAll(used => used.Id),
            },
            overlay: true,
            immediate: true,
            then: _ =>
            {
                usedCards.ForEach(player.RemoveCard);
                usedWc.ForEach(player.RemoveWildcard);
                if (CardManagement.HasInstance)
                    CardManagement.Instance.OnRemoveCards(usedCards);

                player.AddWildcard(wildcard, notifyServer: false);
                ReceivedRewardsManager.Instance.AddWildcardReward(rewardCategory, wildcard, 1);
                var (gold, gems) = Charge(player, GetRequirement(wildcard.rarity));
                Analytics.OnCraftingWildcard(wildcard, gold, gems, usedCards, usedWc);
                action?.Invoke();
            }
        );
    }

    /// <summary>Takes each currency's whole part of the price, fragments too.</summary>
    private static (int Gold, int Gems) Charge(Player player, RarityRequirement? requirement)
    {
        if (requirement == null)
            return (0, 0);

        var price = requirement.Price;
        var (gold, gems, fragments) = (
            price.GetValueOrDefault(Globals.ECurrency.Gold),
            price.GetValueOrDefault(Globals.ECurrency.Gems),
            price.GetValueOrDefault(Globals.ECurrency.Fragments)
        );
        player.Pay(Globals.ECurrency.Gold, gold);
        player.Pay(Globals.ECurrency.Gems, gems);
        player.Pay(Globals.ECurrency.Fragments, fragments);
        return (gold, gems);
    }
}
