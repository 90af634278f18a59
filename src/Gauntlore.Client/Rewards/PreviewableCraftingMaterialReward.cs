/*
 * A component without state, whose GiveReward returns without granting anything.
 */
namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class PreviewableCraftingMaterialReward : Component
{
    public void GiveReward(string giver) { }
}
