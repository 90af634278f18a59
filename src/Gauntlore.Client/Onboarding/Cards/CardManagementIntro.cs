namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Three boxes about the decks: back on the map once the first swap is done, the decks are opened for a word on
/// what they hold, and the first pack bought is explained.
/// </summary>
public sealed class CardManagementIntro : OnboardingStep
{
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
                Box("ONBOARDING_CARD_MANAGEMENT_2", null);
                break;
            case "BoughtPack":
                Box(
                    "ONBOARDING_CARD_MANAGEMENT_3",
                    () =>
                    {
                        OpenDecks();
                        Finish();
                    }
                );
                break;
        }
    }

    /// <summary>The decks may already stand open, when the box was read there.</summary>
    private static void OpenDecks()
    {
        if (!CardManagement.HasInstance || !CardManagement.Instance.IsOpen)
            CardManagement.Open();
    }

    private static void Box(string tag, Action? ok) => MessageBoxManager.Tell(tag.Localise(), ok);
}
