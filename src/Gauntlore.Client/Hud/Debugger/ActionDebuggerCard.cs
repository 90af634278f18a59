/*
 * Compares its card with the entry's selected one on every update, so the highlight follows clicks
 * and arrow keys alike, and filters on the card's name as well as its localised title.
 */
namespace Gauntlore.Client.Hud;

/// <summary>A card that the action debugger's combatant can cast.</summary>
public sealed class ActionDebuggerCard : ActionDebuggerRow
{
    public Card card { get; private set; }

    protected override void Update()
    {
        bg.Color = card == character.SelectedCard ? selectedColor : unselectedColor;
        Filter(character.CardFilterText.Text, card.Name);
    }

    public void SetCard(Card shown, ActionDebuggerCharacter entry)
    {
        (card, character, title.Text) = (shown, entry, shown.Title.Localise());
        button.Clicked.Set(() => entry.SetSelectedCard(shown));
    }
}
