using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.BossLairs;

/// <summary>What the lair sells for gems, each at the price the client shows, and the chat posts it keeps the time of.</summary>
public static partial class BossLair
{
    private const int MostKeysAtOnce = 10;

    [Command("bosslair_bosslairbuykey")]
    private static object BuyKey(Call call, int numKeys)
    {
        var (config, _, record) = Open(call);
        call.Require(numKeys is >= 1 and <= MostKeysAtOnce, "Not a number of keys for sale");
        call.Profile.SpendGems(numKeys * config.gemCostPerKey);
        record.numKeys += numKeys;
        if (record.numKeys >= config.maxKeys)
            record.keyStamp = call.Now;
        return new
        {
            keys = record.numKeys,
            timeTillNextKey = SecondsToNextKey(call, config, record),
            gems = call.Profile.gems,
        };
    }

    /// <summary>Ends the rest of the heroes' slots, each at the price its time left and its pushes so far make.</summary>
    [Command("bosslair_bosslairbuyheropush")]
    private static object BuyPush(Call call, List<string> archetypes)
    {
        var (config, _, record) = Open(call);
        call.Require(archetypes.Count > 0, "No hero to push");
        var now = call.Time.ToUnixTimeMilliseconds();
        var slots = new List<int>();
        foreach (var hero in archetypes)
        {
            call.Require(call.Rows<OwnedHero>().Find(hero) != null, "Not the player's hero");
            var slot = SlotOf(call, hero);
            if (!slots.Contains(slot))
                slots.Add(slot);
        }

        var price = 0;
        foreach (var slot in slots)
        {
            var left = BossLairRules.SecondsLeft(record.archetypeCooldownTimestamps[slot], now);
            call.Require(left >= 1, "The hero is not resting");
            price += BossLairRules.PushCost(
                left,
                config.heroPushGemCostBase,
                config.heroPushGemsPerPush,
                config.heroPushMinsPerGem,
                record.archetypeTimesPushed[slot]
            );
        }
        call.Profile.SpendGems(price);
        foreach (var slot in slots)
        {
            record.archetypeCooldownTimestamps[slot] = now;
            record.archetypeTimesPushed[slot]++;
        }
        return new
        {
            gems = call.Profile.gems,
            archetypeCooldownTimestamps = record.archetypeCooldownTimestamps,
            archetypeTimesPushed = record.archetypeTimesPushed,
        };
    }

    /// <summary>One more level past the track's end, bought once an event, at level 20 exactly.</summary>
    [Command("bosslair_bosslairsecondwind")]
    private static object SecondWind(Call call)
    {
        var (config, _, record) = Open(call);
        call.Require(config.secondWindCost >= 1, "Second wind is not for sale");
        call.Require(!record.hasBoughtSecondWind, "Second wind is bought");
        call.Require(record.bossLevel == BossLairRules.SecondWindLevel, "Second wind is sold at level 20");
        call.Profile.SpendGems(config.secondWindCost);
        record.hasBoughtSecondWind = true;
        return new { gems = call.Profile.gems };
    }

    /// <summary>A new copy of each of the event's weakness cards, at the evolution it is offered at.</summary>
    [Command("bosslair_buyoffercards")]
    private static object BuyOfferCards(Call call)
    {
        var (config, running, record) = Open(call);
        call.Require(record.cardOffersBought < config.maxCardOffers, "No card offer is left");
        var cards = running.Event.specialWeaknesses.Where(weakness => weakness.cardId != "").ToList();
        call.Require(cards.Count > 0, "The event offers no card");

        call.Profile.SpendGems(
            cards.Sum(weakness => config.OfferPrice((int)call.Config.Get<CardKind>(weakness.cardId).cardRarity))
        );
        var added = cards.ConvertAll(weakness =>
        {
            var card = OwnedCards.Add(call, weakness.cardId);
            card.evolutionLevel = Math.Max(0, weakness.startEvoLevel);
            return card;
        });
        record.cardOffersBought++;
        return new
        {
            result = true,
            added_cards = added,
            cardOffersBought = record.cardOffersBought,
            gems = call.Profile.gems,
        };
    }

    /// <summary>The time, in the client's own ticks, of the last post of each kind: the client spaces its posts by it.</summary>
    [Command("bosslair_chatmessage")]
    private static object ChatMessage(Call call, int messageType, long messageTS)
    {
        var (_, _, record) = Open(call);
        call.Require(messageType is >= 0 and < BossLairRules.ChatKinds, "Not a kind of post");
        call.Require(messageTS >= 0, "Not a time");
        record.chatMessageTimestamps[messageType] = messageTS;
        return new { chatMessageTimestamps = record.chatMessageTimestamps };
    }
}
