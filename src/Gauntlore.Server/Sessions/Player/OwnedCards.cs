namespace Gauntlore.Server.Sessions;

/// <summary>The collection of cards.</summary>
public static class OwnedCards
{
    private sealed class CardConfig
    {
        public int cardRarity = 0;
        public BasedCurve experienceLevels = new();
    }

    private sealed class CardManagerConfig
    {
        public Dictionary<Rarity, int> totalLevels = [];
    }

    private enum Rarity
    {
        Common,
        Uncommon,
        Rare,
        SuperRare,
        SSRare,
    }

    /// <summary>Gives the player a card of a kind, under a new id unless the client has chosen one.</summary>
    public static OwnedCard Add(Call call, string configId, bool isNew = true, string? id = null)
    {
        call.Config.Get<CardConfig>(configId);
        var card = new OwnedCard
        {
            configId = configId,
            id = id ?? call.NewId(),
            addedTime = call.Time.ToUnixTimeMilliseconds(),
            isNew = isNew,
        };
        return call.Rows<OwnedCard>().Add(card.id, card);
    }

    /// <summary>Gives a card of a kind at the top level of its rarity, ready to evolve.</summary>
    public static OwnedCard AddAtTopLevel(Call call, string configId)
    {
        var card = Add(call, configId);
        var kind = call.Config.Get<CardConfig>(configId);
        card.level = call.Config.Single<CardManagerConfig>().totalLevels[(Rarity)kind.cardRarity] - 1;
        return call.Rows<OwnedCard>().Set(card.id, card);
    }

    public static void AddExperience(Call call, OwnedCard card, int amount)
    {
        var kind = call.Config.Get<CardConfig>(card.configId);
        (card.level, card.experience) = CardGrowth.Settle(
            card.level,
            card.experience + amount,
            call.Config.Single<CardManagerConfig>().totalLevels[(Rarity)kind.cardRarity],
            level => call.Globals.Value(kind.experienceLevels, level)
        );
    }

    /// <summary>
    /// The client sends a whole record, but a new card starts from nothing whatever that says, and only one that the
    /// ledger holds for the player is made.
    /// </summary>
    [Command("add_card_to_collection")]
    private static object AddToCollection(Call call, OwnedCard card)
    {
        call.Require(Guid.TryParse(card.id, out _), "A card's id is a GUID");
        Ledger.Take(call, ClaimKind.Card, card.configId);
        return new { added_time = Add(call, card.configId, id: card.id).addedTime };
    }

    /// <summary>The card may have been fed or sold by a packet that overtook this one.</summary>
    [Command("set_card_as_viewed")]
    private static void SetViewed(Call call, [MayBeNegative] OwnedCard card) =>
        call.Rows<OwnedCard>().Find(card.id)?.isNew = false;

    [On]
    private static void Report(Call call, ProfileRequested record) =>
        record["playerCards"] = new { cards = call.Rows<OwnedCard>().All() };
}
