/*
 * Turns guild gift boxes and booster card donations into economy events. Received boosters are
 * first tallied per card, while a donated one goes out as a negative count.
 */
namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    public static void OnCollectGiftBoxGuild() =>
        LogEconomy(BuildEconomyPayloadFromRewards("guild"), "Guild Dialog", "Guild gift points box");

    /// <summary>One entry in <paramref name="cards"/> for each booster card received.</summary>
    public static void OnCollectBoosterCardDonations(IEnumerable<FeederCard>? cards) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: null, feeders: CountEach(cards)),
            "Guild Dialog",
            "Guild booster receive"
        );

    public static void OnDonateBoosterCard(FeederCard? card)
    {
        if (card == null)
            return;

        // The count is -1 because the card leaves the player's holdings.
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: null, feeders: [new(card, -1)]),
            "Guild Dialog",
            "Guild booster donate"
        );
    }

    /// <summary>How often each item stands in the list, in the order of first appearance.</summary>
    private static OrderedDictionary<T, int> CountEach<T>(IEnumerable<T>? items, int each = 1)
        where T : EngineObject
    {
        OrderedDictionary<T, int> counts = [];
        // A null list gives an empty result and null items are skipped; A, B, A with an each of 1
        // gives A 2 and B 1.
        foreach (var item in items ?? [])
            if (item != null)
                counts[item] = counts.GetValueOrDefault(item) + each;
        return counts;
    }
}
