namespace Gauntlore.Server.Shops;

/// <summary>Which packs are on sale to a player, for how long, and how many are left.</summary>
internal static class ShopPacks
{
    /// <summary>The packs on sale now, in the shop's order.</summary>
    public static IEnumerable<(string Id, ShopPackConfig Pack)> OnSale(Call call) =>
        call
            .Config.All<ShopPackConfig>()
            .Where(pack => SecondsLeft(call, pack.Key) != 0)
            .OrderBy(pack => pack.Value.order)
            .Select(pack => (pack.Key, pack.Value));

    /// <summary>The seconds left of a pack's window; null for a pack that has none, 0 outside it.</summary>
    public static long? SecondsLeft(Call call, string pack)
    {
        var window = call.Config.All<RecurrenceAvailabilityConfig>().Values.FirstOrDefault(w => w.owner == pack);
        if (window == null)
            return null;

        var into = call.Now - window.start / 1000;
        if (into < 0)
            return 0;
        if (window.periodSeconds >= 1)
            into %= (long)window.periodSeconds;
        return Math.Max((long)window.durationSeconds - into, 0);
    }

    /// <summary>How many more the player may buy in this interval; null for a pack without a limit.</summary>
    public static int? Left(Call call, string pack)
    {
        var limit = LimitOf(call, pack);
        if (limit == null)
            return null;

        var sold = call.State<ShopRecord>().packsSold.GetValueOrDefault(pack);
        var count = sold != null && sold.interval == Interval(call, limit) ? sold.count : 0;
        return Math.Max(limit.limit - count, 0);
    }

    /// <summary>0 for a free pack that may be claimed now.</summary>
    public static long SecondsToNextFree(Call call, string pack, ShopPackConfig config) =>
        call.State<ShopRecord>().freePacksClaimed.TryGetValue(pack, out var claimed)
            ? Math.Max(claimed + config.packFrequencyInSeconds - call.Now, 0)
            : 0;

    /// <summary>Counts a sale against the pack's limit, refusing one past it.</summary>
    public static void CountSale(Call call, string pack)
    {
        var limit = LimitOf(call, pack);
        if (limit == null)
            return;

        call.Require(Left(call, pack) >= 1, "The pack is sold out");
        var sold = call.State<ShopRecord>().packsSold;
        var interval = Interval(call, limit);
        if (sold.GetValueOrDefault(pack) is not { } sales || sales.interval != interval)
            sold[pack] = sales = new ShopRecord.Sales { interval = interval };
        sales.count++;
    }

    private static TimeIntervalLimitConfig? LimitOf(Call call, string pack) =>
        call.Config.All<TimeIntervalLimitConfig>().Values.FirstOrDefault(limit => limit.owner == pack);

    // Without an interval the limit holds for good.
    private static long Interval(Call call, TimeIntervalLimitConfig limit) =>
        limit.intervalSeconds >= 1 ? call.Now / (long)limit.intervalSeconds : 0;
}
