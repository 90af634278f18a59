/*
 * Leads the player through a scripted fight, with OnStateMachineStateChange doing the work of each
 * state. GoToBattle sets up and starts the run, conversations and messages move the lesson on, and
 * the drag states limit the hand to a single card until FinishHim frees it. The capability and
 * deck methods are questions asked from outside, answered from the current state and the
 * configured decks. After the rewards, the outro's conversation ends in BackToFrontEnd, which
 * destroys the step's object.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The very first fight, before the map is ever shown: one card to drag onto the foe, then the speed of cards, then
/// the blow that finishes it. It takes the player from start-up into the fight and, after the results, out to the map.
/// </summary>
public sealed class ElementalFirstDungeon : BattleStep, IOverrideDeck, IModifyPlayerCapabilities, ICardController
{
    public sealed class ElementalFirstDungeonConfig : OnboardingStepConfig
    {
        [Map(nameof(dungeonSequence), Missing = "Failed to find DungeonSequence with ID ")]
        public string dungeonSequence = "";

        [Map(nameof(dungeon), Missing = "Failed to find Dungeon with ID ")]
        public string dungeon = "";

        [Map(Of = typeof(Card), Missing = "Failed to find Card with ID ")]
        public List<string> deck = [];
    }

    /// <summary>
    /// Gates that stay closed for as long as this step is asked; NeedsToComplete does not look at
    /// the state.
    /// </summary>
    private static readonly string[] HeldGates =
    [
        "ShowBattleProgress",
        "ShowStars",
        "ShuffleCards",
        "ShowWeaknesses",
        "AllowQuitDungeon",
    ];

    /// <summary>
    /// While one of these is current, CanShowCard lets only slot 1 through.
    /// </summary>
    private static readonly string[] OneCardStates =
    [
        "DragFirstCard",
        "WaitForFirstCard",
        "DragSecondCard",
        "WaitForSecondCard",
    ];

    public DungeonSequence? dungeonSequence;
    public Dungeon? dungeon;
    public SceneObject? roreviraIntroBackground;
    public Card? RewardCard;
    public List<SceneObject> deck = [];

    /// <summary>What the foe plays, so that its number can be beaten when the lesson says to; empty leaves its own.</summary>
    public List<SceneObject> enemyDeck = [];

    /// <summary>
    /// The clone made in RoreviraIntro, kept so that BeginFight can destroy it; null outside that
    /// time.
    /// </summary>
    [Runtime]
    public SceneObject? roreviraIntroBackgroundInstance;

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool NeedsToComplete(string gate) => HeldGates.Contains(gate);

    public List<SceneObject> GetPlayerDeck(Archetype? archetype) => deck;

    /// <summary>
    /// Returns a copy, so a caller that changes the list does not change enemyDeck. The same cards
    /// are given for every index.
    /// </summary>
    public List<SceneObject> GetEnemyDeck(int index) => [.. enemyDeck];

    public bool CanPerk() => false;

    /// <summary>
    /// Cards stay hidden until the letterbox is fully off; when there is no letterbox, only the
    /// state decides.
    /// </summary>
    public bool CanShowCards() =>
        State is not ("GoToBattle" or "Intro") && !(LetterBox.HasInstance && !LetterBox.Instance.IsFullyOff());

    /// <summary>
    /// Slots count from zero, so 1 is the second slot. In DragFirstCard, slot 0 is refused and slot
    /// 1 is shown; in FinishHim both are.
    /// </summary>
    public bool CanShowCard(int i) => !OneCardStates.Contains(State) || i == 1;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "GoToBattle":
                GoToBattle();
                break;
            case "RoreviraIntro":
                // Without a canvas or a background the clone is skipped, but the conversation
                // still runs and leads on to BeginFight.
                if (Game.HasInstance && Game.Instance.MainCanvas != null && roreviraIntroBackground != null)
                    roreviraIntroBackgroundInstance = roreviraIntroBackground.Clone(Game.Instance.OnboardingUILayer);
                CreateNextConversation(BeginFight);
                break;
            case "Intro":
                CreateNextConversation(OnClickOk);
                Session.Instance.CheckForSocialAccountProgress();
                break;
            case "DragFirstCard":
                // The first message waits two seconds, while the second card's message below comes
                // at once.
                CallLater(2, DelayedIntro);
                break;
            case "DragSecondCard":
                CreateNextMessageUI();
                FlashExtras();
                PulseNumbers(true);
                foreach (var (slot, button, card) in HandCards())
                {
                    // Every card but the one in slot 1 is locked. The lock lies on the card
                    // itself, so it lasts beyond this state until FinishHim lifts it.
                    card.Disabled = slot != 1;
                    if (slot == 1)
                        Pulse(button.SpeedText.Object);
                }
                break;
            // The card has been played or the lesson is over, so the pulses and the message of the
            // state before are cleared away.
            case "WaitForFirstCard" or "WaitForSecondCard" or "WaitForBattleOver":
                PulseNumbers(false);
                foreach (var (_, button, _) in HandCards())
                    Unpulse(button.SpeedText.Object);
                DestroyUIElement();
                break;
            case "FinishHim":
                // Every card is shown again, so every card may be played again.
                foreach (var (_, _, card) in HandCards())
                    card.Disabled = false;
                PulseNumbers(true);
                CreateNextMessageUI();
                break;
            case "GiveDungeonRewards":
                // The step counts as complete here, with the rewards, and does not wait for the
                // closing conversation.
                OnboardingManager.CompleteStep(this);
                TallyCard(RewardCard);
                break;
            case "Outro":
                HideTapToContinue();
                CreateNextConversation(BackToFrontEnd);
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (State == "DragSecondCard")
        {
            // Repeated each frame so that a card button that appears in the slot after the state
            // was entered pulses too. Pulse leaves a target alone that already has one.
            foreach (var (slot, button, _) in HandCards())
            {
                if (slot == 1)
                    Pulse(button.SpeedText.Object);
            }
        }
        else if (State == "FinishHim")
        {
            foreach (var (_, button, _) in HandCards())
                Pulse(button.SpeedText.Object);
        }
    }

    private void GoToBattle()
    {
        if (dungeonSequence == null || dungeon == null || !DungeonFlow.HasInstance)
            return;
        // Marks the location as introduced before the run starts.
        Player.OnLocationIntroduced(dungeonSequence.Id);
        var run = DungeonFlow.Instance;
        run.Dungeon = dungeon;
        run.DungeonSequence = dungeonSequence;
        run.SceneName = dungeonSequence.sceneName;
        run.GameMode = EGameMode.Campaign;
        // The run must have its dungeon, scene, mode and team before StartDungeon is called.
        // Without a current archetype the team stays empty.
        run.PlayerTeam.Initialise(1);
        if (Player.CurrentArchetype != null)
            run.PlayerTeam.AddTeamMember(Player.CurrentArchetype, autoPlay: false);
        run.StartDungeon();
    }

    private void BeginFight()
    {
        // The background goes first, so that it does not cover the fight when it begins; clearing
        // the field keeps no reference to a destroyed object.
        if (roreviraIntroBackgroundInstance != null)
            roreviraIntroBackgroundInstance.Destroy();
        roreviraIntroBackgroundInstance = null;
        if (Game.HasInstance)
            Game.Instance.ConnectToScene();
        BattleLoaded.Begin();
    }

    public void DelayedIntro()
    {
        CreateNextMessageUI();
        FlashExtras();
    }

    public void DelayedShowNextMessage() => CreateNextMessageUI();

    /// <summary>The extra pieces of a message come a moment after its words.</summary>
    private void FlashExtras()
    {
        // Hidden at once and shown again after one second.
        HideExtraUIElements();
        CallLater(1, ShowExtraUIElements);
    }

    public void BackToFrontEnd()
    {
        // The shore road is no place on the map: the player arrives in the town, not in the campaign's view of it.
        if (DungeonFlow.HasInstance)
            (DungeonFlow.Instance.GameMode, DungeonFlow.Instance.DungeonSequence) = (EGameMode.Invalid, null);
        if (DungeonCompletion.HasInstance)
            DungeonCompletion.Instance.SM.SendEvent("Deactivate");
        // Comes last, because the step itself lives on this object.
        Object.Destroy();
    }
}
