/*
 * Adds one for each feeder card gained that passes the inherited rarity check; the stock held is
 * not consulted.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveCollectFeederCards : ObjectiveFeederCards
{
    /// <summary>
    /// A quantity below 2 takes the singular texts, which carry no amount.
    /// </summary>
    public override string Description =>
        quantity < 2
            ? specificRarity
                ? "QS_COLLECT_FEEDER_CARD_RARITY".LocaliseFormat(RarityName)
                : "QS_COLLECT_FEEDER_CARD".Localise()
            : specificRarity
                ? "QS_COLLECT_FEEDER_CARDS_RARITY".LocaliseFormat(Amount, RarityName)
                : "QS_COLLECT_FEEDER_CARDS".LocaliseFormat(Amount);

    public override int OnAddFeederCard(FeederCard card) => AddProgress(Fits(card) ? 1 : 0);
}
