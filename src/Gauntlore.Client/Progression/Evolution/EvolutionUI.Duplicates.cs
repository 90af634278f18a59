namespace Gauntlore.Client.Progression;

/// <summary>Swapping what a duplicate slot holds for a copy or wildcard that no slot holds.</summary>
public sealed partial class EvolutionUI
{
    public void ShowDupesSelectionUI(string card_id)
    {
        var picker = dupesSelectionUI.Clone(Object);
        picker.Object.SetActive(true);
        var (cards, wildcards) = GetCardsUnused();
        if (picker.Object.TryGet<Button>(out var root))
            root.Clicked.Set(picker.Close);
        picker.tapToContinue.Clicked.Set(picker.Close);
        picker.SetAvailableCards(cards, wildcards, card_id);
        ButtonInputManager.Instance.AddUIToClose(picker);
    }

    /// <summary>The copies and wildcards of the card's kind and rarity that no slot holds.</summary>
    public (List<Card> Cards, List<Wildcard> Wildcards) GetCardsUnused()
    {
        var card = SelectedCard;
        if (card == null)
            return ([], []);
        var all = CardManagement.HasInstance ? CardManagement.Instance.GetDuplicatesForEvolution(card) : [];
        var pool = Player.Wildcards.FindAll(wildcard => wildcard.rarity == card.CardRarity);
        var (usedCards, usedWildcards) = GetCardsUsed();
        return (
            [.. all.Where(copy => !usedCards.Contains(copy)).Distinct()],
            [.. pool.Take(Math.Max(0, pool.Count - usedWildcards.Count))]
        );
    }

    /// <summary>One for one: the number of filled slots, the preview and the price stay as they were.</summary>
    public void SwapCards(string card_id, string new_card_id)
    {
        var (cards, wildcards) = GetCardsUnused();
        SceneObject? kept = null;
        foreach (var slot in dupesSection.dupesList.Children)
        {
            var copy = slot.GetInChildren<CardButton>();
            var wildcard = slot.GetInChildren<WildcardButton>();
            var holds =
                copy != null && copy.Card != null
                    ? copy.Card.PersistenceId == card_id
                    : wildcard != null && wildcard.Card != null && wildcard.Card.Id == card_id;
            if (!holds)
                continue;
            // The slot keeps its empty plate; only what lay on it goes.
            (copy != null ? copy.Object : wildcard!.Object).DestroyNow();
            kept = slot;
            break;
        }
        if (kept == null)
        {
            Log.Error($"Evolution UI: Error swapping card {card_id} and card {new_card_id}");
            return;
        }

        var free = cards.Find(copy => copy.PersistenceId == new_card_id);
        if (free != null)
        {
            PutCopy(kept, free);
            return;
        }
        var freeWildcard = wildcards.Find(wildcard => wildcard.Id == new_card_id);
        if (freeWildcard != null)
            PutWildcard(kept, freeWildcard);
    }
}
