/*
 * Turns each shop purchase and gacha pull into one economy event that holds both what was paid, as
 * a negative amount, and what was received. Store items start from the rewards tallied under their
 * giver, while packs and pulls pass their contents in directly. Packs get their price through
 * Priced and pulls through DipOf, and the pulls then share LogGachaPull for their labels.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>What the shop and the gacha boxes sell, for gems or fragments.</summary>
public static partial class Analytics
{
    /// <summary><paramref name="gems"/> is what the server's reply says was spent.</summary>
    public static void OnPurchaseStoreItem(StoreItem? item, int gems)
    {
        if (item == null)
            return;

        var payload = BuildEconomyPayloadFromRewards("store_item");
        // Nets the price against gems the item itself gave: 50 received and 80 spent gives -30. A
        // value that is not an int counts as 0, but the key has to be in the payload, since
        // reading a missing one throws.
        payload["hard_currency_change"] = (payload["hard_currency_change"] is int received ? received : 0) - gems;
        LogEconomy(payload, "Shop Dialog", "Store Item " + CleanName(item));
    }

    /// <summary>A pack that gave crafting materials, at the price that the server confirmed.</summary>
    public static void OnBuyMaterialPack(
        int price,
        RewardType currency,
        IEnumerable<KeyValuePair<CraftingMaterial, int>>? materials,
        IEnumerable<KeyValuePair<RewardType, int>>? extra_rewards
    ) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(Priced(price, currency, extra_rewards), materials: materials),
            "Shop Dialog",
            "Material Menu"
        );

    /// <summary>Any other pack: one entry in <paramref name="cards"/> for each card it gave.</summary>
    public static void OnBuyCardPack(
        int price,
        RewardType currency,
        IEnumerable<Card>? cards,
        IEnumerable<KeyValuePair<FeederCard, int>>? feeders,
        IEnumerable<KeyValuePair<RewardType, int>>? extra_rewards
    )
    {
        // Entries for the same feeder card are summed, so amounts of 2 and 3 go out as one entry
        // of 5.
        OrderedDictionary<FeederCard, int> feederCounts = [];
        foreach (var (feeder, amount) in feeders ?? [])
            if (feeder != null)
                feederCounts[feeder] = feederCounts.GetValueOrDefault(feeder) + amount;
        LogEconomy(
            BuildEconomyPayloadFromRewards(Priced(price, currency, extra_rewards), CountEach(cards), feederCounts),
            "Shop Dialog",
            "Cards Menu"
        );
    }

    /// <summary>
    /// A null item still reports the price, only without any premium time.
    /// </summary>
    public static void OnBuyPremiumTime(int price, RewardType currency, PremiumTimeItem? item) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(
                rewards: [new(currency, -price)],
                premiumTimeItems: item != null ? [new(item, 1)] : null
            ),
            "Shop Dialog",
            "Premium Time"
        );

    public static void OnPullFromGachaBox(GachaBox? box, Card? card, int quantity)
    {
        if (box != null && card != null)
            LogGachaPull(box, BuildEconomyPayloadFromRewards(DipOf(box), cards: [new(card, quantity)]));
    }

    public static void OnPullFromGachaBox(GachaBox? box, FeederCard? card, int quantity)
    {
        if (box != null && card != null)
            LogGachaPull(box, BuildEconomyPayloadFromRewards(DipOf(box), feeders: [new(card, quantity)]));
    }

    public static void OnPullFromGachaBox(GachaBox? box, CraftingMaterial? material, int quantity)
    {
        if (box != null && material != null)
            LogGachaPull(box, BuildEconomyPayloadFromRewards(DipOf(box), materials: [new(material, quantity)]));
    }

    public static void OnPullFromGachaBox(GachaBox? box, Wildcard? card, int quantity)
    {
        if (box != null && card != null)
            LogGachaPull(box, BuildEconomyPayloadFromRewards(DipOf(box), wildcards: [new(card, quantity)]));
    }

    /// <summary>A currency or another reward; gems won are netted against the price.</summary>
    public static void OnPullFromGachaBox(GachaBox? box, Reward? reward)
    {
        // Only a missing box stops the event; with a null reward the price is still logged alone.
        if (box == null)
            return;

        var rewards = DipOf(box);
        // Adding to the entry keeps the price in the sum: a price of 100 and 30 gems won give -70,
        // while another currency gets its own entry beside the -100.
        if (reward != null)
            rewards[reward.rewardType] = rewards.GetValueOrDefault(reward.rewardType) + reward.GetReward();
        LogGachaPull(box, BuildEconomyPayloadFromRewards(rewards));
    }

    private static OrderedDictionary<RewardType, int> DipOf(GachaBox box) =>
        new() { [RewardType.Gems] = -box.dipPrice };

    /// <summary>
    /// A war box goes out under one fixed label without its name; any other box is told apart by
    /// its cleaned name.
    /// </summary>
    private static void LogGachaPull(GachaBox box, Dictionary<string, object?> payload) =>
        LogEconomy(
            payload,
            box.warBox ? "Guild" : "Shop Dialog",
            box.warBox ? "Guild wars gacha" : "Gacha box " + CleanName(box)
        );

    /// <summary>The pack's extra rewards, with its price in place of any extra reward of the price's currency.</summary>
    private static OrderedDictionary<RewardType, int> Priced(
        int price,
        RewardType currency,
        IEnumerable<KeyValuePair<RewardType, int>>? extras
    )
    {
        OrderedDictionary<RewardType, int> rewards = [];
        foreach (var (kind, amount) in extras ?? [])
            rewards[kind] = rewards.GetValueOrDefault(kind) + amount;
        // Has to follow the loop, as it overwrites: 20 extra gems in a pack priced at 100 gems
        // give -100, not -80.
        rewards[currency] = -price;
        return rewards;
    }
}
