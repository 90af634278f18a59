/*
 * Leads the player through one card swap. Update polls until the map is free and the quest is
 * active, then starts the machine, which goes on through Intro, CardManagement, Deck, EditedDeck,
 * Outro and Finished. Controls are locked along the way: the side buttons in Intro, the deck
 * screen's in HoldTheScreen. GiveTheScreenBack reopens the deck screen both at the normal end and
 * when GiveUp cuts the lesson short, so a lock added to one needs its release in the other.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A first swap of cards: while its quest is open, the decks' button is the one way on; in the decks, the hero's
/// deck is to be opened and one card of the collection put in place of one of the deck's.
/// </summary>
public sealed class EquipCards : OnboardingStep
{
    public sealed class EquipCardsConfig : OnboardingStepConfig
    {
        [Map(nameof(swapIn), Of = typeof(Card), Missing = "")]
        public List<string> swapIn = [];

        [Map(nameof(swapOut), Of = typeof(Card), Missing = "")]
        public List<string> swapOut = [];

        [Map(nameof(equipCardsQuest), Of = typeof(Quest), Missing = "Couldn't find a quest with id ")]
        public string equipCardsQuestId = "";
    }

    public List<Card> swapIn = [];
    public List<Card> swapOut = [];
    public Quest? equipCardsQuest;

    public override bool SendEvent(string eventName) => Forward(eventName);

    /// <summary>
    /// The gates open at different ends of the lesson. While Inactive, InteractWithMap is not held
    /// but ForceQuestCollection is; in Deck both are held; in Finished only ForceQuestCollection is
    /// let go, and the others stay held for as long as the step is asked.
    /// </summary>
    public override bool NeedsToComplete(string gate) =>
        gate switch
        {
            "InteractWithMap" or "ShopUnlocked" => State != "Inactive",
            "ForceQuestCollection" => State != "Finished",
            _ => false,
        };

    /// <summary>
    /// The decks' button is left out, since Intro keeps that one enabled as the way on.
    /// </summary>
    private static IEnumerable<SceneObject> OtherSideButtons(FrontEnd front) =>
        [MailSideButton.Root, QuestsSideButton.Root, HeroesSideButton.Root, ShopSideButton.Root];

    protected override void Update()
    {
        base.Update();
        // These conditions can come true in any order and must all hold at once, so they are
        // tested on each update. The property pattern also fails when the quest machine is null,
        // and the quest is matched by Id, not by reference.
        if (
            State == "Inactive"
            && QuestUI.SM is { CurrentState: "Inactive" }
            && !HireWren.TheMapIsTaken
            && OnboardingManager.HasCompleted("CardUpgrade")
            && OnboardingManager.HasCompleted("ShopUnlocked")
            && equipCardsQuest != null
            && QuestManager.HasInstance
            && QuestManager.Instance.ActiveQuests.Exists(quest => quest.Id == equipCardsQuest.Id)
        )
            SM.SendEvent("ObjectiveOpenCardManagement");
        else if (State == "CardManagement" && SwapMarking.Screen != null && NothingToSwap(SwapMarking.Screen))
            GiveUp(SwapMarking.Screen);
    }

    /// <summary>With no card to put in, the deck cannot be opened, and the lesson must not hold the screen.</summary>
    private static bool NothingToSwap(CardManagement screen) =>
        screen.Archetype != null && screen.GetEquipableCardsCount(screen.Archetype) == 0;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        // The screen may be null, for instance when Intro runs on the map. Each state then skips
        // its work on the screen but still shows its box and moves on.
        var screen = SwapMarking.Screen;
        switch (change.To)
        {
            case "Intro":
                CreateNextMessageUI();
                if (FrontEnd.HasInstance)
                {
                    foreach (var button in OtherSideButtons(FrontEnd.Instance))
                        DisableButton(button);
                    EnableButton(DecksSideButton.Root);
                    AddPulse(DecksSideButton.Root);
                }
                break;
            case "CardManagement":
                if (FrontEnd.HasInstance)
                {
                    // Undoes what Intro did to the side buttons, so that they work again once the
                    // player is back on the map.
                    RemovePulse(DecksSideButton.Root);
                    foreach (var button in OtherSideButtons(FrontEnd.Instance))
                        EnableButton(button);
                }
                if (screen != null)
                    HoldTheScreen(screen);
                DestroyUIElement();
                CreateNextMessageUI();
                break;
            case "Deck":
                DestroyUIElement();
                if (screen != null)
                {
                    RemovePulse(screen.editDeckButton.Object);
                    SwapMarking.Mark(screen, swapIn, swapOut, includeInactive: false);
                }
                CreateNextMessageUI();
                break;
            // A state only passed through: it stills the swapped cards and sends the machine
            // straight on to Outro.
            case "EditedDeck":
                if (screen != null)
                    StillTheSwapped(screen);
                SM.SendEvent("Outro");
                break;
            case "Outro":
                UIVisibilityProxy<Card>.ClearPool();
                DestroyUIElement();
                // Completion is recorded before the closing box is answered, so the swap counts
                // even if the player never dismisses it.
                OnboardingManager.CompleteStep(this);
                // Finished is sent only from the box's callback, so the buttons locked by
                // HoldTheScreen stay locked until the player has read it.
                CreateNextMessageUI(() => SM.SendEvent("Finished"));
                if (screen != null)
                    SwapMarking.FreeAll(screen);
                break;
            case "Finished":
                DestroyUIElement();
                Object.Destroy();
                // This still works after the destroy call because the method is static and needs
                // only the screen.
                if (screen != null)
                    GiveTheScreenBack(screen, leave: true);
                break;
        }
    }

    private static void HoldTheScreen(CardManagement screen)
    {
        DisableButton(screen.backButton.Object);
        DisableButton(screen.storeButton.Object);
        SetInteractable(screen.deckManagementUI, false);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, false);
        DisableButton(screen.heroAbilitiesButton.Object);
        DisableButton(screen.collectionButton.Object);
        // With the other ways shut, the edit button and the hero tiles are pointed at as the way
        // into the deck.
        AddPulse(screen.editDeckButton.Object);
        foreach (var tile in screen.heroes.Children)
            AddPulse(tile);
        foreach (var widget in SwapMarking.Widgets(screen.deckList, includeInactive: false))
            SwapMarking.SetClicks(widget, false);
    }

    /// <summary>The two cards just swapped stay where they are now.</summary>
    private void StillTheSwapped(CardManagement screen)
    {
        // The lists are searched crosswise because the swap has already happened: a card from
        // swapOut now lies in the collection, and one from swapIn in the deck.
        var swapped = SwapMarking
            .Widgets(screen.deckScreenCollectionList, includeInactive: false)
            .Where(widget => SwapMarking.Matches(widget, swapOut))
            .Concat(
                SwapMarking
                    .Widgets(screen.deckList, includeInactive: false)
                    .Where(widget => SwapMarking.Matches(widget, swapIn))
            );
        foreach (var widget in swapped)
        {
            SwapMarking.SetDrag(widget, false);
            SwapMarking.DropPulse(widget.Object);
        }
    }

    /// <summary>
    /// Called from Update once a hero is chosen whose count of equipable cards is 0; while no hero
    /// is chosen the lesson goes on waiting. The step is marked complete so that it does not block
    /// the lessons that ask for it, and the player stays in the decks.
    /// </summary>
    private void GiveUp(CardManagement screen)
    {
        Log.Warning("The hero has no card to put in the deck; the swapping lesson is passed over");
        OnboardingManager.CompleteStep(this);
        DestroyUIElement();
        Object.Destroy();
        GiveTheScreenBack(screen, leave: false);
    }

    /// <param name="leave">Whether to take the player back out to the map, as at the lesson's end.</param>
    private static void GiveTheScreenBack(CardManagement screen, bool leave)
    {
        EnableButton(screen.heroAbilitiesButton.Object);
        EnableButton(screen.collectionButton.Object);
        EnableButton(screen.backButton.Object);
        EnableButton(screen.storeButton.Object);
        SetInteractable(screen.deckManagementUI, true);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, true);
        EnableButton(screen.doneButton.Object);
        EnableButton(screen.sortButton.Object);
        screen.EnableChangingArchetype();
        RemovePulse(screen.editDeckButton.Object);
        foreach (var tile in screen.heroes.Children)
            RemovePulse(tile);
        SwapMarking.FreeAll(screen);
        // Leaving comes last, when every control is usable again. The quest panel is activated
        // only after both Back events, and only if a collection is to be forced.
        if (leave)
        {
            screen.SM.SendEvent("Back");
            screen.SM.SendEvent("Back");
            if (QuestUI.SM != null && QuestUI.ShouldForceCollection)
                QuestUI.SM.SendEvent("Activate");
        }
    }

    /// <summary>The panel's own button, by which it is entered.</summary>
    internal static void SetInteractable(SceneObject holder, bool usable)
    {
        // A holder without a Button is left as it is.
        if (holder.TryGet<Button>(out var button))
            button.Interactable = usable;
    }
}
