/*
 * Runs one battle lesson as a state machine. Events come in through SendEvent and are handed to
 * Forward, and each state entered comes back to OnStateMachineStateChange, which swaps the boxes
 * on screen and frees cards. The gates and the card questions are answered from the current State,
 * so those answers change with the machine and need no flags of their own.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>A fight that shows off strengths and weaknesses: the elements' wheel, then the foe's weak spot.</summary>
public sealed class ElementsIntro : BattleStep, IOverrideDeck, ICardController
{
    public sealed class ElementsIntroConfig : OnboardingStepConfig
    {
        public List<string> deck = [];
    }

    private static readonly string[] HeldGates = ["ShuffleCards", "ShowWeaknesses", "AllowQuitDungeon"];

    public List<Card> deck = [];
    public SceneObject? elementsPanelTemplate;

    [Runtime]
    public SceneObject? ElementsIntroUI;

    public override bool SendEvent(string eventName) => Forward(eventName);

    /// <summary>
    /// The gates in HeldGates are held in whatever state the lesson is, while ShowBattleProgress is
    /// held only as long as one of the lesson's boxes is up.
    /// </summary>
    public override bool NeedsToComplete(string gate) =>
        HeldGates.Contains(gate) || (gate == "ShowBattleProgress" && IsShowingOnboardingMessage());

    public List<SceneObject> GetPlayerDeck(Archetype? archetype) => [.. deck.Select(card => card.Object)];

    public List<SceneObject> GetEnemyDeck(int index) => [];

    public bool CanShowCards() => State is not ("Intro" or "WrenIntro");

    /// <summary>
    /// In DragCard only slot 1 is shown: i = 0 gives false and i = 1 gives true. In other states
    /// every slot passes here, and CanShowCards decides for the whole hand.
    /// </summary>
    public bool CanShowCard(int i) => State != "DragCard" || i == 1;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                var layer = OnboardingManager.Layer;
                // The clone is kept in the field because later states have to destroy it; without
                // a template or a layer the conversation still runs, only without the panel.
                if (elementsPanelTemplate != null && layer != null)
                    ElementsIntroUI = elementsPanelTemplate.Clone(layer);
                CreateNextConversation(OnClickOk);
                break;
            case "WrenIntro":
                var enemy = Enemy(0);
                if (enemy != null && enemy.Performer != null)
                    enemy.Performer.DoIntro();
                CreateNextConversation(OnClickOk);
                break;
            case "DragCard":
                if (ElementsIntroUI != null)
                    ElementsIntroUI.Destroy();
                DestroyUIElement();
                CreateNextMessageUI();
                foreach (var (slot, button, card) in HandCards())
                {
                    // Slot 1 is the one that CanShowCard lets through in this state, so the two
                    // must name the same slot or the player is left with no card to drag.
                    if (slot != 1)
                        continue;
                    card.Disabled = false;
                    button.DisableDrag = false;
                }
                var foe = Enemy(0);
                if (foe != null && foe.UI != null)
                    foe.UI.StrengthsAndWeaknessesFader.Show(0.25f, 100, 0.25f);
                break;
            case "WaitForCard" or "WaitForFirstRound":
                DestroyUIElement();
                break;
            case "Outro":
                CreateNextMessageUI();
                // DragCard enabled slot 1 alone, so the rest of the hand is enabled here.
                foreach (var (_, _, card) in HandCards())
                    card.Disabled = false;
                break;
            case "Finished":
                if (ElementsIntroUI != null)
                    ElementsIntroUI.Destroy();
                Finish();
                break;
        }
    }
}
