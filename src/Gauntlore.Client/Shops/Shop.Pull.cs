/*
 * Asks the server for the shop's state and spreads the reply over the shop's maps, clock and
 * boxes. Apply stores the items, packs, boxes and activations first, then the clock, and only then
 * derives the offers and clones the store items, which depend on them. The caller's callback runs
 * last, when the whole state is in place.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>
    /// Reads the shop's state again. With <paramref name="onPulled"/> and <paramref name="overlay"/>, the connecting
    /// overlay is up until the reply is applied.
    /// </summary>
    public void Pull(Action? onPulled, bool overlay) =>
        Backend.Pull("v1/player/shop", reply => Apply(reply, onPulled), overlay: onPulled != null && overlay);

    /// <summary>Applies a reply of the shop's read, key by key; a reply that lacks the clock stops there.</summary>
    public void Apply(JsonNode reply, Action? onPulled = null)
    {
        ReadStoreItems(reply);
        ServerCardPacks = reply.Has("cardPacks") ? [.. reply.Items("cardPacks").Select(id => (string)id!)] : [];
        Refill(ServerCardPacksLeft, reply, "cardPacksLeft", value => (int)value);
        Refill(ServerCardPacksSecondsLeft, reply, "cardPacksSecondsLeft", value => (int)value);
        Refill(ServerSecondsToNextFreePacks, reply, "secondsToNextFreePacks", value => value);
        ReadGachaBoxes(reply);
        // Unlike the pack lists, which an absent key empties, the war box ids of an earlier read
        // stay when the key is absent.
        if (reply.Has("war_box_ids"))
            WarBoxIds = [.. reply.Items("war_box_ids").Select(id => (string)id!)];
        // A reply without this key throws, as does one without the clock below. What was stored
        // before the throw stays, but the offers are not rebuilt and the callback does not run.
        ReadActivatedOffers(reply.Member("activatedSpecialOffers") ?? throw Missing("activatedSpecialOffers"));

        ServerTimeSeconds = reply.Has("serverTimeSeconds")
            ? reply.Long("serverTimeSeconds")
            : throw Missing("serverTimeSeconds");
        ServerTimeInitialised = true;
        ActivateQualifyingOffers();
        RebuildActiveOffers();
        InstantiateItems();

        var player = Session.Instance.Player;
        if (reply.Has("premiumTimeEnd"))
            player.PremiumTimeEnd = reply.Long("premiumTimeEnd");
        if (reply.Has("premiumTimeRemaining"))
            player.PremiumTimeRemaining = reply.Long("premiumTimeRemaining");
        onPulled?.Invoke();
    }

    private void ReadStoreItems(JsonNode reply)
    {
        // Cleared even when store items are off, which leaves Items empty, since it lists only
        // copies whose id has a time stamp.
        StoreItemTimeStamps.Clear();
        if (useStoreItems && reply.Has("storeItemTimeStamps"))
            foreach (var (id, stamp) in reply.Object("storeItemTimeStamps"))
                StoreItemTimeStamps[id] = stamp.As<long>();

        StoreItemToShowFromSideButton = null;
        if (useStoreItems && reply.Has("storeItemToShowFromSideButton"))
            StoreItemToShowFromSideButton = reply.Text("storeItemToShowFromSideButton");
        if (useStoreItems && reply.Has("storeItemToShowFromSideButtonSecondsLeft"))
            StoreItemToShowFromSideButtonSecondsLeft = reply.Int("storeItemToShowFromSideButtonSecondsLeft");
    }

    private void ReadGachaBoxes(JsonNode reply)
    {
        // A read always starts the boxes afresh.
        foreach (var box in ActiveGachaBoxes)
            box.Object.Destroy();
        ActiveGachaBoxes.Clear();
        GachaBoxData = null;
        ActiveGachaBoxTimers.Clear();
        if (!reply.Has("activeGachaBoxes"))
            return;

        GachaBoxData = [];
        foreach (var (id, state) in reply.Object("activeGachaBoxes"))
        {
            var data = state.As<GachaBox.GachaBoxData>();
            GachaBoxData[id] = data;
            // A box in progress needs items and at least one second left to get a timer; one not
            // in progress gets its timer regardless. In progress with three items and 0 seconds, a
            // box keeps its data but has no timer.
            if (!data.inProgress || (data.items is { Count: > 0 } && data.secondsRemaining >= 1))
                ActiveGachaBoxTimers[id] = data.secondsRemaining;
        }
    }

    /// <summary>
    /// Replaces the map's whole content, so an id that the reply no longer names disappears, and an
    /// absent key leaves the map empty.
    /// </summary>
    private static void Refill<T>(OrderedDictionary<string, T> map, JsonNode reply, string key, Func<long, T> convert)
    {
        map.Clear();
        if (!reply.Has(key))
            return;
        foreach (var (id, value) in reply.Object(key))
            map[id] = convert(value.As<long>());
    }

    private static InvalidDataException Missing(string key) => new($"The shop's read lacks \"{key}\"");
}
