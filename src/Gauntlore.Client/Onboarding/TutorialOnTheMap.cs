/*
 * Answers questions about the tutorial by asking OnboardingManager afresh each time, with FrontEnd
 * and BuyCards consulted for one question each, so it keeps no state of its own. Events pass in
 * through Offer and OfferToAll, while NextLine and Confirm act on the conversation or message that
 * is active now.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>What the lessons hear of the map and answer the hub: the steps under way, as the manager holds them.</summary>
public sealed class TutorialOnTheMap : TutorialLink
{
    protected override void Offer(string happened) => OnboardingManager.SendEvent(happened);

    protected override void OfferToAll(string happened) => OnboardingManager.SendEventToAll(happened);

    protected override bool IsOpen(string gate) => OnboardingManager.HasCompleted(gate);

    protected override bool HoldsTheFloor => OnboardingManager.HasTheFloor;

    protected override bool TakesTheArrival => OnboardingManager.GetStep<ElementalFirstDungeon>() != null;

    protected override bool HasPassedLogInStep(Player player) =>
        FrontEnd.HasInstance && FrontEnd.Instance.HasPassedAuthenticationPrerequisite(player);

    protected override bool KeepsBuildingsShut => OnboardingManager.GetStep<IDisableMapItems>() != null;

    protected override bool KeepsShut(FrontEnd.MapLocation location) => OnboardingManager.IsMapLocationLocked(location);

    /// <summary>
    /// With no BountyIntro step the null test ends the check before a state machine is required of
    /// it.
    /// </summary>
    protected override bool PointsAtBountyBoard =>
        OnboardingManager.GetStep<BountyIntro>() is var intro
        && intro != null
        && intro.Require<StateMachine>().CurrentState == "PulseBountyBoard";

    protected override bool HoldsPurse => BuyCards.IsPurseHeld;

    /// <summary>
    /// Returns true whenever a conversation is active, whichever branch is taken, and false only
    /// when there is none.
    /// </summary>
    protected override bool NextLine()
    {
        var conversation = OnboardingManager.ActiveConversation;
        if (conversation == null)
            return false;

        var next = conversation.NextButton;
        // Closes only when the next button is active and its UIShowHide is Showing. Otherwise, as
        // when the button has no UIShowHide, the conversation moves to its next item.
        if (
            next != null
            && next.IsActiveInTree
            && next.TryGet<UIShowHide>(out var entrance)
            && entrance.State == UIShowHide.EState.Showing
        )
            conversation.Close();
        else
            conversation.ShowNextItem();
        return true;
    }

    protected override bool Confirm() =>
        OnboardingManager.ActiveMessage is var message
        && message != null
        && message.TapAnywhere != null
        && message.TapAnywhere.IsActiveInTree
        && message.OkButton != null
        && ButtonInputManager.When(message.OkButton.IsInteractable, message.OkButton.Click);
}
