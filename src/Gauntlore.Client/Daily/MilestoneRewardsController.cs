namespace Gauntlore.Client.Daily;

[Pending]
public sealed class MilestoneRewardsController : Component
{
    public SceneObject? UI => null;

    public int CompletedMilestones => 0;

    public SceneObject? RewardsReceivedUI => null;

    public void Deactivate() { }
}
