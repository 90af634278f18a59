namespace Gauntlore.Client.Onboarding;

/// <summary>A pack bought for Hald: the shop narrowed to it, and a word on the way in.</summary>
public sealed class BuyCardsHald : BuyCards
{
    protected override void Update()
    {
        base.Update();
        if (State == "CardShop")
            PackPass();
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "CardShop")
        {
            RestrictShop();
            DestroyUIElement();
            CreateNextMessageUI();
        }
    }
}
