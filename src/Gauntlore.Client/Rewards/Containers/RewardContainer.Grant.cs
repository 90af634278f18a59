namespace Gauntlore.Client.Rewards;

// A container never sends a command: it mirrors a grant that the server has made.
public sealed partial class RewardContainer
{
    private const string NotLoaded = "OnDemandCard hasn't been loaded - aborting!";

    /// <summary>
    /// Takes one record from <paramref name="addedCards"/> for each copy, so that containers can share a reply. A copy
    /// that the server made grown (levelled or evolved) is tallied as itself, so that what shows it afterwards shows
    /// the card the player now holds rather than its kind at its first level.
    /// </summary>
    public static void GiveRewardCard(Card card, string giver, int quantity, List<Card.CardPersistence>? addedCards)
    {
        for (var i = 0; i < quantity; i++)
            if (TakeCard(card, addedCards) is var (owned, record))
                ReceivedRewardsManager.Instance.AddCardReward(giver, IsGrown(record) ? owned : card);
        Analytics.OnGiveCardReward(card, quantity, giver);
    }

    public static void GiveSRCard(Card card, List<Card.CardPersistence>? addedCards) => TakeCard(card, addedCards);

    private static bool IsGrown(Card.CardPersistence record) => record.level > 0 || record.evolutionLevel > 0;

    /// <param name="addedCards">The cards that the server added; those used are removed.</param>
    /// <param name="randomRewardId">What the server drew, for a random set.</param>
    public void GiveReward(
        string giver,
        bool isPurchase,
        List<Card.CardPersistence>? addedCards = null,
        string? randomRewardId = null
    )
    {
        switch (type)
        {
            case RewardContainerType.Reward when basicReward != null:
                for (var i = 0; i < quantity; i++)
                    basicReward.GiveRewardWithoutNotifyingServer(giver, isPurchase, analytics: true);
                break;
            case RewardContainerType.Card when card != null:
                GiveRewardCard(card, giver, quantity, addedCards);
                break;
            case RewardContainerType.FeederCard when feederCard != null:
                RewardItems.GiveFeederCard(giver, feederCard, quantity, notifyServer: false);
                break;
            case RewardContainerType.OnDemandCard when LoadedCard is var loaded && loaded != null:
                GiveRewardCard(loaded, giver, quantity, addedCards);
                break;
            case RewardContainerType.OnDemandCard:
                Log.Error(NotLoaded);
                break;
            case RewardContainerType.RandomRewardSet when randomRewardSet != null:
                GiveDrawn(randomRewardSet, randomRewardId, giver, addedCards);
                break;
            case RewardContainerType.Wildcard when wildcard != null:
                Session.Instance.Player.AddWildcard(wildcard, notifyServer: false, quantity);
                ReceivedRewardsManager.Instance.AddWildcardReward(giver, wildcard, quantity);
                Analytics.OnGiveWildcardReward(wildcard, quantity, giver);
                break;
        }
    }

    private static (Card Owned, Card.CardPersistence Record)? TakeCard(
        Card card,
        List<Card.CardPersistence>? addedCards
    )
    {
        if (addedCards?.Find(added => added.configId == card.Id) is not { } record)
        {
            Log.Error("Card hasn't been added server side - aborting!");
            return null;
        }

        var owned = Session.Instance.Player.AddCardToCollectionWithoutNotifyingServer(card, record);
        addedCards.Remove(record);
        return (owned.Require<Card>(), record);
    }

    private void GiveDrawn(RandomRewardSet set, string? id, string giver, List<Card.CardPersistence>? addedCards)
    {
        var total = set.Quantity * quantity;
        if (set.RewardSet == RandomRewardSet.RewardSetType.BattleCard)
            RewardItems.WithCard(id, drawn => GiveRewardCard(drawn, giver, total, addedCards));
        else if (set.RewardSet == RandomRewardSet.RewardSetType.BoosterCard)
        {
            if (Find<FeederCard>(id) is var booster && booster != null)
                RewardItems.GiveFeederCard(giver, booster, total, notifyServer: false);
        }
        else if (set.MaterialType != null && Find<CraftingMaterial>(id) is var material && material != null)
        {
            for (var i = 0; i < quantity; i++)
                RewardItems.GiveMaterial(giver, material, set.Quantity);
        }
    }
}
