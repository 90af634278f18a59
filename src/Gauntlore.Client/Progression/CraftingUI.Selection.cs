/*
 * Keeps the player's picks as counts per id rather than as objects: allCards holds how many units
 * of a kind may be picked, selectedCards how many are, and numCardsSelected their sum. ShowCards
 * fills the limits and wires the entries' buttons to SelectOne and TakeBack, which change the
 * counts, redraw the one entry through the action they were given, and then update the markers and
 * the ready button. GetCardsUsed turns the counts into actual cards and wildcards for the overview
 * and for crafting.
 */
namespace Gauntlore.Client.Progression;

// The cards and wildcards of the rarity below, and how many of each go into the craft.
public sealed partial class CraftingUI
{
    /// <summary>The wildcards of the rarity below stand first as one entry, then one entry for each kind of card.</summary>
    private void ShowCards()
    {
        // ShowOverview sets the requirement, so it has to run before this method; without it the
        // list is left as it was.
        var wildcard = SelectedWildcard;
        if (wildcard == null || craftingRequirement == null)
            return;
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
        // The entries are rebuilt on each visit, but selectedCards outlives them, so the refresh
        // calls below show the picks of an earlier visit again.
        CardsList.DestroyChildren();

        // Subtracting one from the enum value means the rarity just below, which relies on the
        // enum being declared in ascending order.
        var lower = Player.Wildcards.FindAll(owned => owned.rarity == wildcard.rarity - 1);
        if (lower.Count > 0)
        {
            var entry = wildcardPrefab.Clone(CardsList);
            entry.Object.SetActive(true);
            entry.Card = lower[0];
            entry.Object.Name = "Lower wildcard";
            allCards[lower[0].Id] = lower.Count;
            var key = lower[0].Id;
            if (entry.Object.TryGet<Button>(out var button))
                button.Clicked.Set(() => SelectOne(key, () => RefreshWildcard(entry, key)));
            if (entry.removeButton != null)
                entry.removeButton.Clicked.Set(() => TakeBack(key, () => RefreshWildcard(entry, key)));
            RefreshWildcard(entry, key);
        }
        if (CardManagement.HasInstance)
            foreach (var card in CardManagement.Instance.GetCardsForCrafting(wildcard.rarity - 1))
            {
                allCards[card.Id] = CardManagement.Instance.GetNumOwnedAndUsable(card);
                var widget = cardPrefab.Clone(CardsList);
                widget.Object.SetActive(true);
                widget.SetCard(card);
                widget.UpdateAppearance(particles: false, force: true);
                widget.Object.Name = $"Fodder {card.Id}";
                var key = card.Id;
                if (widget.Button != null)
                {
                    widget.Button.Interactable = true;
                    widget.Button.Clicked.Set(() => SelectOne(key, () => RefreshCard(widget, key)));
                }
                widget.removeButton.Clicked.Set(() => TakeBack(key, () => RefreshCard(widget, key)));
                RefreshCard(widget, key);
            }
        CardsScrollRect.HorizontalPosition = 0;
        Preview(WCCardsSelectionPosition, wildcard);
        CardsSelectionText.Text = "CRAFTING_SELECT_CARDS".LocaliseFormat(RarityName(wildcard.rarity));
        UpdateSelectionStatus();
    }

    private void RefreshWildcard(WildcardButton entry, string key)
    {
        var (selected, all) = (selectedCards.GetValueOrDefault(key), allCards.GetValueOrDefault(key));
        // With one unit or none there is no number; with three units the entry reads "3" while
        // nothing is picked and "2/3" after two picks.
        entry.ShowQuantity(
            all <= 1 ? null
            : selected > 0 ? $"{selected}/{all}"
            : $"{all}"
        );
        entry.ShowPicked(selected > 0);
        entry.Object.GetOrAdd<UIDesaturate>().SetDesaturation(selected >= all ? 1 : 0);
    }

    private void RefreshCard(CardButton widget, string key)
    {
        var (selected, all) = (selectedCards.GetValueOrDefault(key), allCards.GetValueOrDefault(key));
        widget.quantity.SetActive(all > 1);
        // The search includes inactive objects because the line above may just have hidden the
        // label's parent.
        widget.quantity.GetInChildren<Label>(includeInactive: true)!.Text =
            selected > 0 ? $"{selected}/{all}" : $"{all}";
        widget.removeButton.Object.SetActive(selected > 0);
        widget.selected.SetActive(selected > 0);
        widget.note.SetActive(false);
        // A card with no usable copy and no pick has 0 of 0, which would pass the comparison
        // alone; the key check keeps it from turning grey.
        widget.Desaturate = selectedCards.ContainsKey(key) && selected >= all;
        widget.UpdateAppearance(particles: false, force: true);
    }

    private void SelectOne(string key, Action refresh)
    {
        // Stopping at a complete selection keeps numCardsSelected from passing the required
        // number, which IsComplete compares for equality.
        if (craftingRequirement == null || IsComplete)
            return;
        if (selectedCards.GetValueOrDefault(key) >= allCards.GetValueOrDefault(key))
            return;
        selectedCards[key] = selectedCards.GetValueOrDefault(key) + 1;
        numCardsSelected++;
        refresh();
        UpdateSelectionStatus();
    }

    private void TakeBack(string key, Action refresh)
    {
        // Covers a key never picked as well as one already back at zero; a key taken back to zero
        // stays in the dictionary.
        if (selectedCards.GetValueOrDefault(key) == 0)
            return;
        selectedCards[key]--;
        numCardsSelected--;
        refresh();
        UpdateSelectionStatus();
    }

    private void UpdateSelectionStatus()
    {
        var required = craftingRequirement != null ? craftingRequirement.numCardsRequired : 0;
        // The first numCardsSelected markers are drawn as selected: with three required and one
        // picked, marker 0 is filled and markers 1 and 2 are not.
        CardsSelectedList.Fill(
            Enumerable.Range(0, required),
            markerPrefab,
            (marker, i) =>
            {
                marker.Object.SetActive(true);
                marker.Sprite = i < numCardsSelected ? SelectedImage : NotSelectedImage;
            }
        );
        ReadyButton.Interactable = IsComplete;
        ReadyButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(IsComplete ? 0 : 1);
        if (IsComplete)
            ReadyButton.Object.GetOrAdd<UIPulse>();
        else if (ReadyButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }

    /// <summary>The wildcards selected, then a fresh, free copy for each card unit selected.</summary>
    public (List<Card> Cards, List<Wildcard> Wildcards) GetCardsUsed()
    {
        List<Card> cards = [];
        List<Wildcard> wildcards = [];
        // Holds the persistence ids of the copies picked so far and goes into each lookup, so that
        // two units of one card can resolve to two different copies.
        HashSet<string> taken = [];
        foreach (var (key, count) in selectedCards)
        {
            var owned = Player.Wildcards.Find(wildcard => wildcard.Id == key);
            if (owned != null)
            {
                // Wildcards are not told apart: the first owned one with this id is repeated, and
                // a count of zero adds nothing.
                wildcards.AddRange(Enumerable.Repeat(owned, count));
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var card = CardManagement.HasInstance ? CardManagement.Instance.GetCardForCrafting(key, taken) : null;
                if (card == null)
                {
                    // The missing unit is skipped, so the result can be shorter than the
                    // selection; Craft compares the totals for this reason.
                    Log.Error($"Crafting - Couldn't find more cards with config id: {key}");
                    continue;
                }
                cards.Add(card);
                taken.Add(card.PersistenceId);
            }
        }
        return (cards, wildcards);
    }
}
