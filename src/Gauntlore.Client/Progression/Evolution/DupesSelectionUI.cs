/*
 * Builds a list of replacements for one evolution slot and passes the tapped one to EvolutionUI.
 * SetAvailableCards makes one entry per group of like copies and one for all wildcards, wiring
 * each to Choose with the id of the slot's present card and the id of the replacement. Choose
 * performs the swap and destroys the panel, so a panel serves a single swap.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// The copies and wildcards that no slot holds, copies of one evolution and rarity grouped under one entry, to swap
/// into the slot that was tapped.
/// </summary>
public sealed class DupesSelectionUI : Component, IBackButtonClosable
{
    public SceneObject cardsList;
    public Button tapToContinue;
    public CardButton cardPrefab;
    public WildcardButton wildcardPrefab;

    public void Close() => Object.Destroy();

    public void SetAvailableCards(List<Card> cards, List<Wildcard> wildcards, string card_id_to_swap)
    {
        var evolution = EvolutionUI.Instance;
        List<(CardButton Entry, int Count)> entries = [];
        foreach (var card in cards.OrderBy(card => card.EvolutionLevel))
        {
            // Two copies at level 0 and one at level 1, all of one rarity, give two entries: the
            // first marked "x2", the second without a number.
            var index = entries.FindIndex(entry =>
                entry.Entry.Card!.EvolutionLevel == card.EvolutionLevel
                && entry.Entry.Card.CardRarity == card.CardRarity
            );
            if (index >= 0)
            {
                var (entry, count) = entries[index];
                // The tuple is a value, so the raised count has to be written back into the list.
                entries[index] = (entry, count + 1);
                entry.quantity.SetActive(true);
                entry.quantity.GetInChildren<Label>(includeInactive: true)!.Text = $"x{count + 1}";
                continue;
            }

            var widget = cardPrefab.Clone(cardsList);
            widget.Object.SetActive(true);
            widget.SetCard(card);
            widget.UpdateAppearance(particles: false, force: true);
            widget.quantity.SetActive(false);
            widget.Object.Name = $"Swap {card.PersistenceId}";
            // The group's first copy is the one swapped in; later copies only raise the number.
            var chosen = card.PersistenceId;
            if (widget.Button != null)
                widget.Button.Clicked.Set(() => Choose(evolution, card_id_to_swap, chosen));
            entries.Add((widget, 1));
        }
        if (wildcards.Count > 0)
        {
            var widget = wildcardPrefab.Clone(cardsList);
            widget.Object.SetActive(true);
            widget.Card = wildcards[0];
            widget.Object.Name = "Swap wildcard";
            widget.ShowQuantity(wildcards.Count > 1 ? $"x{wildcards.Count}" : $"{wildcards.Count}");
            var chosen = wildcards[0].Id;
            if (widget.Object.TryGet<Button>(out var button))
                button.Clicked.Set(() => Choose(evolution, card_id_to_swap, chosen));
        }
        // From five card entries on, negative spacing makes them overlap to take less width; the
        // wildcard entry is not counted.
        if (entries.Count > 4 && cardsList.TryGet<RowLayout>(out var row))
            row.Spacing = -70;
    }

    private void Choose(EvolutionUI evolution, string swapped, string chosen)
    {
        evolution.SwapCards(swapped, chosen);
        Object.Destroy();
    }
}
