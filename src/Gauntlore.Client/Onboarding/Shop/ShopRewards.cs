namespace Gauntlore.Client.Onboarding;

/// <summary>The first pack that brings more than its cards: a word on what came with them.</summary>
public sealed class ShopRewards : OnboardingStep
{
    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool AllowUIDuringShop() => true;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Active":
                DestroyUIElement();
                CreateNextMessageUI(DestroyUIElement);
                break;
            case "Finished":
                DestroyUIElement();
                Finish();
                break;
        }
    }
}
