/*
 * Carries out the bounty lesson as its state machine moves: OnStateMachineStateChange does the
 * work for each named state. The talk's progress, the opened board and the click on the card send
 * events back to SM, which move it on. The camera lock, the hidden controls, the letterbox and the
 * party restriction outlast the state that set them; Restore undoes all four, at the end or when
 * there is no bounty to show.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The bounty board in the tavern's yard, the first time it is tapped: the light on the board, the board opened,
/// the first bounty pointed out, and only its one hero allowed to go.
/// </summary>
public sealed class BountyIntro : OnboardingStep, IDisableMapItems
{
    public SceneObject? godRayTemplate;

    [Runtime]
    public SceneObject? GodRay;

    /// <summary>
    /// The button being listened to, kept so the handler can be taken off again.
    /// </summary>
    private Button? cardButton;

    /// <summary>
    /// Closes no place on the map, whatever the location.
    /// </summary>
    public bool IsDisabled(FrontEnd.MapLocation location) => false;

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool NeedsToComplete(string gate) => gate == "BountyOnboarding";

    /// <summary>
    /// Looked up afresh at each access; null without a world map or a bounty place on it, so
    /// callers check it.
    /// </summary>
    private static PathedMapLocation? Board =>
        WorldMap.HasInstance
            ? WorldMap.Instance.tavernSubLocations.Find(place => place.location == FrontEnd.MapLocation.Bounty)
            : null;

    private static TouchCamera? Camera => WorldMap.HasInstance ? WorldMap.Instance.TouchCamera : null;

    /// <summary>
    /// Runs on the first click of the card: it reports the click, limits the team window to the one
    /// archetype, then stops listening so a further click doesn't report again. Restore lifts the
    /// limit.
    /// </summary>
    public void HandleBountyButtonClicked()
    {
        SM.SendEvent("BountyCardClicked");
        if (FrontEnd.HasInstance && BountyManager.HasInstance)
            FrontEnd.Instance.teamOrderWindow.SetPartyRestriction(
                Quest.PartyRequirement.SpecificArchetype,
                BountyManager.Instance.BountyOnboardingArchetype
            );
        if (cardButton != null)
            cardButton.Clicked.Remove(HandleBountyButtonClicked);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        var board = Board;
        switch (change.To)
        {
            case "BountyBoardIntro":
                CreateNextConversation(
                    null,
                    item =>
                    {
                        // The number is the index of the line about to be shown, so "OK" goes out
                        // as the second and third lines come up, not at the first.
                        if (item is 1 or 2)
                            SM.SendEvent("OK");
                    }
                );
                break;
            case "PulseBountyBoard":
                if (board != null)
                {
                    // The ray is kept in GodRay so that a later state, or OnDestroy, can lift it
                    // away.
                    GodRay = Onboarding.GodRay.Make(godRayTemplate, GodRay, board.Object);
                    if (GodRay != null)
                        Onboarding.GodRay.MoveTo(GodRay, board.Object);
                    AddPulse(board.Object);
                }
                // The map stays still from here until Restore.
                if (Camera != null)
                    Camera.DisableMovement = true;
                break;
            case "OpenBountyBoard":
                // "OK" is sent only from the callback, after the board has been opened.
                if (board != null && BountyManager.HasInstance && BountiesUI.HasInstance)
                    BountyManager.Instance.Pull(() =>
                    {
                        BountiesUI.Instance.Open();
                        SM.SendEvent("OK");
                    });
                // Outside the callback, so it doesn't depend on Pull having finished.
                SetControls(false);
                break;
            case "PulseBountyCard":
                if (LetterBox.HasInstance)
                    LetterBox.Instance.TurnOn(instant: false);
                if (board != null)
                    RemovePulse(board.Object);
                Onboarding.GodRay.LiftAway(GodRay);
                // Forgotten once lifted, so OnDestroy doesn't hand the same ray over again.
                GodRay = null;
                // The board's own words may still be under way; they make room for the first bounty's.
                var talking = OnboardingManager.ActiveConversation;
                if (talking != null)
                    talking.Close();
                // Without a card there is no talk, and Restore has by then turned off the
                // letterbox switched on above.
                if (PointAtFirstBounty())
                    CreateNextConversation();
                break;
            case "Team":
                CreateNextConversation();
                break;
            case "TheJoke":
                // The step is marked complete as the last words begin, not when they end.
                OnboardingManager.CompleteStep(this);
                // The last words end the step; without them the board would stay shut to the player for good.
                CreateNextConversation(() => SM.SendEvent("OK"));
                break;
            case "Finished":
                // The player's controls come back before the step's object is destroyed and the
                // board is left.
                Restore();
                DestroyUIElement();
                Object.Destroy();
                if (BountiesUI.HasInstance)
                {
                    BountiesUI.Instance.ClearUI();
                    BountiesUI.Instance.Back();
                }
                break;
        }
    }

    /// <summary>
    /// Without a bounty to point at, nothing would ever be clicked: the player gets the board's controls back and the
    /// step waits for the next visit, which begins its words again.
    /// </summary>
    private bool PointAtFirstBounty()
    {
        var card = BountiesUI.HasInstance ? BountiesUI.Instance.GetFirstBountyCard() : null;
        cardButton = card != null ? card.GetInChildren<Button>(includeInactive: true) : null;
        if (cardButton == null)
        {
            Log.Warning("The bounty board has no bounty to show the player");
            Restore();
            // Set back before the event goes out, so a state entered through it already finds the
            // count at the start.
            CurrentConversation = 0;
            SM.SendEvent("NoBounty");
            return false;
        }
        cardButton.Clicked.Add(HandleBountyButtonClicked);
        // The card is clickable either way; it pulses only when there is a bounty available.
        if (BountyManager.Instance.AvailableBounties.Count > 0)
            AddPulse(card!);
        return true;
    }

    /// <summary>
    /// The back button is hidden altogether, while the dimmer stays in view and only stops
    /// answering.
    /// </summary>
    private static void SetControls(bool on)
    {
        if (!BountiesUI.HasInstance)
            return;
        BountiesUI.Instance.BackButton.Object.SetActive(on);
        if (BountiesUI.Instance.DimmerButton != null)
            BountiesUI.Instance.DimmerButton.Interactable = on;
    }

    /// <summary>
    /// Each part is checked by itself, so this can run before all of them have been changed.
    /// </summary>
    private void Restore()
    {
        if (Camera != null)
            Camera.DisableMovement = false;
        if (FrontEnd.HasInstance)
            FrontEnd.Instance.teamOrderWindow.ClearPartyRestriction();
        SetControls(true);
        if (LetterBox.HasInstance)
            LetterBox.Instance.TurnOff(instant: false);
    }

    /// <summary>
    /// Covers a step destroyed midway, when the ray may still shine and the card still be listened
    /// to.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Onboarding.GodRay.LiftAway(GodRay);
        if (cardButton != null)
            cardButton.Clicked.Remove(HandleBountyButtonClicked);
    }
}
