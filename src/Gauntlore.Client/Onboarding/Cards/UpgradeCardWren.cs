/*
 * Two state machines meet here: the step's own, which says how far the lesson has come, and the
 * screen's, which says where the player is. Entering "CardManagement" locks the screen and starts
 * a short countdown; Update then marks a card and, frame by frame, turns the screen's state into
 * the message to show. "Outro" completes the step and shows the last message, whose callback sends
 * "Finished", and that gives the screen back. If there is no card or feeder to use, PassOver ends
 * the lesson early and unlocks the screen itself.
 */
using System.Collections;
using static Gauntlore.Client.Onboarding.FeedingLesson;

namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Feeding a card, in the decks' screen, for the second hero: one of her cards that can still grow is marked, then a
/// feeder and the confirm button, and a last word when it is done. Everything else on the screen waits meanwhile.
/// </summary>
public sealed class UpgradeCardWren : OnboardingStep
{
    /// <summary>
    /// The number of a member is the index of its message, so TapUpgrade shows message 1;
    /// reordering them changes the words shown.
    /// </summary>
    public enum EMessageState
    {
        TapCard,
        TapUpgrade,
        ChooseFeeders,
        TapConfirm,
        Invalid,
    }

    /// <summary>
    /// Equal to (int)Invalid, which Update never shows, so only "Outro" brings up message 4.
    /// </summary>
    private const int ClosingMessage = 4;

    public Card? forceUpgradeCard;
    public FeederCard? feederCardToUse;
    public Archetype? archetype;

    [Runtime]
    public EMessageState CurrentMessageState = EMessageState.Invalid;

    /// <summary>The hero's deck is laid out a frame after it is chosen; the card is marked once it stands.</summary>
    private int framesToMark = -1;

    public override bool SendEvent(string eventName) => Forward(eventName);

    /// <summary>
    /// The shop's gate depends on this step only once the lesson has left "Inactive".
    /// </summary>
    public override bool NeedsToComplete(string gate) =>
        gate == "ShopUnlocked" ? State != "Inactive" : gate == "CardUpgradeWren";

    /// <summary>
    /// Covers a step enabled while the screen is already open; the event goes out at the end of
    /// that frame.
    /// </summary>
    protected override void OnEnable()
    {
        var screen = Screen;
        if (screen != null && screen.IsOpen)
            StartRoutine(SendCardManagementEventNextFrame());
    }

    private IEnumerator SendCardManagementEventNextFrame()
    {
        yield return Wait.EndOfFrame;
        SM.SendEvent("OpenCardManagement");
    }

    protected override void Update()
    {
        base.Update();
        if (State != "CardManagement")
            return;
        // Set to 2, the countdown is read as 2, 1, 0: the third pass marks the card and leaves -1,
        // which stops it. On false the step has been destroyed, so nothing more may be shown.
        if (framesToMark >= 0 && framesToMark-- == 0 && !MarkTheCard())
            return;
        var next = GetMessageState();
        if (next == CurrentMessageState)
            return;
        CurrentMessageState = next;
        DestroyUIElement();
        if (next != EMessageState.Invalid)
            CreateMessageUI((int)next);
    }

    /// <summary>
    /// More than a query: run on each Update in "CardManagement", it also leaves the deck editor
    /// and moves the pulses.
    /// </summary>
    public EMessageState GetMessageState()
    {
        var screen = Screen;
        if (screen == null || !screen.Object.TryGet<StateMachine>(out var machine))
            return EMessageState.Invalid;
        switch (machine.CurrentState)
        {
            case "Deck":
                machine.SendEvent("Back");
                return EMessageState.Invalid;
            case "ChooseHero":
                return EMessageState.TapCard;
            case "CardDetails":
                if (screen.FramesInState > 0)
                {
                    foreach (var button in DeckButtons(screen, includeInactive: true))
                        RemovePulse(button.Object);
                }
                return EMessageState.TapUpgrade;
            case not "Upgrade":
                return EMessageState.Invalid;
        }

        // Returning the current state makes Update see no change, so the old message stays for
        // this frame.
        if (screen.FramesInState == 0)
            return CurrentMessageState;
        var upgrade = screen.upgradeUI;
        if (upgrade == null || upgrade.fodderList == null)
            return EMessageState.ChooseFeeders;

        var active = FeederButtons(screen).Where(button => button.Object.IsActiveInTree).ToList();
        var chosen = feederCardToUse != null ? active.Find(button => IsFeeder(button, feederCardToUse)) : null;
        if (chosen == null)
            chosen = active.FirstOrDefault();
        PointAtFeeder(screen, chosen, toFront: true);
        // PointAtFeeder touches only the feeder it is given, so a pulse left on an earlier choice
        // is cleared here.
        foreach (var other in FeederButtons(screen, includeInactive: true))
        {
            if (other != chosen)
                RemovePulse(other.Object);
        }
        return EMessageState.ChooseFeeders;
    }

    /// <summary>The card to mark: the named one, else one of its element, else the first, of those that can grow.</summary>
    internal CardButton? ChooseCard(IEnumerable<CardButton> buttons) =>
        FeedingLesson.ChooseCard(buttons, forceUpgradeCard);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        var screen = Screen;
        switch (change.To)
        {
            case "CardManagement":
                if (screen != null)
                    HoldTheScreen(screen);
                break;
            case "Outro":
                DestroyUIElement();
                OnboardingManager.CompleteStep(this);
                CreateMessageUI(ClosingMessage, () => SM.SendEvent("Finished"));
                if (screen != null)
                    LetGoOfTheFodder(screen);
                break;
            case "Finished":
                UIVisibilityProxy<Card>.ClearPool();
                DestroyUIElement();
                Object.Destroy();
                if (screen != null)
                    GiveTheScreenBack(screen);
                break;
        }
    }

    private void HoldTheScreen(CardManagement screen)
    {
        DisableButton(screen.backButton.Object);
        DisableButton(screen.storeButton.Object);
        // Only the panel's own button stops; the cards inside stay usable until MarkTheCard
        // disables the others.
        SetInteractable(screen.deckManagementUI, false);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, false);
        DisableButton(screen.editDeckButton.Object);
        DisableButton(screen.heroAbilitiesButton.Object);
        DisableButton(screen.collectionButton.Object);
        screen.SetArchetype(archetype, false);
        screen.DisableChangingArchetype();
        framesToMark = 2;
    }

    /// <summary>Marks the card to feed; false when there is none, and the lesson is passed over.</summary>
    private bool MarkTheCard()
    {
        var screen = Screen;
        if (screen == null)
            return true;
        var chosen = ChooseCard(DeckButtons(screen).Where(button => button.Object.IsActiveInTree));
        // Only feeder cards count as fodder: with spare cards but no feeders the lesson is still
        // passed over.
        if (chosen == null || !HasFodder(Player))
        {
            PassOver(this, screen, chosen == null ? "no card of the hero can level up" : "there is nothing to feed");
            return false;
        }
        if (screen.cardDetails != null)
            AddPulse(screen.cardDetails.upgradeButton.Object);
        foreach (var card in FodderCards(screen))
            RemovePulse(card.Object);
        AddPulse(chosen.Object);
        ToFront(chosen.Object);
        // Buttons are compared, not cards, so a second copy of the chosen card is disabled too.
        foreach (var other in DeckButtons(screen))
        {
            if (other != chosen)
                SetButton(other, false);
        }
        return true;
    }
}
