using System.Text;

namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    private List<SceneObject> _Deck = [];

    /// <summary>The draw pile, as templates. A played card's template is back at its end at once.</summary>
    public IReadOnlyList<SceneObject> Deck => _Deck;

    /// <summary>The unplayed cards it holds, without the limit break.</summary>
    public List<Card> Hand => GetAllInChildren<Card>().FindAll(static card => card.IsInHand);

    public int HandSize { get; set; }

    /// <summary>The hero's level when the deck was last built.</summary>
    public int InitialArchetypeLevel { get; private set; }

    /// <summary>The tutorial deals both sides their cards in the authored order.</summary>
    private bool DrawsAtRandom =>
        OnboardingManager.HasCompleted(IsPlayerControlled() ? "ShuffleCards" : "FixEnemyCardOrder");

    /// <summary>Builds the deck and everything that depends on it, and deals a fresh hand.</summary>
    public void ResetCards()
    {
        if (Archetype != null)
            InitialArchetypeLevel = Archetype.Level;

        _Deck = [.. TutorialDeck() ?? CardPrefabs];
        if (DrawsAtRandom)
            _Deck = [.. _Deck.OrderBy(_ => Rng.Range(0, int.MaxValue))];

        AddWeaknesses(WeakAgainstElements);
        if (ui != null)
            ui.CreateStrengthAndWeaknessIcons();
        CreateWeapons();

        foreach (var child in Object.Children.Where(child => child.Has<Card>()))
            child.Destroy();

        ComputeHandSize();
        if (CardUI != null && PlayerTeamMember is { } member)
            CardUI.SetUpUI(member);
        for (var drawn = 0; drawn < HandSize; drawn++)
            TakeCardFromDeck();
        CreateLimitBreakCard();

        foreach (var ability in GetAllInChildren<ArchetypeAbilityCreateTotem>())
            ability.CreateTotem(this);
    }

    public void ComputeHandSize()
    {
        var leavesRoomForLimitBreak = LimitBreakCardPrefab != null && _Deck.Count >= CardsInHand;
        HandSize = Math.Min(_Deck.Count, CardsInHand) - (leavesRoomForLimitBreak ? 1 : 0);
    }

    public void TakeCardFromDeck()
    {
        if (_Deck.Count == 0)
        {
            Log.Error("Deck is empty - how'd that happen?!");
            return;
        }

        var rolled = Rng.Range(0, _Deck.Count);
        var index = DrawsAtRandom ? rolled : 0;
        var template = _Deck[index];
        _Deck.RemoveAt(index);

        var drawn = CreateAndSetUpCard(template);
        if (CardUI == null || drawn == null)
            return;

        var card = drawn.Require<Card>();
        if (IsPlayerControlled() && TutorialDeck() != null)
            MatchLevelOfOwnedCopy(card);
        CardUI.CreateCard(card, true);
    }

    /// <summary>Asked every frame by the computer's players, so it counts without making a list.</summary>
    public void RefillHand()
    {
        while (_Deck.Count > 0 && HeldCount() < HandSize)
            TakeCardFromDeck();
    }

    private int HeldCount()
    {
        using var cards = Scratch<Card>.Borrow();
        Object.GetAllInChildren(cards.List);
        var count = 0;
        foreach (var card in cards.List)
            if (card.IsInHand)
                count++;
        return count;
    }

    /// <summary>Takes the card off the board and puts its template under the deck. The card's object lives on.</summary>
    public void DiscardCard(Card card)
    {
        if (CardUI != null)
            CardUI.RemoveCard(card);

        if (card.LimitBreak)
            CreateLimitBreakCard();
        else if (card.Prefab != null)
            _Deck.Add(card.Prefab);
    }

    /// <summary>A hand of which no card can be played goes back into the deck, or the fight could never go on.</summary>
    public void DiscardHandIfAllDisabled()
    {
        var hand = Hand;
        if (!hand.TrueForAll(static card => card.HasActiveEffect<DisableCard>()))
            return;

        foreach (var card in hand)
        {
            DiscardCard(card);

            // Off at once, so that nobody takes it for a card in hand for the rest of the frame.
            card.Object.SetActive(false);
            card.Object.Destroy();
        }
    }

    /// <summary>Gives every card that has not perked up another roll.</summary>
    public void DoPerkStuff()
    {
        foreach (var activator in GetAllInChildren<PerkActivator>().Where(activator => !activator.PerkedUp))
        {
            activator.PerkUp();
            if (activator.PerkedUp && activator.Object.TryGet(out Card? card) && card.CardButton != null)
                card.CardButton.OnCardPerkedUp();
        }
    }

    public void PrintCardState(string title)
    {
        if (Faction != 0)
            return;

        var text = new StringBuilder($"{title}\n{Title}");
        void List(string heading, IEnumerable<Card> cards) =>
            text.Append($"\n{heading}\n").AppendJoin("", cards.Select((card, index) => $"({index}) {card.Title}  "));

        var dealt = GetAllInChildren<Card>().ToLookup(card => card.CurrentState == Card.ECardState.Inactive);
        List("Deck:", _Deck.Present().Select(template => template.Require<Card>()));
        List("Hand:", dealt[true]);
        List("Played:", dealt[false]);
        Log.Info(text.ToString());
    }

    /// <summary>The deck that a tutorial step deals this combatant instead of its own, if any.</summary>
    private List<SceneObject>? TutorialDeck()
    {
        var step = OnboardingManager.GetStep<IOverrideDeck>();
        if (!Exists(step))
            return null;

        var deck = IsPlayerControlled()
            ? step.GetPlayerDeck(Archetype)
            : step.GetEnemyDeck(Game.Instance.GetEnemies(0).IndexOf(this));
        return deck.Count > 0 ? deck : null;
    }

    private void MatchLevelOfOwnedCopy(Card card)
    {
        var owned = CardPrefabs
            .Present()
            .Select(template => template.Get<Card>())
            .Present()
            .LastOrDefault(copy => copy.Id == card.Id);
        if (owned != null)
            card.Level = owned.Level;
    }
}
