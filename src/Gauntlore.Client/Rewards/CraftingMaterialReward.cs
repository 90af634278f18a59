/*
 * Offers a GiveReward that takes a giver and does nothing.
 */
namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class CraftingMaterialReward : Component
{
    public void GiveReward(string giver) { }
}
