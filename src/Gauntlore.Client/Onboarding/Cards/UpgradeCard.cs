using static Gauntlore.Client.Onboarding.FeedingLesson;

namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The first feeding, once a dungeon of the campaign has all three stars: from its results to the decks, where one of
/// the first hero's cards is fed, and out again. The decks stay out of sight until then, and the campaign waits while
/// the lesson runs.
/// </summary>
public sealed class UpgradeCard : OnboardingStep, IDisableMapItems
{
    public sealed class UpgradeCardConfig : OnboardingStepConfig
    {
        [Map(nameof(forceUpgradeCard), Of = typeof(Card), Missing = "")]
        public string forceUpgradeCard = "";

        [Map(nameof(feederCardToUse), Of = typeof(FeederCard), Missing = "")]
        public string feederCardToUse = "";

        [Map(nameof(dungeonToHaveCompleted), Of = typeof(Dungeon), Missing = "")]
        public string dungeonToHaveCompleted = "";
    }

    public enum EMessageState
    {
        Intro,
        TapCard,
        TapUpgrade,
        ChooseFeeders,
        TapConfirm,
        Invalid,
    }

    [Runtime]
    public EMessageState CurrentMessageState = EMessageState.Invalid;

    public Card? forceUpgradeCard;

    /// <summary>Carried for the record; the lesson points at the first feeder the screen lists.</summary>
    public FeederCard? feederCardToUse;
    public Dungeon? dungeonToHaveCompleted;

    /// <summary>The hero's deck is laid out a frame after the screen opens; the card is chosen once it stands.</summary>
    private int framesToChoose = -1;

    /// <summary>The card of the deck that the lesson feeds.</summary>
    private Card? chosen;

    /// <summary>Whether the lesson has begun and leads through the decks, which no other step may then grey.</summary>
    public static bool IsLeadingToTheDecks =>
        OnboardingManager.GetStep<UpgradeCard>() is { State: not ("" or "Inactive" or "GetFeeders" or "Finished") };

    private bool HasThreeStars =>
        dungeonToHaveCompleted != null
        && DungeonManager.HasInstance
        && (DungeonManager.Instance.GetDungeonStars(dungeonToHaveCompleted) & (int)DungeonManager.EDungeonStars.THREE)
            != 0;

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map")
        {
            // Out of sight for as long as the lesson waits for its dungeon, whether or not it then begins; once it
            // has begun the decks are the one way on, and a later "Map" (the calendar closing) leaves them be.
            if (FrontEnd.HasInstance && State is "Inactive" or "GetFeeders")
                FrontEnd.Instance.HideDeckManagement = true;
            if (!HasThreeStars)
                return false;
        }
        // Nor does the lesson begin anywhere else without them: a lost or a lesser win is no cue for the artisan.
        if (State == "Inactive" && !HasThreeStars)
            return false;
        if (State == "Inactive" && DungeonFlow.HasInstance)
        {
            var running = DungeonFlow.Instance.Dungeon;
            if (running != null && (dungeonToHaveCompleted == null || running.Id != dungeonToHaveCompleted.Id))
                return false;
        }
        return Forward(eventName);
    }

    public override bool NeedsToComplete(string gate) =>
        gate == "CardUpgrade" || (gate == "ForceQuestCollection" && HasThreeStars);

    public bool IsDisabled(FrontEnd.MapLocation location) =>
        location == FrontEnd.MapLocation.Campaign && State != "Inactive";

    protected override void Update()
    {
        base.Update();
        var screen = Screen;
        if (State == "CardManagement")
        {
            if (framesToChoose >= 0 && framesToChoose-- == 0 && !ChooseTheCard())
                return;
            var next = GetMessageState();
            if (next == CurrentMessageState)
                return;
            CurrentMessageState = next;
            DestroyUIElement();
            if (next is not (EMessageState.Intro or EMessageState.Invalid))
                CreateMessageUI((int)next);
        }
        else if (
            State == "Outro"
            && screen != null
            && screen.Object.TryGet<StateMachine>(out var machine)
            && machine.CurrentState == "ChooseHero"
            && CurrentConversation < Converstations.Count
        )
        {
            RemovePulse(screen.backButton.Object);
            CreateNextConversation(() => SM.SendEvent("Finished"));
        }
    }

    private IEnumerable<CardButton> ChosenButtons(CardManagement screen) =>
        DeckButtons(screen, includeInactive: true).Where(button => chosen != null && button.Card == chosen);

    public EMessageState GetMessageState()
    {
        var screen = Screen;
        if (screen == null || !screen.Object.TryGet<StateMachine>(out var machine))
            return EMessageState.Invalid;
        switch (machine.CurrentState)
        {
            case "ChooseHero":
                foreach (var button in ChosenButtons(screen))
                {
                    // Tapped, never dragged: the lesson is its details, not the deck.
                    if (button.Object.TryGet<CardButtonDragAndDrop>(out var drag))
                        drag.Remove();
                    AddPulse(button.Object);
                }
                return EMessageState.TapCard;
            case "CardDetails":
                foreach (var button in ChosenButtons(screen))
                    RemovePulse(button.Object);
                return EMessageState.Invalid;
            case "Upgrade":
                if (screen.upgradeUI == null || screen.upgradeUI.fodderList == null)
                    return EMessageState.ChooseFeeders;
                var first = FeederButtons(screen).FirstOrDefault(button => button.Object.IsActiveInTree);
                PointAtFeeder(screen, first, toFront: false);
                return EMessageState.ChooseFeeders;
            default:
                return EMessageState.Invalid;
        }
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        var screen = Screen;
        switch (change.To)
        {
            case "GetFeeders":
                if (Game.HasInstance && Game.Instance.completionUI != null)
                    Game.Instance.completionUI.tapToContinue.SetActive(false);
                CreateConversationUI(CurrentConversation++, BackToFrontEnd);
                break;
            case "Intro":
                PointAtTheDecks();
                break;
            case "CardManagementIntro":
                OpenTheLesson(screen);
                break;
            case "CardManagement":
                CurrentMessageState = EMessageState.Intro;
                framesToChoose = 2;
                break;
            case "Outro":
                UIVisibilityProxy<Card>.ClearPool();
                DestroyUIElement();
                OnboardingManager.CompleteStep(this);
                if (screen != null)
                    CloseTheLesson(screen);
                break;
            case "Finished":
                if (screen != null && screen.Object.TryGet<StateMachine>(out var machine))
                    machine.SendEvent("Back");
                GiveTheMapBack();
                Object.Destroy();
                break;
        }
    }

    /// <summary>Closes the results, which the conversation held open, for the map.</summary>
    public void BackToFrontEnd()
    {
        if (DungeonCompletion.HasInstance)
            DungeonCompletion.Instance.SM.SendEvent("Deactivate");
    }

    /// <summary>The decks come into sight a moment after the rest steps back, pointed at.</summary>
    public void ShowDeckManagement()
    {
        if (!FrontEnd.HasInstance || State != "Intro")
            return;
        // News of the win (a fame level) hides the side buttons while it is told, so the words wait for it in turn;
        // news that itself waits for other words of the tutorial is no reason to wait, or neither would ever come.
        if (ProgressEvents.IsInTheWay)
        {
            CallLater(0.3f, ShowDeckManagement);
            return;
        }
        FrontEnd.Instance.HideDeckManagement = false;
        // Steps still waiting on the map may have greyed the decks as it came back.
        EnableButton(DecksSideButton.Root);
        AddPulse(DecksSideButton.Root);
        CreateNextMessageUI();
    }

    private void PointAtTheDecks()
    {
        if (!FrontEnd.HasInstance)
            return;
        var front = FrontEnd.Instance;
        (front.HideHeroManagement, front.HideDeckManagement) = (true, true);
        CallLater(0.3f, ShowDeckManagement);
        DisableButton(QuestsSideButton.Root);
        DisableButton(HeroesSideButton.Root);
        DisableButton(ShopSideButton.Root);
        EnableButton(DecksSideButton.Root);
        var screen = Screen;
        if (screen != null && EngineObject.Exists(screen.deckList))
        {
            DisableButton(screen.editDeckButton.Object);
            DisableButton(screen.heroAbilitiesButton.Object);
            DisableButton(screen.collectionButton.Object);
        }
    }

    private void OpenTheLesson(CardManagement? screen)
    {
        if (FrontEnd.HasInstance)
        {
            var front = FrontEnd.Instance;
            RemovePulse(DecksSideButton.Root);
            EnableButton(QuestsSideButton.Root);
            EnableButton(HeroesSideButton.Root);
            if (OnboardingManager.HasCompleted("ShopUnlocked"))
                EnableButton(ShopSideButton.Root);
        }
        CurrentConversation = 1;
        DestroyUIElement();
        CreateNextConversation(() => SM.SendEvent("OK"));
        if (screen == null)
            return;
        DisableButton(screen.backButton.Object);
        SetInteractable(screen.deckManagementUI, false);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, false);
        screen.DisableChangingArchetype();
        if (screen.cardDetails != null)
            AddPulse(screen.cardDetails.upgradeButton.Object);
    }

    /// <summary>
    /// The card to feed, the named one where it can grow; false when there is none or nothing to feed it with, and
    /// the lesson is passed over.
    /// </summary>
    private bool ChooseTheCard()
    {
        var screen = Screen;
        if (screen == null)
            return true;
        var button = ChooseCard(DeckButtons(screen).Where(button => button.Object.IsActiveInTree), forceUpgradeCard);
        if (button == null || !HasFodder(Player))
        {
            PassOver(this, screen, button == null ? "no card of the deck can level up" : "there is nothing to feed");
            GiveTheMapBack();
            return false;
        }
        chosen = button.Card;
        foreach (var other in ChosenButtons(screen))
            ToFront(other.Object);
        foreach (var other in DeckButtons(screen, includeInactive: true))
        {
            if (other.Card != chosen)
                SetButton(other, false);
        }
        return true;
    }

    private void CloseTheLesson(CardManagement screen)
    {
        if (screen.upgradeUI != null && screen.upgradeUI.confirmButton != null)
            RemovePulse(screen.upgradeUI.confirmButton.Object);
        EnableButton(screen.backButton.Object);
        AddPulse(screen.backButton.Object);
        SetInteractable(screen.deckManagementUI, true);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, true);
        screen.EnableChangingArchetype();
        EnableButton(screen.editDeckButton.Object);
        EnableButton(screen.heroAbilitiesButton.Object);
        EnableButton(screen.collectionButton.Object);
        if (screen.cardDetails != null)
            RemovePulse(screen.cardDetails.upgradeButton.Object);
        foreach (var button in DeckButtons(screen, includeInactive: true))
        {
            if (button.Card == chosen)
                RemovePulse(button.Object);
            else
                SetButton(button, true);
        }
        foreach (var feeder in FeederButtons(screen, includeInactive: true))
        {
            if (feeder.Object.TryGet<UIPulse>(out var pulse))
                pulse.Remove();
        }
    }

    /// <summary>The heroes' button, hidden while the decks were pointed at, and the side buttons come back.</summary>
    private void GiveTheMapBack()
    {
        if (!FrontEnd.HasInstance)
            return;
        var front = FrontEnd.Instance;
        (front.HideHeroManagement, front.HideDeckManagement) = (false, false);
        RemovePulse(DecksSideButton.Root);
        EnableButton(QuestsSideButton.Root);
        EnableButton(HeroesSideButton.Root);
        if (OnboardingManager.HasCompleted("ShopUnlocked"))
            EnableButton(ShopSideButton.Root);
    }
}
