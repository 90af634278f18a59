/*
 * Settles on one feeder card, then records and adds its copies one at a time, each with its own
 * notice to the server, and reports the total to analytics at the end. If no card is found, the
 * grant ends before any of this happens.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>Copies of one feeder card: a named one, or one of a rarity that is chosen at the moment of the grant.</summary>
public sealed class PreviewableFeederCardReward
    : ConfigComponent<PreviewableFeederCardReward.PreviewableFeederCardRewardConfig>
{
    public sealed class PreviewableFeederCardRewardConfig : ConfigBase
    {
        public Card.ECardRarity rarity;

        [Map(Missing = "Unable to find feeder card with id ")]
        public string card = "";
        public int quantity;
        public bool giveSpecificCard;
    }

    public bool giveSpecificCard;
    public Card.ECardRarity rarity;
    public FeederCard? card;
    public int quantity;

    public bool IsSpecific => giveSpecificCard;
    public bool IsNotSpecific => !giveSpecificCard;

    /// <summary>
    /// The shop's exclusions apply only while a Shop exists; without one, every loaded feeder card
    /// of the rarity can be chosen. The query runs anew on each use, so it follows the current
    /// rarity and exclusion list.
    /// </summary>
    private IEnumerable<FeederCard> Candidates =>
        ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .Except(Shop.HasInstance ? Shop.Instance.feederCardsToExclude : [])
            .Where(candidate => candidate.rarity == rarity);

    public void GiveReward(string giver)
    {
        // A named card skips Candidates altogether, so neither the rarity nor the shop's
        // exclusions limit it.
        var given = giveSpecificCard ? card : RewardItems.AnyOf(Candidates);
        if (given == null)
            return;

        for (var i = 0; i < quantity; i++)
        {
            ReceivedRewardsManager.Instance.AddFeederCardReward(giver, given, 1);
            Session.Instance.Player.AddFeederCard(given, notifyServer: true);
        }
        Analytics.OnGiveFeederCardReward(given, quantity, giver);
    }

    public string GetInfoString() =>
        giveSpecificCard && card != null
            ? $"{card.cardName.Localise()} = {quantity}"
            : $"{rarity} Feeder Cards = {quantity}";
}
