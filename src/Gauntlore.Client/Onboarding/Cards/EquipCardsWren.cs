namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The second hero's first swap: the decks open on her, her deck is to be opened and a card swapped; the swap earns
/// a feeder card, and the lesson ends once she leaves her deck. The way out stays shut for the feeding lesson that
/// follows, which gives it back.
/// </summary>
public sealed class EquipCardsWren : OnboardingStep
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
    public Archetype? archetype;
    public FeederCard? RewardFeeder;

    /// <summary>
    /// The decks' own word and the free pack come first: while that lesson still waits for the decks to open, their
    /// opening is its, and this one waits for the next.
    /// </summary>
    public override bool SendEvent(string eventName) =>
        !(eventName == "OpenCardManagement" && DecksAreBeingShown()) && Forward(eventName);

    private static bool DecksAreBeingShown() =>
        OnboardingManager.GetStep<CardManagementIntro>() is var intro
        && intro != null
        && intro.Require<StateMachine>().CurrentState
            is "DeckSizeIncrease"
                or "CardManagementMessage"
                or "CardManagement";

    public override bool NeedsToComplete(string gate) =>
        gate switch
        {
            "InteractWithMap" or "ShopUnlocked" => State != "Inactive",
            "ForceQuestCollection" => State != "Finished",
            _ => false,
        };

    protected override void Update()
    {
        base.Update();
        if (FollowOnSteps.TrueForAll(Player.HasCompletedOnboardingStep))
        {
            Object.Destroy();
            return;
        }
        if (State == "CardManagement" && SwapMarking.Screen != null && NothingToSwap(SwapMarking.Screen))
            GiveUp(SwapMarking.Screen);
    }

    private bool NothingToSwap(CardManagement screen) =>
        screen.Archetype != null
        && screen.GetEquipableCardsCount(screen.Archetype) == 0
        && screen.SM.CurrentState == "ChooseHero";

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        var screen = SwapMarking.Screen;
        switch (change.To)
        {
            case "CardManagement":
                if (screen != null)
                    HoldTheScreen(screen);
                CreateNextMessageUI();
                break;
            case "Deck":
                DestroyUIElement();
                if (screen != null)
                {
                    RemovePulse(screen.editDeckButton.Object);
                    SwapMarking.Mark(screen, swapIn, swapOut, includeInactive: true);
                }
                CreateNextMessageUI();
                break;
            case "EditedDeck":
                DestroyUIElement();
                if (screen != null)
                    LetGo(screen);
                OnboardingManager.CompleteStep(this);
                break;
            case "Finished":
                if (screen != null)
                {
                    EnableButton(screen.sortButton.Object);
                    RemovePulse(screen.doneButton.Object);
                }
                Object.Destroy();
                break;
        }
    }

    private void HoldTheScreen(CardManagement screen)
    {
        DisableButton(screen.backButton.Object);
        DisableButton(screen.storeButton.Object);
        EquipCards.SetInteractable(screen.deckManagementUI, false);
        if (screen.upgradeUI != null)
            EquipCards.SetInteractable(screen.upgradeUI.Object, false);
        DisableButton(screen.heroAbilitiesButton.Object);
        DisableButton(screen.collectionButton.Object);
        screen.SetArchetype(archetype, false);
        AddPulse(screen.editDeckButton.Object);
        foreach (var tile in screen.heroes.Children)
        {
            if (tile.TryGet<HeroCollectionItem>(out var item) && IsHer(item.Archetype))
                AddPulse(tile);
            else
            {
                tile.GetOrAdd<UIDesaturate>().SetDesaturation(1);
                DisableButton(tile);
            }
        }
        foreach (var widget in SwapMarking.Widgets(screen.deckList, includeInactive: true))
            SwapMarking.SetUsable(widget, false);
    }

    private bool IsHer(Archetype? hero) => hero != null && archetype != null && hero.Id == archetype.Id;

    /// <summary>After the swap: the cards and heroes are the player's again, and the done button shows the way out.</summary>
    private static void LetGo(CardManagement screen)
    {
        foreach (var list in new[] { screen.deckList, screen.deckScreenCollectionList })
        {
            foreach (var widget in SwapMarking.Widgets(list, includeInactive: false))
            {
                SwapMarking.SetDrag(widget, true);
                SwapMarking.DropPulse(widget.Object);
                SwapMarking.SetClicks(widget, true);
                SwapMarking.SetUsable(widget, true);
            }
        }
        foreach (var tile in screen.heroes.Children)
        {
            RemovePulse(tile);
            EnableButton(tile);
            if (tile.TryGet<UIDesaturate>(out var grey))
            {
                grey.SetDesaturation(0);
                grey.RemoveNow();
            }
        }
        EnableButton(screen.doneButton.Object);
        AddPulse(screen.doneButton.Object);
    }

    /// <summary>With no card to put in, her deck cannot be opened: the lesson is passed over and the screen kept for the next.</summary>
    private void GiveUp(CardManagement screen)
    {
        Log.Warning("The hero has no card to put in the deck; the swapping lesson is passed over");
        DestroyUIElement();
        LetGo(screen);
        RemovePulse(screen.doneButton.Object);
        RemovePulse(screen.editDeckButton.Object);
        OnboardingManager.CompleteStep(this);
        Object.Destroy();
    }
}
