/*
 * Enters bounties among the run modes, with their own order and team rules, and pulls the bounty
 * manager's data on arrival, whatever the played flag says.
 */
namespace Gauntlore.Client.Modes;

/// <summary>Heroes sent out on the bounty board's hunts.</summary>
public sealed class BountiesMode : RunMode
{
    public override EGameMode Mode => EGameMode.Bounties;

    public override int Order => AfterShop + 30;

    public override TeamRules TeamRules => new BountyTeamRules();

    public override void Arrived(DungeonFlow run, bool played)
    {
        if (BountyManager.HasInstance)
            BountyManager.Instance.Pull();
    }
}
