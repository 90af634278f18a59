/*
 * Keeps the CanReplayDungeons gate closed while the step is active, and checks on each update
 * whether the named dungeon has been won so that it can finish.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>No fight is offered again until the player has won the named one.</summary>
public sealed class ReplayDungeonLocked : OnboardingStep
{
    public sealed class ReplayDungeonLockedConfig : OnboardingStepConfig
    {
        [Map(nameof(needToCompleteDungeon))]
        public string needToCompleteDungeonId = "";
    }

    public DungeonBase? needToCompleteDungeon;

    public override bool SendEvent(string eventName) => false;

    public override bool NeedsToComplete(string gate) => gate == "CanReplayDungeons";

    protected override void Update()
    {
        // Waits for the profile before asking the player. With no dungeon set the step does not
        // finish here, and the gate stays closed.
        if (HasProfile && needToCompleteDungeon != null && Player.HasCompletedDungeon(needToCompleteDungeon))
            Finish();
        base.Update();
    }
}
