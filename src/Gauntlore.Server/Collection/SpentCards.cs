namespace Gauntlore.Server.Collection;

/// <summary>
/// Takes the cards that a command consumes out of the collection. Only a card that the player owns and that stands in
/// no deck can go, and each once: a card named twice, or again by a later packet, is refused.
/// </summary>
public sealed class SpentCards(Call call)
{
    private readonly HashSet<string> inDecks = [.. call.Rows<OwnedHero>().All().Values.SelectMany(hero => hero.deck)];
    private readonly HashSet<string> taken = [];

    /// <summary>Whether the card stands in one of the player's decks.</summary>
    public bool IsInDeck(string id) => inDecks.Contains(id);

    /// <summary>The stored card that the record names, which leaves the collection.</summary>
    public OwnedCard Spend(OwnedCardRecord named)
    {
        call.Require(taken.Add(named.id), "A card is named twice");
        var card = call.Rows<OwnedCard>().Find(named.id) ?? throw new Refusal($"No card {named.id} to spend");
        call.Require(!IsInDeck(card.id), "A card in a deck cannot be spent");
        call.Rows<OwnedCard>().Remove(card.id);
        return card;
    }

    /// <summary>Keeps a card that the command works on from being spent on itself.</summary>
    public void Keep(string id) => taken.Add(id);

    /// <summary>Refuses a list longer than any command of the game sends.</summary>
    public static void RequireFew<T>(Call call, ICollection<T> items) =>
        call.Require(items.Count <= Store.MaxItems, "Too many items");
}
