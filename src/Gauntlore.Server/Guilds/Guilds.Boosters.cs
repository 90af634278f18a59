/*
 * Guild members trade feeder cards here, open gift boxes earned by giving, and write letters to
 * the whole guild. A request is stored on the guild, a gift moves a card from the giver's stock
 * into that request, and the card reaches the asker's stock only on collection. Giving also adds
 * gift points to the giver's seat, which the gift box command checks. Cool-downs and counts sit in
 * each player's standing. The server's own players run the request, give and collect commands from
 * their turns, so a changed rule applies to them too.
 */
using Gauntlore.Server.Rewards;

namespace Gauntlore.Server.Guilds;

public static partial class Guilds
{
    /// <summary>Asks the guild for feeder cards of one element: one request a player, once each cool-down.</summary>
    [Command("guild_request_booster_card")]
    private static object RequestBoosters(Call call, string guildId, string element, long chat_time_stamp = 0)
    {
        var (guild, _) = Mine(call, guildId);
        var standing = Standing(call);
        var kind = ElementOf(call, element);
        // An unfinished request blocks a new one even after the cool-down has passed. With a
        // cool-down of 600 set at time 1000, asking fails up to 1599 and may succeed from 1600.
        if (
            standing.nextBoosterRequest > call.Now
            || guild.boosterCardRequests.Exists(r => r.playerId == call.PlayerId)
        )
            return Done(false);
        var request = new BoosterRequest
        {
            id = call.NewId(),
            chatTimeStamp = call.Time.ToUnixTimeMilliseconds(),
            timeStamp = call.Now,
            element = kind,
            playerId = call.PlayerId,
        };
        // Added at the end, so the list runs oldest first; GiveBoosters relies on that order to
        // serve the oldest request.
        guild.boosterCardRequests.Add(request);
        standing.nextBoosterRequest = call.Now + Tuning(call).secondsBetweenBoosterCardRequests;
        Quests.Deeds.BoostersRequested(call, kind);
        return new { success = true, request.id };
    }

    /// <summary>Gives a mate one feeder card of the element asked for, out of the player's own stock, for gift points.</summary>
    [Command("guild_donate_booster_card")]
    private static object Donate(Call call, string guildId, string request_id, string booster_id)
    {
        var (guild, seat) = Mine(call, guildId);
        var tuning = Tuning(call);
        var request = guild.boosterCardRequests.Find(open => open.id == request_id);
        var card = call.Config.Find<FeederKind>(booster_id);
        call.Require(card != null, "Not a feeder card");
        // Another member may have filled the request, or its owner closed it, since the giver last
        // looked, so this is a plain failure and not a broken rule. It also guards the uses of the
        // request below against null.
        if (request == null || request.donations.Count >= tuning.numberOfBoostersToRequest || DonationsLeft(call) < 1)
            return Done(false);
        call.Require(request.playerId != call.PlayerId, "Nobody gives to their own request");
        call.Require((int)card.element == request.element, "Not the element asked for");
        call.Require((int)card.rarity <= tuning.maxGiftRarity, "Too rare to give");
        // The card leaves the stock only after the checks above, so a gift they refuse costs
        // nothing.
        Profile.Stock(call.Profile.feederCardsMap, booster_id, -1);
        Quests.Sightings.Saw(call, Quests.Deeds.DonateBoostersGuild);

        request.donations.Add(
            new BoosterDonation
            {
                boosterId = booster_id,
                playerId = call.PlayerId,
                playerName = NameOf(call, call.PlayerId),
            }
        );
        Standing(call).donationsMade++;
        var interval = tuning.GiftInterval.Index(call.Now);
        // Points lapse only when the seat next earns some: a seat holding 30 from interval 7 that
        // gives in interval 8 starts again at 0 before this gift is added.
        if (seat.giftInterval != interval)
            (seat.giftInterval, seat.giftPoints) = (interval, 0);
        seat.giftPoints += tuning.GiftPoints((int)card.rarity);
        return Done(true);
    }

    /// <summary>
    /// Hands the player the cards given to its request that it has not taken yet. A request whose every card has been
    /// given and taken is done and goes.
    /// </summary>
    [Command("guild_collect_booster_card_donation")]
    private static object CollectDonations(Call call, string guildId)
    {
        var (guild, _) = Mine(call, guildId);
        var request = guild.boosterCardRequests.Find(open => open.playerId == call.PlayerId);
        if (request == null)
            return Done(false);
        // The list is fixed before the loop marks the donations; a lazy query would find none left
        // when counted afterwards.
        var collected = request.donations.Where(donation => !donation.collected).ToList();
        foreach (var donation in collected)
        {
            donation.collected = true;
            Profile.Stock(call.Profile.feederCardsMap, donation.boosterId, 1);
        }
        Quests.Sightings.Saw(call, Quests.Deeds.CollectFeederCards, collected.Count);
        // The loop has just marked the last untaken cards, so the number given is enough to tell
        // that the request is finished. A partly filled one stays open for more gifts.
        if (request.donations.Count >= Tuning(call).numberOfBoostersToRequest)
            guild.boosterCardRequests.Remove(request);
        return new { success = collected.Count > 0, collected = collected.ConvertAll(donation => donation.boosterId) };
    }

    /// <summary>
    /// Opens one gift box, once for each time the gift points of the interval have filled one. The points stay: each
    /// box only counts.
    /// </summary>
    [Command("guild_collect_bonus_gift")]
    private static object CollectGift(Call call, List<string> rewards, string guildId)
    {
        var (_, seat) = Mine(call, guildId);
        var tuning = Tuning(call);
        var collections = GiftCollections(call);
        // A requirement of zero would make the threshold below zero points, which an empty seat
        // meets.
        call.Require(tuning.giftPointsRequiredForReward > 0, "The gift box is closed");
        // Each box raises the threshold by one full requirement: at 100 a box, 250 points open the
        // first and second, and the third needs 300. The long constant keeps the product from
        // overflowing an int.
        call.Require(
            GiftPoints(call, seat) >= tuning.giftPointsRequiredForReward * (collections + 1L),
            "Not enough gift points"
        );
        var box = Loot.RewardsOf(call, ConfigId(call));
        // The caller's list must match the server's own box in content and order, since the grants
        // below are made from the caller's list.
        call.Require(rewards.SequenceEqual(box), "Not the gift box's rewards");
        foreach (var reward in RewardGrants.Named(call, rewards))
            RewardGrants.Give(call, reward);
        Standing(call).giftCollections = collections + 1;
        Quests.Sightings.Saw(call, Quests.Deeds.CollectGiftBoxGuild);
        return Done(true);
    }

    /// <summary>Sends every member a letter in the inbox, once each cool-down; only leaders and co-leaders may.</summary>
    [Command("guild_message_all")]
    private static object MessageAll(Call call, [FreeText(ChatMessage.MaxLength)] string message, string guildId)
    {
        var (guild, seat) = Mine(call, guildId);
        call.Require(GuildRanks.MayMessageAll(seat.position), "Only leaders write to all");
        var standing = Standing(call);
        // A blank letter or one sent too early is dropped without starting a new cool-down.
        if (message.Trim() == "" || standing.nextMessageAll > call.Now)
            return Done(false);
        guild.messages.Add(
            new GuildMail
            {
                id = call.NewId(),
                timeStamp = call.Time.ToUnixTimeMilliseconds(),
                content = message,
                playerId = call.PlayerId,
            }
        );
        // Only the newest 20 letters stay, as the oldest are at the front: 21 drops one, while 5
        // gives -15, raised to 0 because RemoveRange throws on a negative count.
        guild.messages.RemoveRange(0, Math.Max(0, guild.messages.Count - 20));
        standing.nextMessageAll = call.Now + Tuning(call).secondsBetweenMessageAll;
        return Done(true);
    }
}
