/*
 * Keeps the rarity filter for feeder card objectives and passes it on when opening dungeons;
 * subclasses decide what a gained card does to the progress.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Feeder cards, of one rarity or any.</summary>
public abstract class ObjectiveFeederCards : ObjectiveBase
{
    public sealed class ObjectiveHaveFeederCardsConfig : ObjectiveConfig
    {
        public bool specificRarity;
        public Card.ECardRarity rarity;
    }

    public bool specificRarity;
    public Card.ECardRarity rarity;

    protected string RarityName => Card.GetRarityString(rarity);

    public abstract int OnAddFeederCard(FeederCard card);

    /// <summary>
    /// Without specificRarity the rarity field is ignored.
    /// </summary>
    protected bool Fits(FeederCard card) => !specificRarity || card.rarity == rarity;

    public override void Go() => GoToRelevantDungeonUI.Open(() => { }, specificRarity, rarity);
}
