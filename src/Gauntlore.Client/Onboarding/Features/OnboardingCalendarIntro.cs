namespace Gauntlore.Client.Onboarding;

/// <summary>Opens the daily calendar in its first-time form, which shows off the month's card, until it is dismissed.</summary>
public sealed class OnboardingCalendarIntro : OnboardingStep
{
    public override bool SendEvent(string eventName)
    {
        // The map is back: the step that this one wakes hears it too, or it would wait for the next arrival.
        if (eventName == "Map")
        {
            Forward(eventName);
            return false;
        }
        return Forward(eventName);
    }

    public override bool NeedsToComplete(string gate) => gate == "ShowCalendarLoginTease";

    public void OnClickedOk()
    {
        if (DailyLoginUI.HasInstance)
            DailyLoginUI.Instance.SM.SendEvent("OK");
        SM.SendEvent("Deactivate");
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "Active")
        {
            DestroyUIElement();
            if (DailyLoginUI.HasInstance)
            {
                DailyLogin.ShowOnboardingLoginCalendar();
                DailyLoginUI.Instance.SetupOnboardingDismissButtons(OnClickedOk);
            }
        }
        else if (change.To == "Finished")
            Finish();
    }
}
