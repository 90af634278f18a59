namespace Gauntlore.Client.Daily;

[Pending]
public sealed class MilestoneReward : Component
{
    public int score;

    public bool ContainsMaterial(CraftingMaterial material) => false;

    public bool ContainsFeederCard(GoToRelevantDungeonUI.FeederCardRequirements requirements) => false;

    public bool ContainsWildcard(Wildcard wildcard) => false;
}
