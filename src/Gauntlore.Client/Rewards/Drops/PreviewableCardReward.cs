/*
 * Settles on a card, adds it to the player's collection copy by copy, then refreshes the mission
 * count and reports to analytics once for the whole quantity. A named card arrives through the
 * callback that OnLoadConfig gives to RewardItems.WithCard, so the card field stays null until
 * that callback runs.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>Copies of one card: a named one, or one of a rarity that is chosen at the moment of the grant.</summary>
public sealed class PreviewableCardReward : ConfigComponent<PreviewableCardReward.PreviewableCardRewardConfig>
{
    public sealed class PreviewableCardRewardConfig : ConfigBase
    {
        public Card.ECardRarity rarity;

        [Map(ExportOnly = true)]
        public string card = "";
        public int quantity;
        public bool giveSpecificCard;
    }

    public bool giveSpecificCard;
    public Card.ECardRarity rarity;
    public Card? card;
    public int quantity;

    public bool IsSpecific => giveSpecificCard;
    public bool IsNotSpecific => !giveSpecificCard;

    public void GiveReward(string giver)
    {
        // The choice is made once, before the loop: a quantity of 3 gives three copies of one
        // card, not three separate picks.
        var given = giveSpecificCard
            ? card
            : RewardItems.AnyOf(
                CardManager.Instance.HeroDeckCards.Where(c => c.availableInShop && c.CardRarity == rarity)
            );
        if (given == null)
            return;

        for (var i = 0; i < quantity; i++)
        {
            Session.Instance.Player.AddCardToCollection(given);
            ReceivedRewardsManager.Instance.AddCardReward(giver, given);
        }
        MissionManager.OnRefreshCardCount();
        Analytics.OnGiveCardReward(given, quantity, giver);
    }

    public string GetInfoString() =>
        !giveSpecificCard ? $"{rarity} Cards = {quantity}"
        : card == null ? "Reward card not set!"
        : $"{card.Title.Localise()} = {quantity}";

    protected override void OnLoadConfig(PreviewableCardRewardConfig record)
    {
        if (record.card == "")
            return;

        // Cleared before the lookup, so that a card from an earlier load can't be granted if the
        // new one isn't found.
        card = null;
        RewardItems.WithCard(record.card, found => card = found);
    }
}
