/*
 * Works out which special offers run for this player and how many seconds each has left. On a
 * read, Apply calls ReadActivatedOffers, sets the server's clock, then calls
 * ActivateQualifyingOffers and RebuildActiveOffers; the last two use both the activations and the
 * clock, so they must come after them. ActivatedSpecialOffers holds when an offer began, and
 * ActiveSpecialOffers is derived from it. Activated adds an offer to both maps when the server
 * answers an activation. Lookups go through SpecialOffers, so an offer it leaves out is ignored
 * here.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>The special offers among the shop's children, in their order.</summary>
    public List<SpecialOffer> SpecialOffers
    {
        get
        {
            var offers = Object.GetAllInChildren<SpecialOffer>(includeInactive: true);
            return useStoreItems ? [.. offers.Where(offer => StoreItemSpecialOffers.Contains(offer.Id))] : offers;
        }
    }

    public SpecialOffer? GetSpecialOffer(string id) => SpecialOffers.Find(offer => offer.Id == id);

    /// <summary>The running timed offer that comes first by order, then by most time left.</summary>
    /// <remarks>The side buttons ask every frame, so the shop's offers are gathered once, not once an active offer.</remarks>
    public SpecialOffer? ActiveTimedSpecialOffer
    {
        get
        {
            if (ActiveSpecialOffers.Count == 0)
                return null;
            var offers = SpecialOffers;
            // With order 1 at 50 seconds left, order 1 at 900 and order 2 at 5000, the one at 900
            // wins: time left only breaks ties.
            return ActiveSpecialOffers
                .Select(active => (Offer: offers.Find(offer => offer.Id == active.Key), Left: active.Value))
                .Where(active => active.Offer != null && active.Offer.Expires)
                .OrderBy(active => active.Offer!.order)
                .ThenByDescending(active => active.Left)
                .Select(active => active.Offer)
                .FirstOrDefault();
        }
    }

    /// <summary>Tells the server that the offer runs for this player from now; a second activation changes nothing.</summary>
    public void ActivateSpecialOffer(SpecialOffer offer)
    {
        var id = offer.Id;
        Backend.Command("activate_special_offer", new { offer = id }, then: resp => Activated(id, resp));
    }

    private void ReadActivatedOffers(JsonNode activated)
    {
        // Cleared before the type check, so a value that is not an object, such as an array,
        // leaves no activations.
        ActivatedSpecialOffers.Clear();
        if (activated is not JsonObject entries)
            return;

        var known = SpecialOffers.Select(offer => offer.Id).ToHashSet();
        foreach (var (id, second) in entries)
            if (known.Contains(id))
                ActivatedSpecialOffers[id] = second.As<long>();
    }

    /// <summary>
    /// Offers already activated are skipped, so a read does not send their command again. Follow-up
    /// offers are left to RebuildActiveOffers, which starts them from the offer they follow.
    /// </summary>
    private void ActivateQualifyingOffers()
    {
        foreach (var offer in SpecialOffers)
            if (
                offer.DoesPlayerFulfillRequirements()
                && offer.IsAvailable(ServerTimeSeconds)
                && !ActivatedSpecialOffers.ContainsKey(offer.Id)
                && !offer.IsFollowUpOffer()
            )
                ActivateSpecialOffer(offer);
    }

    private void RebuildActiveOffers()
    {
        ActiveSpecialOffers.Clear();
        // The loop walks a copy because Activated writes to this map, and a reply applied during
        // the loop would otherwise disturb the enumeration.
        var activated = ActivatedSpecialOffers.ToList();
        var player = Session.Instance.Player;
        foreach (var (id, since) in activated)
        {
            var offer = GetSpecialOffer(id);
            if (offer == null)
                continue;

            var bought = player.HasPurchasedOffer(id);
            var followUp = offer.notConvertedFollowUpOffer;
            if (
                offer.ShouldActivateFollowUpOffer
                && followUp != null
                && activated.TrueForAll(entry => entry.Key != followUp.Id)
                && GetSpecialOffer(followUp.Id) != null
                && (!bought || offer.repeatable)
            )
            {
                // The offer gives way to its follow-up and gets no entry in this rebuild; the
                // follow-up gets its own in Activated. Once the follow-up is among the
                // activations, this branch no longer applies.
                ActivateSpecialOffer(followUp);
                continue;
            }

            if ((bought && !offer.repeatable) || HasEnded(offer, since))
                continue;

            ActiveSpecialOffers[id] = SecondsLeft(offer, since, ServerTimeSeconds);
            NotifyEnd(offer);
        }
    }

    /// <summary>
    /// A duration counts from the activation and takes precedence over an end date. Activated at
    /// 1000 for 600 seconds, an offer still runs at 1599 and has ended at 1600. With neither, it
    /// does not end.
    /// </summary>
    private bool HasEnded(SpecialOffer offer, long since) =>
        offer.hasDuration
            ? ServerTimeSeconds - since >= offer.durationInSeconds
            : offer.HasEndDate && !offer.IsAvailable(ServerTimeSeconds);

    private static long SecondsLeft(SpecialOffer offer, long since, long now) =>
        offer.hasDuration ? since + offer.durationInSeconds - now
        : offer.HasEndDate ? offer.GetSecondsToEndDate(now)
        : 0;

    private void Activated(string id, JsonNode resp)
    {
        var offer = GetSpecialOffer(id);
        if (offer == null)
            return;

        var activated = resp.Long("timeActivatedSeconds");
        ActivatedSpecialOffers[id] = activated;
        // The time left is measured against the clock in the same reply, not ServerTimeSeconds,
        // which the ticker counts on locally.
        ActiveSpecialOffers[id] = SecondsLeft(offer, activated, resp.Long("serverTimeSeconds"));
        NotifyEnd(offer);
    }

    /// <summary>A timed offer warns the player a while before it ends, unless that moment has passed.</summary>
    private void NotifyEnd(SpecialOffer offer)
    {
        if (!NotificationManager.HasInstance)
            return;

        var warning = minutesBeforeWarningSpecialOfferEnd * 60L;
        // The entry must be stored before this call, or the lookup throws. With a warning of 30
        // minutes (1800 seconds), 5000 seconds left schedules the notification 3200 seconds from
        // now, while 1800 left removes it.
        var left = ActiveSpecialOffers[offer.Id];
        if (offer.Expires && left > warning)
            NotificationManager.Instance.AddLocalNotification(
                offer.Id,
                "SHOP_SPECIAL_OFFER_END_NOTIFICATION".LocaliseFormat(offer.DisplayName),
                Clock.LocalNow.AddSeconds(left - warning)
            );
        else
            NotificationManager.Instance.RemoveLocalNotification(offer.Id);
    }
}
