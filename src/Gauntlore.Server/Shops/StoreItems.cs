namespace Gauntlore.Server.Shops;

internal sealed class StoreItemConfig : CarriedConfig
{
    public bool oneOff = false;
    public float order = 0;
}

internal sealed class GemPurchaseConfig : CarriedConfig
{
    public int cost = 0;
}

internal sealed class StoreItemDurationConfig : CarriedConfig
{
    public double totalSeconds = 0;
}

internal sealed class DiscountConfig : CarriedConfig
{
    public double totalSeconds = 0;
    public int discountedCost = 0;
}

internal sealed class DateAvailabilityConfig : CarriedConfig
{
    /// <summary>Milliseconds since 1970; 0 for none.</summary>
    public long start = 0;
    public long end = 0;
}

[ConfigTypes("RewardContainerConfig")]
internal sealed class StoreItemContentConfig : CarriedConfig
{
    public int type = 0;
    public int quantity = 0;
    public string? rewardId = null;
}

/// <summary>
/// The bundles sold for gems. The server decides which a player is offered and when each offer began; a discount
/// runs from that moment for its time, then the item costs its full price; a one-off item is sold once.
/// </summary>
internal static class StoreItems
{
    [ConfigTypes("ShopConfig")]
    private sealed class ShopSettings
    {
        public int maxStoreItems = 0;
    }

    /// <summary>Item id to the moment its offer began, in milliseconds, for the items on sale to the player now.</summary>
    public static Dictionary<string, long> Offered(Call call)
    {
        var shop = call.State<ShopRecord>();
        var now = call.Time.ToUnixTimeMilliseconds();
        var cap = call.Config.All<ShopSettings>().Values.FirstOrDefault()?.maxStoreItems ?? 0;
        Dictionary<string, long> offered = [];
        foreach (var (id, item) in call.Config.All<StoreItemConfig>().OrderBy(item => item.Value.order))
        {
            if (cap > 0 && offered.Count >= cap)
                break;
            if (item.oneOff && shop.storeItemsBought.Contains(id))
                continue;
            if (Beside<DateAvailabilityConfig>(call, item) is { } window && !IsOpen(window, now))
                continue;

            // The moment an item is first offered is kept, so that its discount and time run from it.
            if (!shop.storeItemStamps.TryGetValue(id, out var stamp))
                shop.storeItemStamps[id] = stamp = now;
            if (
                Beside<StoreItemDurationConfig>(call, item) is { } duration
                && now >= stamp + duration.totalSeconds * 1000
            )
                continue;
            offered[id] = stamp;
        }
        return offered;
    }

    /// <summary>The discounted item with the least time left, for the side button.</summary>
    public static (string Id, long Seconds)? SideItem(Call call, Dictionary<string, long> offered)
    {
        (string, long)? side = null;
        foreach (var (id, stamp) in offered)
            if (Beside<DiscountConfig>(call, call.Config.Get<StoreItemConfig>(id)) is { } discount)
            {
                var left = DiscountLeft(call, discount, stamp);
                if (left >= 1 && (side == null || left < side.Value.Item2))
                    side = (id, left);
            }
        return side;
    }

    [Command("gem_purchase")]
    private static object Buy(Call call, string purchase_id, string store_item_id)
    {
        var item = call.Config.Get<StoreItemConfig>(store_item_id);
        var purchase = call.Config.Get<GemPurchaseConfig>(purchase_id);
        call.Require(purchase.IsBeside(item), "The price is not the item's");
        call.Require(Offered(call).TryGetValue(store_item_id, out var stamp), "The item is not on sale");

        var discount = Beside<DiscountConfig>(call, item);
        var cost =
            discount != null && DiscountLeft(call, discount, stamp) >= 1 ? discount.discountedCost : purchase.cost;
        call.Profile.SpendGems(cost);
        var bought = call.State<ShopRecord>().storeItemsBought;
        if (!bought.Contains(store_item_id))
            bought.Add(store_item_id);

        List<OwnedCard> added = [];
        foreach (
            var content in call.Config.All<StoreItemContentConfig>().Values.Where(content => content.IsBeside(item))
        )
            RewardContainers.Give(
                call,
                content.type,
                content.rewardId ?? "",
                content.quantity,
                added,
                isPurchase: true
            );
        return new { gems = cost, added_cards = added };
    }

    private static long DiscountLeft(Call call, DiscountConfig discount, long stamp) =>
        (long)(discount.totalSeconds - (call.Now - stamp / 1000));

    private static bool IsOpen(DateAvailabilityConfig window, long now) =>
        (window.start == 0 || now >= window.start) && (window.end == 0 || now < window.end);

    private static T? Beside<T>(Call call, CarriedConfig item)
        where T : CarriedConfig => call.Config.All<T>().Values.FirstOrDefault(each => each.IsBeside(item));
}
