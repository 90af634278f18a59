/*
 * Grants each rolled feeder card with its count in one call that also notifies the server.
 */
namespace Gauntlore.Client.Rewards;

public sealed class FeederCardReward : DropRateBasedReward<FeederCard>
{
    public override void GiveReward(string giver, IReadOnlyDictionary<FeederCard, int> counts)
    {
        foreach (var (card, count) in counts)
            RewardItems.GiveFeederCard(giver, card, count, notifyServer: true);
    }
}
