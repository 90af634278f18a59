/*
 * Selects which reward slot a RewardContainer describes, saves and loads.
 */
namespace Gauntlore.Client.Rewards;

public enum RewardContainerType
{
    Reward,
    Card,
    FeederCard,
    OnDemandCard,
    RandomRewardSet,
    Wildcard,
}
