namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The first fragments: a word on what they are for, over the screen that brought them, which OK puts away. The step
/// is done as soon as it speaks, so that a restart does not bring it back; the shop's lesson follows.
/// </summary>
public sealed class FragmentsIntro1 : OnboardingStep
{
    public override bool AllowUIDuringShop() => true;

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                CreateNextMessageUI(OnClickOk);
                InFrontOfWhatBroughtThem();
                OnboardingManager.CompleteStep(this);
                break;
            case "Finished":
                DestroyUIElement();
                OnboardingManager.SendEvent("FragmentsIntro2");
                Object.Destroy();
                break;
        }
    }

    /// <summary>A pop-up that brought the fragments may stand in front of the tutorial's layer: the words go over it.</summary>
    private void InFrontOfWhatBroughtThem()
    {
        if (UIElementInstance == null)
            return;
        SceneObject? over = null;
        if (Pit.HasInstance && Pit.Instance.milestoneRewardsController is var track && track != null)
            over = track.RewardsReceivedUI;
        if (over == null && CardManagement.HasInstance && CardManagement.Instance.IsOpen && FrontEnd.HasInstance)
            over = FrontEnd.Instance.activeRewardsReceivedUI;
        if (over == null && CardOpeningUI.IsActive)
            over = CardOpeningUI.Instance.Object;
        if (over != null)
            UIElementInstance.SetParent(over, keepWorld: true);
    }

    /// <summary>Puts away the screen that brought the fragments, and goes on to the shop.</summary>
    public void OnClickOk()
    {
        if (CardOpeningUI.IsActive)
            CardOpeningUI.Instance.SM.SendEvent("Deactivate");
        if (
            CardManagement.HasInstance
            && CardManagement.Instance.IsOpen
            && FrontEnd.HasInstance
            && FrontEnd.Instance.activeRewardsReceivedUI is var popUp
            && popUp != null
        )
        {
            CardManagement.Instance.OnCloseDetails();
            popUp.Destroy();
            FrontEnd.Instance.activeRewardsReceivedUI = null;
            CardManagement.Instance.SM.SendEvent("Quit");
        }
        SM.SendEvent("Finish");
    }
}
