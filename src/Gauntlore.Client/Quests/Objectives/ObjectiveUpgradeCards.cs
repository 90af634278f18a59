/*
 * Counts levels gained rather than feedings: a matching card that rises by 3 levels in one go adds
 * 3, any other card 0.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Levels that cards gain by feeding.</summary>
public sealed class ObjectiveUpgradeCards : ObjectiveCards
{
    public override string Description => Cards(quantity > 1 ? "QS_UPGRADE_CARDS_TIMES" : "QS_UPGRADE_CARD");

    public int OnUpgradeCard(Card card, int levels) => AddProgress(Match(card) ? levels : 0);

    public override void Go() => OpenDecks(closeQuestsForTutorial: true);
}
