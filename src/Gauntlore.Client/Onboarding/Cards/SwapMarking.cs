namespace Gauntlore.Client.Onboarding;

/// <summary>
/// What the deck lessons share on the decks' screen: the cards to swap marked, the rest held still, and the screen's
/// controls taken and given back.
/// </summary>
internal static class SwapMarking
{
    public static CardManagement? Screen => CardManagement.HasInstance ? CardManagement.Instance : null;

    public static List<CardButton> Widgets(SceneObject list, bool includeInactive) =>
        list.GetAllInChildren<CardButton>(includeInactive).FindAll(widget => widget.Card != null);

    public static bool Matches(CardButton widget, List<Card> cards) =>
        widget.Card != null && cards.Exists(card => card.Id == widget.Card.Id);

    /// <summary>
    /// Marks the cards to swap and holds the others still. Where none of the named cards is there, the first card that
    /// can be swapped is marked instead, so that the lesson always has a way on.
    /// </summary>
    public static void Mark(CardManagement screen, List<Card> swapIn, List<Card> swapOut, bool includeInactive)
    {
        OnboardingStep.DisableButton(screen.doneButton.Object);
        OnboardingStep.DisableButton(screen.sortButton.Object);
        screen.DisableChangingArchetype();

        var collection = Widgets(screen.deckScreenCollectionList, includeInactive);
        var matched = false;
        foreach (var widget in collection)
        {
            var isIn = Matches(widget, swapIn) && CanSwap(screen, widget);
            matched |= isIn;
            Hold(widget, marked: isIn, enable: isIn && includeInactive);
        }
        var firstIn = matched ? null : collection.Find(widget => CanSwap(screen, widget));
        if (firstIn != null)
            Free(firstIn);

        BringIntoView(screen.deckList, swapOut);
        var deck = Widgets(screen.deckList, includeInactive);
        var position = -2;
        matched = false;
        foreach (var widget in deck)
        {
            var isOut = Matches(widget, swapOut);
            matched |= isOut;
            Hold(widget, marked: isOut, enable: isOut && includeInactive);
            var holder = widget.Object.Parent;
            if (isOut && holder != null)
                holder.SiblingIndex = position += 2;
        }
        var firstOut = matched ? null : deck.FirstOrDefault();
        if (firstOut != null)
        {
            var holder = firstOut.Object.Parent;
            if (holder != null)
                holder.SiblingIndex = 0;
            Free(firstOut);
        }
    }

    /// <summary>
    /// The deck's row makes widgets only for the cards in view, and on a narrow screen it shows fewer of them: the named
    /// cards go to its front, where they are marked anyway, and are given their widgets now, so that the lesson marks
    /// the cards it names whatever the shape of the screen.
    /// </summary>
    private static void BringIntoView(SceneObject list, List<Card> cards)
    {
        var entries = list.GetAllInChildren<CardButtonProxy>(includeInactive: true)
            .FindAll(entry => entry.Object.Parent == list);
        var named = entries.FindAll(entry =>
            entry.Content != null && cards.Exists(card => card.Id == entry.Content.Id)
        );
        if (named.TrueForAll(entry => entry.Widget != null))
            return;

        foreach (var (place, entry) in named.Index())
            entry.Object.SiblingIndex = place * 2;
        Layout.RebuildAll();
        entries.ForEach(entry => entry.UpdateVisibility());
    }

    /// <summary>A spare copy is fed, not swapped: only a card of the collection proper can go into the deck.</summary>
    private static bool CanSwap(CardManagement screen, CardButton widget) =>
        widget.Card != null && !screen.Duplicates.Contains(widget.Card);

    private static void Hold(CardButton widget, bool marked, bool enable)
    {
        if (marked)
        {
            OnboardingStep.AddPulse(widget.Object);
            if (enable)
                SetUsable(widget, true);
        }
        else
        {
            SetUsable(widget, false);
            SetDrag(widget, false);
        }
        SetClicks(widget, false);
    }

    private static void Free(CardButton widget)
    {
        OnboardingStep.AddPulse(widget.Object);
        SetUsable(widget, true);
        SetDrag(widget, true);
    }

    public static void SetDrag(CardButton widget, bool on)
    {
        if (widget.Object.TryGet<CardButtonDragAndDrop>(out var drag))
            drag.Enabled = on;
    }

    public static void SetClicks(CardButton widget, bool on)
    {
        if (widget.Button != null)
            widget.Button.Enabled = on;
    }

    public static void SetUsable(CardButton widget, bool on)
    {
        if (widget.Button != null)
            widget.Button.Interactable = on;
    }

    public static void DropPulse(SceneObject target)
    {
        if (!target.TryGet<UIPulse>(out var pulse))
            return;
        target.LocalScale = pulse.DefaultScale;
        pulse.RemoveNow();
    }

    /// <summary>Every card of both lists usable again, unmarked.</summary>
    public static void FreeAll(CardManagement screen)
    {
        foreach (var list in new[] { screen.deckList, screen.deckScreenCollectionList })
        {
            foreach (var widget in Widgets(list, includeInactive: true))
            {
                DropPulse(widget.Object);
                SetClicks(widget, true);
                SetUsable(widget, true);
            }
        }
    }
}
