namespace Gauntlore.Client.Modes;

[Pending]
public sealed class PitEvent : TimedResource
{
    public string eventName = "";

    public bool HasRankedRewards => false;

    public List<MilestoneReward> Milestones => [];
}
