/*
 * Runs one card-pack lesson from three entry points: SendEvent reacts to named events, Update
 * polls for the quest, and OnStateMachineStateChange sets up the buttons and messages for the
 * state just entered. NeedsToComplete reads the same State, so the answers at the gates change
 * together with the buttons. While the state is Inactive, Update waits for IsQuestOpen and then
 * sends the event that asks the state machine to move on.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A pack bought for Corvin, which the lesson leads to from the map: the shop stays shut until the lesson begins, and
/// once its quest is open the shop's button is the one way on.
/// </summary>
public sealed class BuyCardsCorvin : BuyCards
{
    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map")
        {
            // Shut while the lesson waits; once it has begun the shop's button is the one way on, and a later
            // "Map" (the calendar closing) leaves it be.
            if (FrontEnd.HasInstance && State == "Inactive")
                DisableButton(ShopSideButton.Root);
            // Outside the test above, so it runs on each "Map", whatever the state.
            HoldThePurse();
        }
        return base.SendEvent(eventName);
    }

    public override bool NeedsToComplete(string gate)
    {
        var inactive = State == "Inactive";
        switch (gate)
        {
            case "InteractWithMap":
                return !inactive;
            case "ForceQuestCollection" when !inactive:
                return true;
            // Reached only while Inactive, as the case above takes the other states. If the quest
            // is not open either, the gate falls to the default and gets false.
            case "ForceQuestCollection" when IsQuestOpen():
                return true;
            case "PayForPacks":
                return State is "Intro" or "CardShop";
            case "ShopCanOpen":
                return State is not ("Intro" or "CardShop");
            case "ShopUnlocked":
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The order of the tests matters: the quest's id and QuestManager.Instance are read only once
    /// the checks before them have passed.
    /// </summary>
    private bool IsQuestOpen() =>
        OnboardingManager.HasCompleted("CardUpgrade")
        && buyCardsQuest != null
        && QuestManager.HasInstance
        && QuestManager.Instance.ActiveQuests.Exists(quest => quest.Id == buyCardsQuest.Id);

    protected override void Update()
    {
        base.Update();
        // Polled on each Update; the State test stops the event from being sent again once the
        // machine has left Inactive.
        if (State == "Inactive" && QuestUI.SM is { CurrentState: "Inactive" } && IsQuestOpen())
            SM.SendEvent("ObjectiveOpenCardShop");
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (!FrontEnd.HasInstance)
            return;
        var front = FrontEnd.Instance;
        SceneObject[] others =
        [
            QuestsSideButton.Root,
            HeroesSideButton.Root,
            DecksSideButton.Root,
            MailSideButton.Root,
        ];
        switch (change.To)
        {
            case "Intro":
                CreateNextMessageUI();
                foreach (var button in others)
                    DisableButton(button);
                EnableButton(ShopSideButton.Root);
                AddPulse(ShopSideButton.Root);
                break;
            case "CardShop":
                RemovePulse(ShopSideButton.Root);
                foreach (var button in others)
                    EnableButton(button);
                RestrictShop();
                if (Screen != null)
                {
                    DisableButton(Screen.cardPacksButton.Object);
                    DisableButton(Screen.gemOffersButton.Object);
                }
                DestroyUIElement();
                CreateNextMessageUI();
                PackPass();
                break;
            case "PackOpened":
                var first = CardOpeningUI.HasInstance
                    ? CardOpeningUI.Instance.CardLayout.GetInChildren<CardButton>()
                    : null;
                // A card that already pulses does not get a second pulse.
                if (first != null && !first.Object.Has<UIPulse>())
                    AddPulse(first.Object);
                CreateNextMessageUI(DestroyUIElement);
                break;
            case "Finished":
                // Gives the button back even if the lesson ends without passing through Intro,
                // since "Map" may have disabled it while Inactive.
                EnableButton(ShopSideButton.Root);
                break;
        }
    }
}
