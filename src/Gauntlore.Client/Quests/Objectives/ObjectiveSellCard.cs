/*
 * Counts sold cards that pass the filter shared by card objectives; a card that fails it adds 0.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveSellCard : ObjectiveCards
{
    public override string Description => Cards(quantity > 1 ? "QS_SELL_ACTION_CARDS" : "QS_SELL_ACTION_CARD");

    public int OnSellCard(Card card) => AddProgress(Match(card) ? 1 : 0);

    public override void Go() => OpenDecks(closeQuestsForTutorial: false);
}
