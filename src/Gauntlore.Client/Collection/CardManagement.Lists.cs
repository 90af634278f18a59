using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>The three lists of cards, each entry borrowing a widget from the shared pool while in view, and the swap.</summary>
public sealed partial class CardManagement
{
    private const float StripScale = 0.92f;

    private readonly Dictionary<SceneObject, List<Card>> builtFrom = [];

    private IEnumerable<SceneObject> Lists => [deckList, deckScreenCollectionList, collectionScreenCollectionList];

    private IEnumerable<SceneObject> CollectionLists => [deckScreenCollectionList, collectionScreenCollectionList];

    private static List<CardButtonProxy> Entries(SceneObject list) =>
        list.GetAllInChildren<CardButtonProxy>(includeInactive: true).FindAll(entry => entry.Object.Parent == list);

    private void DestroyEntries(SceneObject list)
    {
        builtFrom.Remove(list);
        foreach (var entry in Entries(list))
            entry.Destroy();
    }

    private void BuildDeckList()
    {
        if (Archetype == null)
            return;
        foreach (var card in Archetype.Deck)
            CreateEntry(deckList, deckList.Require<UIRect>(), card);
        SortList(deckList, initial_sort: true);
    }

    public void PopulateCollectionList(SceneObject list)
    {
        if (Entries(list).Count > 0)
            return;
        var cards = Listed();
        foreach (var card in cards)
            CreateEntry(list, ViewportOf(list), card);
        SortList(list, initial_sort: true);
        builtFrom[list] = cards;
    }

    /// <summary>What a collection list holds an entry for, in the order that they are made.</summary>
    private List<Card> Listed() => [.. EquipableCards, .. Duplicates.DistinctBy(card => card.Id)];

    /// <summary>
    /// A collection list's entries stay while the decks are closed, and are used again when the decks open on the same
    /// cards, in the order in which entries made afresh would stand. Otherwise they are made again.
    /// </summary>
    private void KeepEntriesIfCurrent(SceneObject list)
    {
        if (!builtFrom.TryGetValue(list, out var cards) || !cards.SequenceEqual(Listed()))
        {
            DestroyEntries(list);
            return;
        }
        var entries = Entries(list);
        var places = entries.ToDictionary(entry => entry.Content!);
        var sorted = Order(cards, currentSorting, byTitleFirst: true);
        for (var i = 0; i < sorted.Count; i++)
        {
            var entry = places[sorted[i]];
            entry.Object.SiblingIndex = i;
            // Where it lies is only known once the list has been laid out again.
            entry.Unplace();
        }
    }

    /// <summary>A list whose entries were changed in place is made afresh at the next opening.</summary>
    private void Patched(SceneObject list) => builtFrom.Remove(list);

    private UIRect ViewportOf(SceneObject list) =>
        (
            list == deckScreenCollectionList ? deckScreenCollectionScrollRect : collectionScreenCollectionScrollRect
        ).Require<UIRect>();

    private CardButtonProxy CreateEntry(SceneObject list, UIRect frame, Card card)
    {
        var entry = entryTemplate.Clone(list);
        entry.Object.SetActive(true);
        (entry.ParentRect, entry.Content) = (frame, card);
        if (list == deckScreenCollectionList)
            entry.Object.LocalScale = new(StripScale, StripScale, 1);
        entry.ExecuteOnVisible = () => OnButtonVisible(entry, list);
        return entry;
    }

    /// <summary>A pooled widget may have served another list: every listener and mark is set anew.</summary>
    private void OnButtonVisible(CardButtonProxy entry, SceneObject list)
    {
        var card = entry.Content;
        var widgetObject = entry.Widget;
        if (card == null || widgetObject == null)
            return;

        var isSpareGroup = Duplicates.Contains(card);
        var inStrip = list == deckScreenCollectionList;
        var widget = widgetObject.Require<CardButton>();
        widget.SetCard(card);
        widget.UpdateAppearance(particles: false, force: true);
        if (widget.Button != null)
            widget.Button.Clicked.Set(() => SelectCard(entry.Content!));
        widget.quantity.SetActive(isSpareGroup);
        widget.levelAndXP.SetActive(!isSpareGroup);
        widget.selected.SetActive(false);
        widget.note.SetActive(false);
        widget.removeButton.Object.SetActive(false);
        widget.Desaturate = false;

        var drag = widgetObject.GetOrAdd<CardButtonDragAndDrop>();
        drag.DropAction = isSpareGroup ? null : SwapCards;
        drag.Enabled = !isSpareGroup && SM.CurrentState == Deck && list != collectionScreenCollectionList;
        if (isSpareGroup)
            widget.quantity.GetInChildren<Label>(includeInactive: true)!.Text = LocalisationManager.FormatCount(
                Duplicates.Count(spare => spare.Id == card.Id)
            );
        if (widget.Button != null)
            widget.Button.Interactable = true;
        _ = inStrip;
    }

    /// <summary>The drop of one card widget on another while a deck is edited.</summary>
    public void SwapCards(SceneObject dragged, SceneObject droppedOn)
    {
        var shown = Archetype;
        if (shown == null)
            return;

        var (draggedCard, droppedCard) = (CardOf(dragged), CardOf(droppedOn));
        if (draggedCard == null || droppedCard == null)
            return;

        Log.Info($"Trying to swap {dragged.Name} and {droppedOn.Name}");
        var droppedInDeck = shown.Deck.Contains(droppedCard);
        var (outgoing, incoming) = droppedInDeck ? (droppedCard, draggedCard) : (draggedCard, droppedCard);
        if (Refusal(shown, incoming) is { } refusal)
        {
            MessageBoxManager.Tell(refusal);
            return;
        }
        if (!Player.SwapCards(shown, droppedCard, draggedCard))
            return;

        Log.Info($"Swapping {dragged.Name} and {droppedOn.Name}");
        var (deckSide, collectionSide) = droppedInDeck ? (droppedOn, dragged) : (dragged, droppedOn);
        Show(deckSide, incoming);
        var held = Entries(deckScreenCollectionList).Find(entry => entry.Content == outgoing);
        if (held != null)
            held.Content = incoming;
        Patched(deckScreenCollectionList);
        Show(collectionSide, outgoing);
        StartRoutine(NotifyOnboardingNextFrame("EditedDeck"));
    }

    /// <summary>Why the card may not join the hero's deck, counted on the deck as it stands before the swap.</summary>
    public static string? Refusal(Archetype shown, Card incoming)
    {
        var legendaryLevel = CardManager.Instance.archetypeLevelToEquipLegendary;
        if (incoming.IsLegendary && shown.Level < legendaryLevel)
            return "SSR_HERO_LEVEL".LocaliseFormat(legendaryLevel + 1);

        var limit = Player.maxSameCardsInDeck;
        var count = shown.Deck.Count(card => card.Id == incoming.Id);
        var message = "CARD_DUPLICATE_CANNOT_PUT_IN_DECK";
        if (count < limit)
        {
            var linked =
                incoming.IsLegendary ? incoming.RelevantSRConfigId
                : incoming.IsSuperRare ? incoming.RelevantSSRConfigId
                : "";
            if (!string.IsNullOrEmpty(linked))
            {
                count += shown.Deck.Count(card => card.Id == linked);
                message = "CARD_SSR_DUPLICATE_CANNOT_PUT_IN_DECK";
            }
        }
        return count >= limit ? message.Localise() : null;
    }

    private static Card? CardOf(SceneObject widget) => widget.TryGet<CardButton>(out var button) ? button.Card : null;

    /// <summary>The widget and its entry take the card; a tap then selects it.</summary>
    private void Show(SceneObject widgetObject, Card card)
    {
        var widget = widgetObject.Require<CardButton>();
        widget.SetCard(card);
        if (widget.Button != null)
            widget.Button.Clicked.Set(() => SelectCard(card));
        var parent = widgetObject.Parent;
        if (parent != null && parent.TryGet<CardButtonProxy>(out var entry))
            entry.Content = card;
    }

    /// <summary>Patches the built lists with cards that came from elsewhere, while the screen is open.</summary>
    private void AddEntries(IEnumerable<Card> cards)
    {
        foreach (var card in cards)
        foreach (var list in CollectionLists)
        {
            if (Entries(list).Count == 0)
                continue;
            Patched(list);
            var entries = Entries(list);
            if (!Duplicates.Contains(card))
            {
                CreateEntry(list, ViewportOf(list), card);
                continue;
            }
            var group = Duplicates
                .Where(spare => spare.Id == card.Id)
                .Select(spare => entries.Find(entry => entry.Content == spare))
                .FirstOrDefault(found => found != null);
            if (group == null)
                CreateEntry(list, ViewportOf(list), card);
            else if (group.Visible)
                group.OnVisibilityChanged(true);
        }
    }

    /// <summary>Drops the entries of removed cards, and moves a spare group onto a copy that is left.</summary>
    private void RemoveEntries(List<Card> cards)
    {
        if (ui == null)
        {
            RefreshCollectionData();
            return;
        }
        var snapshot = CollectionLists.Select(list => (list, entries: Entries(list))).ToList();
        foreach (var list in CollectionLists)
            Patched(list);
        foreach (var card in cards.Where(EquipableCards.Contains))
        foreach (var (_, entries) in snapshot)
        {
            var own = entries.Find(entry => entry.Content == card);
            if (own != null)
                own.Destroy();
        }

        var kinds = cards.Where(Duplicates.Contains).Select(card => card.Id).Distinct().ToList();
        var before = Duplicates;
        RefreshCollectionData();
        foreach (var kind in kinds)
        {
            var left = Duplicates.FindAll(spare => spare.Id == kind);
            foreach (var (_, entries) in snapshot)
            foreach (
                var group in entries.FindAll(entry =>
                    entry.Content != null && entry.Content.Id == kind && before.Contains(entry.Content)
                )
            )
            {
                if (left.Count == 0)
                {
                    group.Destroy();
                    continue;
                }
                group.Content = left[0];
                if (group.Visible)
                    group.OnVisibilityChanged(true);
            }
        }
    }
}
