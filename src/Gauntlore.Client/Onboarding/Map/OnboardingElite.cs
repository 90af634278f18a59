/*
 * Turns the dungeon screen to its elite fights and explains them, once the sequence's first
 * dungeon is open on elite. The screen's opening event activates the step, and the state change to
 * Active shows the message. OK goes back to the state machine, whose Finished state ends the step.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>The first time a location's elite fights are open, its screen turns to them and says why.</summary>
public sealed class OnboardingElite : OnboardingStep
{
    public override bool SendEvent(string eventName)
    {
        var sequence = FrontEnd.HasInstance ? FrontEnd.Instance.DungeonSequence : null;
        if (eventName == "OpenDungeonScreen" && sequence != null)
        {
            // Only the first dungeon is tested; an empty sequence gives null and the event is
            // forwarded.
            var first = sequence.dungeons.FirstOrDefault();
            if (first != null && DungeonManager.Instance.IsDungeonOpen(first, DungeonBase.EDungeonDifficulty.ELITE))
            {
                if (DungeonFlow.Instance.Difficulty != DungeonBase.EDungeonDifficulty.ELITE)
                    FrontEnd.Instance.dungeonsUI.OpenEliteDungeons();
                SM.SendEvent("Activate");
                // Taking the event stops the manager from offering it to later steps.
                return true;
            }
        }
        return Forward(eventName);
    }

    public void OnClickedOk() => SM.SendEvent("OK");

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "Active")
        {
            DestroyUIElement();
            if (HasNextMessage())
                CreateNextMessageUI(OnClickedOk);
            else
                SM.SendEvent("Deactivate");
        }
        else if (change.To == "Finished")
            Finish();
    }
}
