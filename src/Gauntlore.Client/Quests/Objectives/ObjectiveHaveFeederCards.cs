/*
 * Recounts the fitting feeder cards the player holds, on a refresh and on each gain.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveHaveFeederCards : ObjectiveFeederCards
{
    public override string Description =>
        specificRarity
            ? quantity > 1
                ? "QS_HAVE_FEEDER_CARDS_RARITY".LocaliseFormat(Amount, RarityName)
                : "QS_HAVE_FEEDER_CARD_RARITY".LocaliseFormat(RarityName)
            : quantity > 1
                ? "QS_HAVE_FEEDER_CARDS".LocaliseFormat(Amount)
                : "QS_HAVE_FEEDER_CARD".Localise();

    /// <summary>
    /// The card itself is ignored, so it counts only if it is already among the player's feeder
    /// cards.
    /// </summary>
    public override int OnAddFeederCard(FeederCard card) => OnRefreshFeederCardCount();

    public int OnRefreshFeederCardCount() => CountUpTo(Player.FeederCards.Count(Fits));
}
