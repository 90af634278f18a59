/*
 * Carries a named, timed event that reports no ranked rewards and no milestones.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class PitEvent : TimedResource
{
    public string eventName = "";

    public bool HasRankedRewards => false;

    /// <summary>Milliseconds since 1970.</summary>
    public double EventEnd => end;

    public List<MilestoneReward> Milestones => [];
}
