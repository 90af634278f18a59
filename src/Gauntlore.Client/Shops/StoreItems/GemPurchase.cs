/*
 * Prices a store item in gems and buys it: Purchase checks the player's gems, sends the command,
 * and Bought handles the reply by paying and then letting the item hand out its rewards.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

/// <summary>The gem price of a store item, and the purchase that the server carries out.</summary>
public sealed class GemPurchase : ConfigComponent<GemPurchase.GemPurchaseConfig>
{
    public sealed class GemPurchaseConfig : ConfigBase
    {
        public int cost;
    }

    public int cost;

    /// <summary>The discounted price while the item's discount runs.</summary>
    public int Cost =>
        Object.TryGet<Discount>(out var discount) && discount.IsActive() ? discount.discountedCost : cost;

    public void Purchase()
    {
        var item = Object.Get<StoreItem>();
        if (item == null)
            return;

        // Cost is read afresh here, so a discount that has just ended counts at the full price. A
        // player with exactly Cost gems can buy.
        if (Session.Instance.Player.Gems < Cost)
        {
            Shop.Instance.OfferGemsHere();
            return;
        }

        Backend.Command(
            "gem_purchase",
            new { purchase_id = Id, store_item_id = item.Id },
            validate: resp => Bought(item, resp),
            overlay: true,
            immediate: true
        );
    }

    private static bool Bought(StoreItem item, JsonNode resp)
    {
        var gems = resp.Int("gems");
        var player = Session.Instance.Player;
        // The amount paid is the one in the reply, not the local Cost.
        player.Pay(Globals.ECurrency.Gems, gems);
        return item.OnPurchaseValidated(resp);
    }
}
