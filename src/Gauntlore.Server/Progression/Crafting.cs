/*
 * Handles the command that turns cards and wildcards of one rarity into a single wildcard of the
 * next. Craft finds the config row for the wanted wildcard's rarity, takes exactly as many items
 * as the row asks for, in any mix of the two kinds, then charges the price and adds the wildcard.
 * Pay maps each currency number of that price to a balance of the profile.
 */
namespace Gauntlore.Server.Progression;

/// <summary>Crafting a wildcard out of unlevelled cards and wildcards of the rarity below, for a price from config.</summary>
public static class Crafting
{
    [Command("craft_wildcard")]
    private static void Craft(
        Call call,
        string wildcard_id,
        [MayBeNegative] List<OwnedCard> used_cards,
        List<string> used_wc
    )
    {
        SpentCards.RequireFew(call, used_cards);
        SpentCards.RequireFew(call, used_wc);
        var rarity = call.Config.Get<WildcardKind>(wildcard_id).rarity;
        var row =
            call.Config.Single<CraftingTable>().craftingRequirements.Find(row => row.rarity == rarity)
            ?? throw new Refusal($"No {rarity} wildcard is crafted");
        call.Require(rarity > Rarity.Common, "A common wildcard is not crafted");
        call.Require(used_cards.Count + used_wc.Count == row.numCardsRequired, "Not the number of items it takes");

        var below = rarity - 1;
        var spent = new SpentCards(call);
        // Spend runs over the whole list before the first check, and the checks read the cards
        // that it returned.
        foreach (var card in used_cards.ConvertAll(spent.Spend))
            call.Require(
                !CardMath.IsLevelled(card) && CardMath.KindOf(call, card).cardRarity == below,
                "Only an unlevelled card of the rarity below"
            );
        // Repeated ids are units of one wildcard: a, a, b takes two of a and one of b.
        foreach (var (id, units) in used_wc.CountBy(id => id))
        {
            call.Require(call.Config.Get<WildcardKind>(id).rarity == below, "Only a wildcard of the rarity below");
            OwnedItems.AddWildcard(call, id, -units);
        }

        // Each pair of the price is charged on its own, and a currency number that Pay does not
        // know refuses the command.
        foreach (
            var (currency, amount) in CraftingRules.Price(
                row.baseCurrency,
                row.baseCost,
                row.extraCurrency,
                row.extraCost
            )
        )
            Pay(call.Profile, currency, amount);
        OwnedItems.AddWildcard(call, wildcard_id, 1);
    }

    private static void Pay(Profile profile, int currency, int amount)
    {
        switch (currency)
        {
            case 0:
                profile.SpendGold(amount);
                break;
            case 1:
                profile.SpendGems(amount);
                break;
            case 2:
                profile.SpendFragments(amount);
                break;
            default:
                throw new Refusal($"No currency {currency}");
        }
    }
}
