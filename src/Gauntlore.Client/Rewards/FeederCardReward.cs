/*
 * Offers a GiveReward that takes a giver and has no effect.
 */
namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class FeederCardReward : Component
{
    public void GiveReward(string giver) { }
}
