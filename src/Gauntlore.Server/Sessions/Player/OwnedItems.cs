/*
 * Changes the counts kept on the player's profile, with Stock as the shared step for gains and
 * sales of cards and materials. Claim commands take from the ledger and then call the public
 * adders, which also tell Quests about feeder cards and materials, but not about wildcards. Sell
 * commands remove the goods first and then turn a price into gold through Pay. Raid keys are a
 * plain number on the profile, so their sale bypasses Stock.
 */
namespace Gauntlore.Server.Sessions;

/// <summary>What a player holds by the count: feeder cards, wildcards, crafting materials and raid keys.</summary>
public static class OwnedItems
{
    public static void AddFeederCard(Call call, string card, int quantity)
    {
        Stock<FeederKind>(call, call.Profile.feederCardsMap, card, quantity);
        Quests.Sightings.Saw(call, Quests.Deeds.CollectFeederCards, quantity);
    }

    public static void AddWildcard(Call call, string card, int quantity) =>
        Stock<WildcardKind>(call, call.Profile.wildcards, card, quantity);

    public static void AddCraftingMaterials(Call call, string material, int quantity)
    {
        Stock<MaterialKind>(call, call.Profile.craftingMaterials, material, quantity);
        Quests.Deeds.MaterialGained(call, material, quantity);
    }

    // The client rolls these drops and reports them; each is paid out of what the ledger holds for it.
    [Command("add_feeder_card")]
    private static void ClaimFeederCard(Call call, string card, int quantity)
    {
        Ledger.Take(call, ClaimKind.FeederCard, card, quantity);
        AddFeederCard(call, card, quantity);
    }

    [Command("add_wildcard")]
    private static void ClaimWildcard(Call call, string card, int quantity)
    {
        Ledger.Take(call, ClaimKind.Wildcard, card, quantity);
        AddWildcard(call, card, quantity);
    }

    [Command("add_crafting_materials")]
    private static void ClaimCraftingMaterials(Call call, string material, int quantity)
    {
        Ledger.Take(call, ClaimKind.Material, material, quantity);
        AddCraftingMaterials(call, material, quantity);
    }

    /// <summary>
    /// Pay's arguments are evaluated before its body runs, so the wildcards are gone, or the sale
    /// refused, before gold is added. Selling 4 at a saleGoldAmount of 25 pays 100.
    /// </summary>
    [Command("sell_wildcards")]
    private static object SellWildcards(Call call, string wildcard, int quantity) =>
        Pay(call, quantity, Stock<WildcardKind>(call, call.Profile.wildcards, wildcard, -quantity).saleGoldAmount);

    [Command("sell_crafting_materials")]
    private static object SellCraftingMaterials(Call call, string material, int quantity) =>
        Pay(
            call,
            quantity,
            Stock<MaterialKind>(call, call.Profile.craftingMaterials, material, -quantity).goldSalePrice
        );

    [Command("sell_raid_keys")]
    private static object SellRaidKeys(Call call, int quantity)
    {
        // No Stock call guards this balance, so the check must come before the subtraction.
        call.Require(call.Profile.raidKeys >= quantity, "Not enough raid keys");
        call.Profile.raidKeys -= quantity;
        return Pay(call, quantity, call.Globals.raidKeySalePrice);
    }

    /// <summary>
    /// A negative amount takes goods away: holding 3 and passing -5 gives -2, which Profile.Stock
    /// refuses, as it does a count above 1,000,000. The config entry is returned for its sale
    /// price, and the adders ignore it.
    /// </summary>
    private static T Stock<T>(Call call, Dictionary<string, int> counts, string id, int amount)
        where T : class
    {
        Profile.Stock(counts, id, amount);
        return call.Config.Get<T>(id);
    }

    // A sale counts in none of the lifetime totals, here as in the client.
    private static object Pay(Call call, int quantity, int price)
    {
        var gold = quantity * price;
        call.Profile.gold += gold;
        return new { gold };
    }
}
