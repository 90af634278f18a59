namespace Gauntlore.Server.Shops;

/// <summary>
/// The shop as one player sees it now: the packs on sale with their windows, stock and free timers, the special
/// offers that began for the player, premium time and the server's clock.
/// </summary>
internal static class ShopRead
{
    [Get("v1/player/shop", Writes = true)]
    private static Dictionary<string, object?> Read(Call call)
    {
        var shop = call.State<ShopRecord>();
        var packs = ShopPacks.OnSale(call).ToList();
        var reply = new Dictionary<string, object?> { ["cardPacks"] = packs.ConvertAll(pack => pack.Id) };

        var left = Keyed(packs, pack => ShopPacks.Left(call, pack.Id));
        if (left.Count > 0)
            reply["cardPacksLeft"] = left;
        var windows = Keyed(packs, pack => ShopPacks.SecondsLeft(call, pack.Id));
        if (windows.Count > 0)
            reply["cardPacksSecondsLeft"] = windows;

        // A free pack that is ready says 0, so that the client shows it as one to claim.
        var free = Keyed(
            packs,
            pack => pack.Pack.isFreePack ? ShopPacks.SecondsToNextFree(call, pack.Id, pack.Pack) : (long?)null
        );
        if (free.Count > 0)
            reply["secondsToNextFreePacks"] = free;

        var boxes = GachaBoxes.Active(call);
        if (boxes.Count > 0)
            reply["activeGachaBoxes"] = boxes;
        reply["war_box_ids"] = GachaBoxes.WarBoxIds(call);
        var items = StoreItems.Offered(call);
        reply["storeItemTimeStamps"] = items;
        if (StoreItems.SideItem(call, items) is { } side)
        {
            reply["storeItemToShowFromSideButton"] = side.Id;
            reply["storeItemToShowFromSideButtonSecondsLeft"] = side.Seconds;
        }
        reply["activatedSpecialOffers"] = shop.activatedSpecialOffers;
        reply["serverTimeSeconds"] = call.Now;

        var profile = call.Profile;
        reply["premiumTimeEnd"] = profile.premiumTimeEnd;
        reply["premiumTimeRemaining"] = PremiumTimes.Remaining(call);
        return reply;
    }

    /// <summary>Begins an offer for the player. A second activation, as two quick reads send, changes nothing.</summary>
    [Command("activate_special_offer")]
    private static object Activate(Call call, string offer)
    {
        var config = call.Config.Get<SpecialOfferConfig>(offer);
        var activated = call.State<ShopRecord>().activatedSpecialOffers;
        if (!activated.TryGetValue(offer, out var since))
        {
            var now = call.Time.ToUnixTimeMilliseconds();
            call.Require(config.start == 0 || now >= config.start, "The offer has not begun");
            activated[offer] = since = call.Now;
        }
        return new { timeActivatedSeconds = since, serverTimeSeconds = call.Now };
    }

    private static Dictionary<string, T> Keyed<T>(
        IEnumerable<(string Id, ShopPackConfig Pack)> packs,
        Func<(string Id, ShopPackConfig Pack), T?> value
    )
        where T : struct
    {
        Dictionary<string, T> keyed = [];
        foreach (var pack in packs)
            if (value(pack) is { } found)
                keyed[pack.Id] = found;
        return keyed;
    }
}
