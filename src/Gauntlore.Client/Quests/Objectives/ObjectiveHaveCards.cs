/*
 * Recounts the collection for cards that pass the inherited match and also reach the level.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Cards in the collection, of a level or above.</summary>
public sealed class ObjectiveHaveCards : ObjectiveCards
{
    public sealed class ObjectiveHaveCardsConfig : ObjectiveCardsConfig
    {
        public int level;
    }

    /// <summary>Counted from 0, shown one higher.</summary>
    public int level;

    public override string Description =>
        Cards(
            quantity > 1 ? "QS_HAVE_ACTION_CARDS" : "QS_HAVE_ACTION_CARD",
            level > 0 ? LINE_BREAK + "QS_CARD_REQUIREMENT_MINIMUM_LEVEL".LocaliseFormat(level + 1) : ""
        );

    /// <summary>
    /// Both levels count from 0, so a level of 2, shown to the player as 3, admits cards whose
    /// Level is 2 or more.
    /// </summary>
    public override bool Match(Card card) => base.Match(card) && card.Level >= level;

    public int OnRefreshCardCount() => CountUpTo(Player.Collection.Count(Match));

    public override void Go() => OpenDecks(closeQuestsForTutorial: false);
}
