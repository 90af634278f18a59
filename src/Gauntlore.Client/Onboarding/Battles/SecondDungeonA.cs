/*
 * Scripts a fight as a state machine and serves as the base for SecondDungeonB, which replaces
 * some of its states and answers. SendEvent passes events on unless another dungeon is being run,
 * and OnStateMachineStateChange shows or clears boxes for the state entered. Rewards are tallied
 * on the way into WaitForBattleOver, and the Outro box leads through BackToFrontEnd to the end of
 * the step.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>A scripted fight in one dungeon: the foe's speed, then the rest of the fight as the player likes.</summary>
public class SecondDungeonA : BattleStep, IOverrideDeck, IModifyPlayerCapabilities, ICardController
{
    private static readonly string[] HeldGates =
    [
        "ShuffleCards",
        "FixEnemyCardOrder",
        "ShowWeaknesses",
        "AllowQuitDungeon",
    ];

    public List<SceneObject> playerDeck = [];
    public List<SceneObject> enemyDeck = [];
    public Dungeon? dungeon;

    /// <summary>Whether a run of another dungeon is under way, whose events are none of this step's business.</summary>
    protected bool IsElsewhere =>
        DungeonFlow.HasInstance
        && DungeonFlow.Instance.Dungeon != null
        && dungeon != null
        && DungeonFlow.Instance.Dungeon.Id != dungeon.Id;

    public override bool SendEvent(string eventName)
    {
        // This stands before the dungeon check, so the side buttons are greyed even when the event
        // is then refused.
        if (eventName == "Map")
            MapIntro.GreySideButtons();
        // With no run under way, or no dungeon set on this step, IsElsewhere is false and the
        // event is still forwarded.
        return !IsElsewhere && Forward(eventName);
    }

    public override bool NeedsToComplete(string gate) =>
        HeldGates.Contains(gate) || (gate == "ShowBattleProgress" && IsShowingOnboardingMessage());

    public virtual List<SceneObject> GetPlayerDeck(Archetype? archetype) => playerDeck;

    public virtual List<SceneObject> GetEnemyDeck(int index) => enemyDeck;

    public bool CanPerk() => false;

    public virtual bool CanShowCards() => true;

    public virtual bool CanShowCard(int i) => State != "DragFirstCard" || i == 1;

    /// <summary>Leaves the results and the fight for the map.</summary>
    public void BackToFrontEnd()
    {
        // The results screen may not exist, in which case only this step's own machine is told to
        // go on.
        if (DungeonCompletion.HasInstance)
            DungeonCompletion.Instance.SM.SendEvent("Deactivate");
        SM.SendEvent("FrontEnd");
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "DragFirstCard":
                CreateNextMessageUI();
                HideExtraUIElements();
                // No later state brings the hidden elements back; this delayed call does it.
                CallLater(1, ShowExtraUIElements);
                PulseNumbers(true);
                break;
            case "WaitForFirstCard":
                PulseNumbers(false);
                DestroyUIElement();
                break;
            case "AfterFirstCard":
                CreateNextMessageUI();
                break;
            case "WaitForBattleOver":
                DestroyUIElement();
                // The state can be entered by more than one event. Only GiveDungeonRewards tallies
                // the cards and completes the step; any other just clears the box.
                if (change.EventTrigger == "GiveDungeonRewards")
                {
                    foreach (var card in RewardCards)
                        TallyCard(card);
                    OnboardingManager.CompleteStep(this);
                }
                break;
            case "Outro":
                // The box carries the way out: BackToFrontEnd runs as its callback and sends
                // FrontEnd to the machine.
                CreateNextMessageUI(BackToFrontEnd);
                HideTapToContinue();
                break;
            case "Finished":
                Object.Destroy();
                break;
        }
    }

    /// <summary>
    /// An empty list tallies nothing, and the step is completed all the same.
    /// </summary>
    public List<Card> RewardCards = [];
}
