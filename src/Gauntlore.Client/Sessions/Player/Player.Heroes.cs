/*
 * Manages the player's heroes: adding them, filling their decks and ordering teams. AddArchetype
 * clones a template, sends the command and builds the deck from starting cards without waiting for
 * the answer. The answer brings the server's records of those cards, which Claim pairs with the
 * local ones by kind. Cards still downloading join the deck later in a routine, and their records
 * wait in unclaimedCards until then.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

public sealed partial class Player
{
    /// <summary>Starting cards that the server has made while their kind is still downloading here.</summary>
    private readonly List<Card.CardPersistence> unclaimedCards = [];

    public Archetype.Class CurrentClass { get; set; }

    /// <summary>The chosen order by game mode. A place is empty where the saved hero is not one of the player's.</summary>
    public Dictionary<EGameMode, List<Archetype?>> TeamOrders { get; set; } = [];

    /// <summary>
    /// Read from the container on each call, so a hero becomes the player's by being cloned into it
    /// and not by being added to this list.
    /// </summary>
    public List<Archetype> Archetypes => ChildrenOf<Archetype>(archetypesContainer);

    public Archetype? CurrentArchetype => GetArchetype(CurrentClass);

    public HashSet<Archetype.Class> Classes => [.. Archetypes.Select(hero => hero.archetypeClass)];

    public Archetype? GetArchetype(Archetype.Class archetypeClass) =>
        Archetypes.Find(hero => hero.archetypeClass == archetypeClass);

    public List<Archetype> GetArchetypes(Archetype.Class archetypeClass, Card.ECardElement element) =>
        Archetypes.FindAll(hero => hero.archetypeClass == archetypeClass && hero.elements.Contains(element));

    /// <summary>
    /// Compares ids, because a template and the player's copy of it are different objects.
    /// </summary>
    public bool HasArchetype(Archetype archetype) => Archetypes.Exists(hero => hero.Id == archetype.Id);

    public bool CanEquip(Card card) => Archetypes.Exists(hero => hero.CanEquip(card));

    public List<Card> GetCardsInDecks() => [.. Archetypes.SelectMany(hero => hero.Deck)];

    public List<Card> GetCardsNotInDecks() => GetCardsNotInDeck(GetCardsInDecks());

    public List<Card> GetCardsNotInDeck(IEnumerable<Card> deck) => [.. Collection.Except(deck)];

    /// <summary>
    /// With a limit of 2, three cards with one id in a deck make its hero a match. Null means that
    /// every deck is within the limit.
    /// </summary>
    public Archetype? GetArchetypeWithTooManyDuplicates() =>
        Archetypes.Find(hero => hero.Deck.CountBy(card => card.Id).Any(copies => copies.Value > maxSameCardsInDeck));

    public Archetype? HireArchetype(Archetype template, Action? action) =>
        AddArchetype(template, deserializing: false, "hire_archetype", action);

    /// <returns>The player's copy of the hero; null when there already is one.</returns>
    public Archetype? AddArchetype(
        Archetype template,
        bool deserializing,
        string serverCommand = "add_archetype",
        Action? action = null
    )
    {
        Log.Info($"Adding archetype {template}");
        if (HasArchetype(template))
        {
            Log.Error("Trying to add archetype the player already has - aborting");
            return null;
        }

        // Asked before the clone, which would itself raise the count.
        var isFirst = Archetypes.Count == 0;
        if (isFirst)
            CurrentClass = template.archetypeClass;

        var hero = template.Clone(archetypesContainer);
        // A hero being restored gets no command and no starting cards from here.
        if (deserializing)
            return hero;

        // Sent before the cards exist locally. Either side may come first: a card made before the
        // answer is claimed in OnArchetypeAdded, a later one when it is made.
        Backend.Command(
            serverCommand,
            new { archetype = template.Id },
            overlay: action != null,
            then: result => OnArchetypeAdded(result, isFirst, action)
        );
        foreach (var kind in hero.initialCards)
            hero.Deck.Add(StartingCard(kind));
        // The hero is returned while this may still be loading, so the deck can be incomplete at
        // first.
        StartRoutine(AddOnDemandInitialCards(hero));
        return hero;
    }

    public IEnumerator AddOnDemandInitialCards(Archetype hero)
    {
        foreach (var reference in hero.onDemandInitialCards)
        {
            if (!reference.IsLoaded)
                yield return reference.Load(this);
            // A card whose load failed is left out, and the routine goes on with the next.
            if (reference.IsLoaded)
                hero.Deck.Add(StartingCard(LoadedCard(reference)));
        }
    }

    /// <summary>Tops short decks up with their heroes' starting cards, here only: the server is not told.</summary>
    public IEnumerator FillMissingDeckSlotsWithStartingCards()
    {
        foreach (var hero in Archetypes)
        {
            // The full number of starting cards is the goal. TakeWhile looks at the deck again
            // before each card, so with a target of 8 and 6 in the deck it stops after adding two.
            var target = hero.initialCards.Count + hero.onDemandInitialCards.Count;
            foreach (var kind in hero.initialCards.TakeWhile(_ => hero.Deck.Count < target))
                AddIfMissing(hero, kind);

            foreach (var reference in hero.onDemandInitialCards.TakeWhile(_ => hero.Deck.Count < target))
            {
                // Remembered before loading, so that a resource is unloaded again only if this
                // routine loaded it and the deck already had the card.
                var loadsIt = !reference.IsLoaded;
                if (loadsIt)
                    yield return reference.Load(this);
                if (reference.IsLoaded && !AddIfMissing(hero, LoadedCard(reference)) && loadsIt)
                    reference.Unload(destroy: false);
            }
        }
    }

    public void SetTeamOrder(EGameMode gameMode, IEnumerable<Archetype?> archetypes)
    {
        // A copy, so later changes to the caller's sequence do not reach the stored order. Empty
        // places stay in it as null, which keeps the others in position.
        List<Archetype?> order = [.. archetypes];
        Session.Instance.Player.TeamOrders[gameMode] = order;
        Backend.Command("set_team_order", new { game_mode = gameMode, archetypes = order.ConvertAll(ConfigBase.Save) });
    }

    /// <summary>Exchanges a card of the hero's deck for one outside it, in whichever order they are given.</summary>
    public bool SwapCards(Archetype archetype, Card first, Card second)
    {
        var deck = archetype.Deck;
        // Equal answers mean that both cards are in the deck or both outside it, so there is
        // nothing to exchange and nothing is sent.
        if (deck.Contains(first) == deck.Contains(second))
            return false;

        var (leaving, joining) = deck.Contains(first) ? (first, second) : (second, first);
        deck.Remove(leaving);
        deck.Add(joining);
        joining.IsNew = false;
        QuestManager.OnPutCardInDeck(joining);
        // The cards are sent in the order given by the caller, not as leaving and joining.
        Backend.Command(
            "swap_cards",
            new
            {
                archetype = archetype.Id,
                card1 = first.GetPersistentData(),
                card2 = second.GetPersistentData(),
            }
        );
        return true;
    }

    private void OnArchetypeAdded(JsonNode result, bool isFirst, Action? action)
    {
        // The dictionary's keys are not used, since Claim finds a record by its configId. Records
        // that no card takes now stay for cards that are still to load.
        unclaimedCards.AddRange(result.Get<Dictionary<string, Card.CardPersistence>>("cards").Values);
        Collection.ForEach(Claim);
        // Comes after the claims and before the action, and for the first hero alone.
        if (isFirst)
            Pull(onlyMissions: true);
        action?.Invoke();
    }

    /// <summary>The first owned card of this kind, made now if there is none.</summary>
    private Card StartingCard(Card kind)
    {
        // A card already owned is used again, so decks of several heroes can hold the same card
        // object.
        var card = Collection.Find(owned => owned.Id == kind.Id);
        if (card == null)
            Claim(card = CreateCard(kind));
        return card;
    }

    private bool AddIfMissing(Archetype hero, Card kind)
    {
        if (hero.Deck.Exists(card => card.Id == kind.Id))
            return false;

        hero.Deck.Add(StartingCard(kind));
        return true;
    }

    private void Claim(Card card)
    {
        // A card that has an id keeps it, and one without a matching record is left as it is.
        if (
            !string.IsNullOrEmpty(card.PersistenceId)
            || unclaimedCards.Find(r => r.configId == card.Id) is not { } record
        )
            return;

        // Each record serves one card. Without this, two new cards of the same kind would get the
        // same id.
        unclaimedCards.Remove(record);
        card.PersistenceId = record.id;
        card.AddedTime = record.addedTime;
    }
}
