/*
 * Turns changes to the player's cards, wildcards, materials and raid tickets into economy
 * transactions. Each reporting method builds a signed payload, with what was paid or given up
 * below zero and what was received above it, then hands it to LogEconomy with the place and the
 * kind of transaction. Callers pass plain amounts, and the signs are set here. Crafting and card
 * sales also read the tallies of ReceivedRewardsManager, so those rewards must be tallied before
 * the call.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>What the player spends on cards: upgrades, evolution, merges, crafting, gold conversion and sales.</summary>
public static partial class Analytics
{
    /// <summary>The feeder cards, the cards fed and the experience are not reported.</summary>
    public static void OnUpgradeCard(
        Card? card,
        IReadOnlyDictionary<string, int>? feeder_cards,
        IReadOnlyDictionary<string, int>? cards,
        int gold,
        int experience
    )
    {
        // Without a card nothing is sent, not even the gold that was spent.
        if (card == null)
            return;

        // The upgraded card is listed at 1 beside the gold it cost: 300 gold gives a
        // soft_currency_change of -300.
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.Gold, -gold)], cards: [new(card, 1)]),
            "Card Menu",
            "Upgrade Card"
        );
    }

    /// <summary>
    /// Pass the cost as a positive number, since Spent negates it.
    /// </summary>
    public static void OnTrainEvolutionArtisan(int cost) =>
        LogEconomy(Spent(RewardType.Gold, cost), "Apothecary Dialog", "Train Artisan");

    /// <summary>The materials used are not reported.</summary>
    public static void OnEvolveCard(Card? card, int cost, IEnumerable<CraftingMaterial>? materials = null)
    {
        if (card == null)
            return;

        // The card's rarity, evolution level and level are read while the payload is built, so the
        // entry describes the card as it stands at this call.
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.Gold, -cost)], cards: [new(card, 1)]),
            "Apothecary Dialog",
            "Evolve Card"
        );
    }

    public static void OnMergeLegendary(Card? legendary, Card? sr)
    {
        if (legendary == null || sr == null)
            return;

        // Both cards go into the summary, and null rewards leave all four currency changes at 0.
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: null, cards: CountEach([legendary, sr])),
            "Legendary Merge UI",
            "Merge Card"
        );
    }

    /// <summary>Each card used goes at −1; the wildcards are those tallied for "crafting", less those used.</summary>
    public static void OnCraftingWildcard(
        Wildcard? wildcard,
        int gold,
        int gems,
        IEnumerable<Card>? cards,
        IEnumerable<Wildcard>? wildcards
    )
    {
        // The wildcard's rarity names the context of the event, so there is nothing to send
        // without it.
        if (wildcard == null)
            return;

        var made = ReceivedRewardsManager.HasInstance
            ? ReceivedRewardsManager.Instance.GetWildcardRewards("crafting")
            : [];
        // Netting by wildcard gives one entry for a kind that was both made and used: 1 tallied
        // and 3 used comes out as -2. A kind that was not tallied starts from 0.
        foreach (var (used, count) in CountEach(wildcards, each: -1))
            made[used] = made.GetValueOrDefault(used) + count;
        var payload = BuildEconomyPayloadFromRewards(
            rewards: [new(RewardType.Gems, -gems), new(RewardType.Gold, -gold)],
            cards: CountEach(cards, each: -1),
            wildcards: made
        );
        // The crafted wildcard's rarity takes the place of a screen name as the context.
        LogEconomy(payload, NameOf(wildcard.rarity), "Crafting");
    }

    /// <summary><paramref name="mode"/> is "single" for one exchange.</summary>
    public static void OnGoldConversion(string mode, int gold, int gems) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.Gems, -gems), new(RewardType.Gold, gold)]),
            "Gold Conversion Dialog",
            mode == "single" ? "single convert" : "multi convert"
        );

    /// <summary>After the server's reply: what the sale tallied under "card_sale", and each card sold at −1.</summary>
    public static void OnSellCards(IEnumerable<Card>? cards)
    {
        Dictionary<string, object?> payload;
        if (ReceivedRewardsManager.HasInstance)
        {
            var tally = ReceivedRewardsManager.Instance;
            var sold = tally.GetCardRewards("card_sale");
            // Cards tallied by the sale and cards sold share one dictionary, so a card that is in
            // both is netted. A card listed twice goes down by 2, and null entries are skipped
            // because a dictionary key can't be null.
            foreach (var card in cards ?? [])
                if (card != null)
                    sold[card] = sold.GetValueOrDefault(card) - 1;
            // The gold comes from the tally rather than from a parameter, so it shows here only if
            // the sale's reply was tallied first.
            payload = BuildEconomyPayloadFromRewards(
                tally.GetRewards("card_sale"),
                sold,
                tally.GetFeederCardRewards("card_sale"),
                tally.GetCraftingMaterialRewards("card_sale"),
                tally.GetWildcardRewards("card_sale")
            );
        }
        else
            payload = BuildEconomyPayloadFromRewards(rewards: null, cards: CountEach(cards, each: -1));
        LogEconomy(payload, "Card Menu", "Sell Card");
    }

    /// <summary>Wildcards sold for gold, once the server has paid.</summary>
    public static void OnSellWildcards(IEnumerable<Wildcard>? sold, int gold) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.Gold, gold)], wildcards: CountEach(sold, each: -1)),
            "Card Menu",
            "Sell Wildcard"
        );

    /// <summary>
    /// Without a material the gold is still reported, with an empty summary.
    /// </summary>
    public static void OnSellCraftingMaterials(CraftingMaterial? material, int amount, int gold) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(
                rewards: [new(RewardType.Gold, gold)],
                materials: material != null ? [new(material, -amount)] : null
            ),
            "Card Menu",
            "Sell Material"
        );

    /// <summary>
    /// Raid tickets count as a currency, so they stay out of the summary: 5 sold for 200 gold gives
    /// a soft_currency_2_change of -5 and a soft_currency_change of 200.
    /// </summary>
    public static void OnSellRaidKeys(int amount, int gold) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.RaidKey, -amount), new(RewardType.Gold, gold)]),
            "Card Menu",
            "Sell Raid Tickets"
        );

    /// <summary>The upgrade itself goes out through <see cref="OnUpgradeCard"/>.</summary>
    public static void OnLevelUpCard(Card? card) { }

    /// <summary>The shop's packs report their own purchases.</summary>
    public static void OnPurchaseMaterial(CraftingMaterial? material, int quantity) { }

    public static void OnPurchaseFeederCard(FeederCard? card, int quantity) { }

    public static void OnPurchaseCard(Card? card) { }
}
