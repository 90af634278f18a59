/*
 * Counts the cards put into a deck that pass the filter shared by card objectives, one for each
 * matching card.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectivePutCardInDeck : ObjectiveCards
{
    public override string Description =>
        Cards(quantity > 1 ? "QS_PUT_ACTION_CARDS_IN_DECK" : "QS_PUT_ACTION_CARD_IN_DECK");

    public int OnPutCardInDeck(Card card) => AddProgress(Match(card) ? 1 : 0);

    public override void Go() => OpenDecks(closeQuestsForTutorial: true);
}
