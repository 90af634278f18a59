/*
 * Gives access to the manager of received rewards, with no settings added.
 */
namespace Gauntlore.Content.Rewards;

public static class Tallies
{
    public static ReceivedRewardsManager Received => Manager<ReceivedRewardsManager>();
}
