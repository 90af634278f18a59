namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Three boxes about the decks: back on the map once the first swap is done, the decks are opened for a word on
/// what they hold, with the shop's button pointed at, and the first pack bought is explained, with the deck's button
/// pointed at. Once the decks have been opened for it the lesson counts as met, so that a restart does not bring it
/// back; the pack's word is for the same sitting.
/// </summary>
public sealed class CardManagementIntro : OnboardingStep
{
    // Set once the last box is read: the deck's button is pointed at until the player opens the deck or leaves.
    private bool pointingAtTheDeck;

    public override bool SendEvent(string eventName)
    {
        var taken = Forward(eventName);
        // The shop's own lessons hear of the purchase too: one of them may be paying for it.
        return taken && eventName != "BoughtPack";
    }

    protected override void Update()
    {
        base.Update();
        if (State == "DeckSizeIncrease" && !ProgressEvents.IsShowing && !HireWren.SomethingElseIsUp)
            SM.SendEvent("CardManagementMessage");
        if (pointingAtTheDeck && (!Decks.IsOpen || Decks.SM.CurrentState == "Deck"))
        {
            pointingAtTheDeck = false;
            RemovePulse(Decks.editDeckButton.Object);
            Finish();
        }
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "CardManagementMessage":
                Box("ONBOARDING_CARD_MANAGEMENT_1", OpenDecks);
                break;
            case "CardManagement":
                OnboardingManager.CompleteStep(this);
                if (CardManagement.HasInstance)
                    AddPulse(Decks.storeButton.Object);
                Box("ONBOARDING_CARD_MANAGEMENT_2", null);
                break;
            case "BoughtPack":
                if (CardManagement.HasInstance)
                    RemovePulse(Decks.storeButton.Object);
                Box("ONBOARDING_CARD_MANAGEMENT_3", PointAtTheDeck);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (CardManagement.HasInstance)
        {
            RemovePulse(Decks.storeButton.Object);
            RemovePulse(Decks.editDeckButton.Object);
        }
        base.OnDestroy();
    }

    private void PointAtTheDeck()
    {
        OpenDecks();
        if (!CardManagement.HasInstance)
        {
            Finish();
            return;
        }
        AddPulse(Decks.editDeckButton.Object);
        pointingAtTheDeck = true;
    }

    private static CardManagement Decks => CardManagement.Instance;

    /// <summary>The decks may already stand open, when the box was read there.</summary>
    private static void OpenDecks()
    {
        if (!CardManagement.HasInstance || !CardManagement.Instance.IsOpen)
            CardManagement.Open();
    }

    private static void Box(string tag, Action? ok) => MessageBoxManager.Tell(tag.Localise(), ok);
}
