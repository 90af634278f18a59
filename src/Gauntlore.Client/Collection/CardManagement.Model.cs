using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>
/// The one split of the owned cards into those that may stand in a deck and the spare copies, which every progression
/// screen takes its fodder from. It is rebuilt only on request, so a caller that needs it fresh refreshes it first.
/// </summary>
public sealed partial class CardManagement
{
    public List<Card> EquipableCards { get; set; } = [];
    public List<Card> Duplicates { get; set; } = [];

    /// <summary>The hero whose deck is being edited.</summary>
    public Archetype? Archetype { get; set; }

    private static Player Player => Session.Instance.Player;

    public static bool IsLevelled(Card card) => card.EvolutionLevel > 0 || card.Experience > 0 || card.Level > 0;

    public void RefreshCollectionData()
    {
        (EquipableCards, Duplicates) = Split(Player);
    }

    /// <summary>The split of any player's cards; the deck membership is read afresh for each card.</summary>
    public static (List<Card> Equipable, List<Card> Duplicates) Split(Player player)
    {
        var inDecks = player.GetCardsInDecks().ToHashSet();
        var (equipable, duplicates) = CollectionSplit.Split(
            player.Collection.ConvertAll(card => new Owned(card)),
            owned => inDecks.Contains(owned.Card),
            player.maxSameCardsInDeck
        );
        return (equipable.ConvertAll(owned => owned.Card), duplicates.ConvertAll(owned => owned.Card));
    }

    /// <summary>Cards the hero could equip that are not in its deck; those in another hero's deck count.</summary>
    public int GetEquipableCardsCount(Archetype hero) =>
        EquipableCards.Count(card => hero.CanEquip(card) && !hero.Deck.Contains(card));

    /// <summary>
    /// The copies that can be spent evolving the card: its spares, a legendary's linked super-rares outside decks and
    /// its other equipable copies outside decks, the least evolved first.
    /// </summary>
    public List<Card> GetDuplicatesForEvolution(Card card)
    {
        var inDecks = Player.GetCardsInDecks();
        var found = Duplicates.FindAll(spare => spare.Id == card.Id);
        if (card.IsLegendary && !string.IsNullOrEmpty(card.RelevantSRConfigId))
            found.AddRange(
                Player.Collection.FindAll(linked => linked.Id == card.RelevantSRConfigId && !inDecks.Contains(linked))
            );
        found.AddRange(
            EquipableCards.FindAll(other => other.Id == card.Id && !inDecks.Contains(other) && other != card)
        );
        return [.. found.OrderBy(copy => copy.EvolutionLevel)];
    }

    /// <summary>Every unlevelled equipable copy of the rarity outside decks, and one spare of each kind that has none.</summary>
    public List<Card> GetCardsForCrafting(Card.ECardRarity rarity)
    {
        var inDecks = Player.GetCardsInDecks();
        var found = EquipableCards.FindAll(card =>
            card.CardRarity == rarity && !IsLevelled(card) && !inDecks.Contains(card)
        );
        foreach (var spare in Duplicates.Where(spare => spare.CardRarity == rarity))
            if (!found.Exists(card => card.Id == spare.Id))
                found.Add(spare);
        return found;
    }

    /// <summary>The first unlevelled copy of a kind outside decks that the caller has not taken yet.</summary>
    public Card? GetCardForCrafting(string configId, ISet<string> added_cards)
    {
        var inDecks = Player.GetCardsInDecks();
        return Player.Collection.Find(card =>
            card.Id == configId
            && !IsLevelled(card)
            && !inDecks.Contains(card)
            && !added_cards.Contains(card.PersistenceId)
        );
    }

    public int GetNumOwnedAndUsable(Card card) =>
        (EquipableCards.Contains(card) && !Player.GetCardsInDecks().Contains(card) ? 1 : 0)
        + Duplicates.Count(spare => spare.Id == card.Id);

    /// <summary>After cards came to the player: only while the screen is open, for it rebuilds the split on opening.</summary>
    public void OnAddCards(List<Card> cards, List<FeederCard> feeder_cards)
    {
        if (!IsOpen)
            return;

        RefreshCollectionData();
        AddEntries(cards);
        RefreshFilteringAndSorting();
        if (SM.CurrentState == "Upgrade" && upgradeUI != null)
            upgradeUI.OnAddCards(cards, feeder_cards);
    }

    public void OnAddCardsNextFrame(List<Card> cards, List<FeederCard> feeder_cards) =>
        StartRoutine(AtEndOfFrame(() => OnAddCards(cards, feeder_cards)));

    /// <summary>At the end of the frame, once the removed cards are gone, the split is rebuilt and the lists patched.</summary>
    public void OnRemoveCards(List<Card> cards) => StartRoutine(AtEndOfFrame(() => RemoveEntries(cards)));

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private readonly record struct Owned(Card Card) : CollectionSplit.IOwned
    {
        public string Kind => Card.Id;
        public bool IsLevelled => CardManagement.IsLevelled(Card);
        public int EvolutionLevel => Card.EvolutionLevel;
    }
}
