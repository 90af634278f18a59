/*
 * Moves participants between three lists as a turn runs: CardPlayList while they choose,
 * ChargeList while their cards charge, PerformActionList when they are to act. UpdateSelecting
 * follows the first chooser until CardPlayList is empty, and EndSelecting then opens performing or
 * charging. LetAct starts an action, and OnCombatantReady takes its end and sends the actor back
 * to CardPlayList. FindNextActors hands over to further ready cards or reopens the selection.
 * CurrentState has to change together with the lists, since the handlers check both.
 */
using Participant = Gauntlore.Client.Battle.SynchronizedGameParticipant;

namespace Gauntlore.Client.Battle;

public sealed partial class SynchronizedGame
{
    public void OnCombatantPlayed(Combatant c)
    {
        if (CurrentState != State.SelectingCards)
            Log.Error("Playing cards when game is in the wrong state");

        if (ActionDebugger.IsActive)
        {
            // The debugger may play anybody, so the participant is looked up in the whole list
            // instead of having to be first.
            if (LastToChoose(c) is { } anywhere)
                StartCharging(anywhere);
            return;
        }

        if (!IsFirst(CardPlayList, c))
        {
            Log.Error("Combatant playing when its not thier turn - how did that happen?");
            return;
        }

        // Kept in a variable because StartCharging takes it out of the list, after which the head
        // is the next to choose.
        var participant = CardPlayList[0];
        // A player's card can already be on the timeline as a preview, which is made final; others
        // get a new item.
        if (TimeLine != null && c.IsPlayerControlled())
            TimeLine.FinalisePreview(c);
        else if (TimeLine != null)
            TimeLine.AddItem(participant, false);
        StartCharging(participant);
        if (CardPlayList is [var next, ..])
            LookAt(next.Combatant);
    }

    /// <summary>A combatant's action is over.</summary>
    public void OnCombatantReady(Combatant c)
    {
        if (CurrentState != State.PerformingActions)
        {
            Log.Error("Combatant is ready but game is in wrong state");
            return;
        }

        if (!IsFirst(PerformActionList, c))
        {
            Log.Error("Action completion is being reported out of turn");
            return;
        }

        var participant = PerformActionList[0];
        OnboardingManager.SendEvent("AttackFinished");
        // Opening cards and debugger plays do not count as completed actions for listeners. The
        // copy keeps the loop valid if a listener adds or removes a combatant.
        if (!PerformingStartOfRoundActions && !ActionDebugger.IsActive)
            foreach (var combatant in Game.Instance.Combatants.ToArray())
                combatant.Object.BroadcastMessage("OnActionComplete", c);

        Move(participant, PerformActionList, CardPlayList);
        SortLists();
        // A combatant can have several entries in the list, so its charge is set for the end only
        // once the last of them has gone.
        if (!Holds(PerformActionList, c))
            c.SetCardChargeForActionEnd();
        if (TimeLine != null)
            TimeLine.KillItem(participant);
        // The turn goes on as the action ends rather than in the next frame's update.
        if (CurrentState == State.PerformingActions)
            GoOnPerforming();
    }

    /// <summary>Shows on the timeline when the card being dragged would act.</summary>
    public void PreviewCardTiming(Combatant c)
    {
        if (TimeLine != null && LastToChoose(c) is { } participant)
            TimeLine.AddItem(participant, true);
    }

    /// <summary>Plays a card out of turn, for the action debugger.</summary>
    public void DebugPlayCard(Combatant combatant, Card card)
    {
        // A debug play may interrupt charging only if the debugger holds back everyone in
        // ChargeList; an empty list passes too.
        if (CurrentState == State.Charging && ChargeList.TrueForAll(IsHeldByDebugger))
            CurrentState = State.SelectingCards;
        if (CurrentState != State.SelectingCards)
            return;

        combatant.UseCard(card, allowDiscard: true);
        // With nobody in ChargeList there is no charge to wait for, so the state goes straight to
        // performing.
        CurrentState = ChargeList.Count > 0 ? State.Charging : State.PerformingActions;
    }

    private static bool IsHeldByDebugger(Participant participant) =>
        ActionDebugger.IsActive && ActionDebugger.PreventCharging(participant.Combatant);

    private Participant? LastToChoose(Combatant c) => CardPlayList.FindLast(entry => entry.Combatant == c);

    private bool IsReadyToAct(Participant participant) =>
        participant.Combatant.IsCardCharged() && !IsFrozen(participant.Combatant);

    /// <summary>
    /// An instant card skips ChargeList, which is how PerformActionList can be filled before
    /// charging has begun.
    /// </summary>
    private void StartCharging(Participant participant) =>
        Move(participant, CardPlayList, participant.Combatant.IsInstantCharge() ? PerformActionList : ChargeList);

    private void UpdateSelecting()
    {
        PlayAnswerToADeath();
        // Playing the answer can change the state, so it is checked again before the selection
        // goes on.
        if (CurrentState != State.SelectingCards)
            return;
        if (CardPlayList is [var chooser, ..])
        {
            FollowChoiceOf(chooser.Combatant);
            return;
        }

        EndSelecting();
    }

    private void EndSelecting()
    {
        // Instant cards are already waiting in PerformActionList, so they act before any charging
        // starts.
        CurrentState = PerformActionList.Count > 0 ? State.PerformingActions : State.Charging;
        Timer.Value = 0;
        SortLists();
        if (CurrentState == State.PerformingActions && PerformActionList is [var first, ..])
            LetAct(first);
    }

    private void LetAct(Participant actor)
    {
        var combatant = actor.Combatant;
        LookAt(combatant);
        // In the debugger an actor without a card goes back to choosing instead of holding up the
        // list.
        if (ActionDebugger.IsActive && combatant != null && combatant.CardInPlay == null)
        {
            Move(actor, PerformActionList, CardPlayList);
            SortLists();
            return;
        }

        var camera = BattleCamera;
        // PerformingCardAction keeps a repeated call from starting the same action twice.
        if (camera == null || !camera.IsReadyForAction() || combatant == null || combatant.PerformingCardAction)
            return;

        // The debugger skips the checks below. Otherwise an actor whose card is no longer charged,
        // or who is frozen, returns to ChargeList, and an enemy stays in line until the onboarding
        // step is completed.
        if (ActionDebugger.IsActive)
            combatant.PerformCardAction();
        else if (combatant.CardInPlay == null)
            return; // It has acted, and says so in its own update.
        else if (!IsReadyToAct(actor))
            Move(actor, PerformActionList, ChargeList);
        else if (combatant.Faction != Game.EnemyFaction || OnboardingManager.HasCompleted("EnemyReadyToAttack"))
            combatant.PerformCardAction();
    }

    /// <summary>An action may have hastened another card, and the notch that effects are owed may end a freeze.</summary>
    private void FindNextActors()
    {
        // Empty in the debugger, so nobody is found ready and the method ends by reopening the
        // selection.
        List<Participant> waiting = ActionDebugger.IsActive ? [] : ChargeList;
        // Noted before the notch advances, because afterwards those whose freeze has just ended
        // could not be told apart.
        var frozen = waiting.FindAll(participant => IsFrozen(participant.Combatant));
        var ready = waiting.FindAll(IsReadyToAct);
        if (ready.Count == 0)
        {
            // The owed notch is advanced only when nobody is ready, and clearing the flag keeps it
            // from being advanced twice.
            if (NotchAdvanced)
            {
                UpdateTurnsUI();
                AdvanceNotches();
                NotchAdvanced = false;
            }
            // Only those who were frozen before are tested again: one who is charged and has just
            // thawed acts now.
            ready = frozen.FindAll(IsReadyToAct);
        }

        if (ready.Count > 0)
        {
            LetActNext(ready);
            return;
        }

        CurrentState = State.SelectingCards;
        SortLists();
        // The camera turns to the first to choose at once rather than in the next frame.
        if (CardPlayList is [var chooser, ..])
            FollowChoiceOf(chooser.Combatant);
    }

    private void LetActNext(List<Participant> ready)
    {
        // FindAll made ready a list of its own, so taking participants out of ChargeList does not
        // disturb this loop.
        ready.ForEach(participant => Move(participant, ChargeList, PerformActionList));
        CurrentState = State.PerformingActions;
        SortLists();
        // The first of them turns the camera to itself at once rather than in the next frame.
        if (PerformActionList is [var first, ..])
            LetAct(first);
    }
}
