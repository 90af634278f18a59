/*
 * Extends RewardsReceivedUI with one row layout, heroLayout.
 */
namespace Gauntlore.Client.Rewards;

public sealed class RaidRewardsReceivedUI : RewardsReceivedUI
{
    public RowLayout heroLayout;
}
