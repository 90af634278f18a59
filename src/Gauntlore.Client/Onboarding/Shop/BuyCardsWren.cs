/*
 * Follows a pack from the shop to the turning over of its cards. On entering PackOpened the state
 * handler collects the card buttons from the opening UI, and Update then calls RevealNext until
 * they are all face up, which brings up the next message and empties the list.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>The first pack, bought for Wren: once every card is turned over, a word on what came out.</summary>
public sealed class BuyCardsWren : BuyCards
{
    /// <summary>Set in the editor only, if at all.</summary>
    public FeederCardButton? FeederCardToReveal;

    [Runtime]
    public List<CardButton> ActionCardsToReveal = [];

    [Runtime]
    public CardButton? ActionCardToPulse;

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map")
            HoldThePurse();
        return base.SendEvent(eventName);
    }

    protected override void Update()
    {
        base.Update();
        if (State == "CardShop")
            PackPass();
        else if (State == "PackOpened")
            RevealNext();
    }

    private void RevealNext()
    {
        // The feeder card pulses only once its face has begun to show, and the UIPulse test keeps
        // repeated Updates from adding another.
        if (
            FeederCardToReveal != null
            && FeederCardToReveal.Object.TryGet<OpacityGroup>(out var face)
            && face.Alpha > 0
            && !FeederCardToReveal.Object.Has<UIPulse>()
        )
            AddPulse(FeederCardToReveal.Object);
        if (ActionCardToPulse != null && ActionCardToPulse.IsFaceUp && !ActionCardToPulse.Object.Has<UIPulse>())
            AddPulse(ActionCardToPulse.Object);
        // The count test is needed because TrueForAll is true for an empty list: without it the
        // message would be created again on each Update after the clear below.
        if (ActionCardsToReveal.Count > 0 && ActionCardsToReveal.TrueForAll(card => card.IsFaceUp))
        {
            // Its OK puts the words away, as the opening goes on under them.
            CreateNextMessageUI(DestroyUIElement);
            ActionCardsToReveal.Clear();
            (ActionCardToPulse, FeederCardToReveal) = (null, null);
        }
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "CardShop":
                RestrictShop();
                DestroyUIElement();
                CreateNextMessageUI();
                break;
            case "PackOpened":
                // With no opening UI the list is empty and the card to pulse is null, so
                // RevealNext shows no message.
                ActionCardsToReveal = CardOpeningUI.HasInstance
                    ? [.. CardOpeningUI.Instance.CardLayout.GetAllInChildren<CardButton>()]
                    : [];
                ActionCardToPulse = ActionCardsToReveal.FirstOrDefault();
                break;
        }
    }
}
