namespace Gauntlore.Server.Sessions;

/// <summary>The collection of cards.</summary>
public static class OwnedCards
{
    /// <summary>Gives the player a card of a kind, under a new id unless the client has chosen one.</summary>
    public static OwnedCard Add(Call call, string configId, bool isNew = true, string? id = null)
    {
        // A kind that the catalogue does not hold is refused.
        CardMath.KindOf(call, configId);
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
        card.level = CardMath.TotalLevels(call, CardMath.KindOf(call, configId)) - 1;
        return call.Rows<OwnedCard>().Set(card.id, card);
    }

    public static void AddExperience(Call call, OwnedCard card, int amount)
    {
        var kind = CardMath.KindOf(call, card);
        (card.level, card.experience) = CardGrowth.Settle(
            card.level,
            card.experience + amount,
            CardMath.TotalLevels(call, kind),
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
