namespace Gauntlore.Client.Hub;

// The decks' part of the hub: the way to their screen, and the check before a building whose fights want a deck
// within its limits.
public sealed partial class FrontEnd
{
    public void OpenDecks() => CardManagement.Open();

    /// <summary>Offers to open the decks on a hero who holds too many copies of a card.</summary>
    /// <returns>Whether it did, so that the building waits.</returns>
    internal static bool OffersToMendDeck()
    {
        var hero = Player.GetArchetypeWithTooManyDuplicates();
        if (hero == null)
            return false;

        MessageBoxManager.Instance.Enqueue(
            "CARD_DUPLICATE_LIMIT_WARNING".Localise(),
            canDismiss: true,
            MessageBox.YesOrNo(() => CardManagement.Open(hero, editDeck: true))
        );
        return true;
    }
}
