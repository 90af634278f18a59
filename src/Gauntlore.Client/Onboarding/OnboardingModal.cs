namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A few words that wait for their moment: the activation event shows the step's conversations and then its
/// messages, one at each "Active", and the feature of the same name stays closed until they have been read.
/// </summary>
public class OnboardingModal : OnboardingStep
{
    public sealed class OnboardingModalConfig : OnboardingStepConfig
    {
        public string activateEvent = "";
    }

    public string ActivateEvent = "";

    public override bool SendEvent(string eventName)
    {
        if (eventName == ActivateEvent)
        {
            // Some screens send it twice as they open: a modal already under way is not started again.
            if (Forward("Activate") || State != "")
                return true;
            SM.SendEvent("Activate");
            return true;
        }
        return Forward(eventName);
    }

    public override bool NeedsToComplete(string gate) => gate == ActivateEvent;

    public void OnClickedOk() => SM.SendEvent("OK");

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "Active")
        {
            DestroyUIElement();
            if (HasNextConversation())
                CreateNextConversation(OnClickedOk);
            else if (HasNextMessage())
                CreateNextMessageUI(OnClickedOk);
            else
                SM.SendEvent("Deactivate");
        }
        else if (change.To == "Finished")
            Finish();
    }
}
