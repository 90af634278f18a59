/*
 * Adds one per bounty started, whichever it is; Quest.OnBountyStarted has already judged the
 * heroes sent.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Heroes sent on bounties.</summary>
public sealed class ObjectiveStartBounty : ObjectiveBase
{
    public override string Description => Counted("QS_START_N_BOUNTIES");

    public int OnBountyStarted(string bountyId) => AddProgress(1);

    public override void Go() => BountyBoard.Open(this);
}
