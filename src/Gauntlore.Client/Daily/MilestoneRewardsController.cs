namespace Gauntlore.Client.Daily;

[Pending]
public sealed class MilestoneRewardsController : Component
{
    public SceneObject? UI => null;

    public SceneObject? RewardsReceivedUI => null;

    public void Deactivate() { }
}
