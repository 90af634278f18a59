namespace Gauntlore.Client.Battle;

public sealed partial class SynchronizedGame
{
    public bool IsWaitingToStart => CurrentState == State.Intro;
    public bool IsPlayingRound => CurrentState is State.SelectingCards or State.Charging or State.PerformingActions;
    public bool IsInCardChargingPhase => CurrentState == State.Charging;
    public bool IsShowingCompletion => CurrentState == State.CompletionScreen;
    public bool IsWaitingForCelebrationAnimations => CurrentState == State.WaitingForCelebrationAnimations;

    /// <summary>No mode limits the turns.</summary>
    public bool HasRunOutOfTurns => false;

    /// <summary>Whether the tutorial keeps all cards from the player for now.</summary>
    public bool AreCardsHeldBack => OnboardingCardController?.CanShowCards() == false;

    public int GetActiveCombatants() => 0;

    public Combatant? GetCombatantReadyToPlayCard() =>
        CurrentState == State.SelectingCards && CardPlayList is [var first, ..] ? first.Combatant : null;

    public Combatant? GetCombatantPerformingAction() =>
        CurrentState == State.PerformingActions && PerformActionList is [var first, ..] ? first.Combatant : null;

    public bool IsCombatantReadyToPlayCard(Combatant c, bool waitForCamera)
    {
        if (
            CurrentState != State.SelectingCards
            || !IsFirst(CardPlayList, c)
            || AreCardsHeldBack
            || (waitForCamera && BattleCamera != null && !BattleCamera.IsReadyForPlayCard())
            || IsAllyWaitingForAFall(c)
        )
            return false;

        if (c.Faction == Game.AllyFaction)
            OnboardingManager.SendEvent("ReadyToPlayCard");
        return true;
    }

    /// <summary>
    /// A hero does not choose while one of the team is still falling: the round begins again once the fall is over,
    /// and a hand offered in the meantime would be taken back, with any card held from it.
    /// </summary>
    private static bool IsAllyWaitingForAFall(Combatant c) =>
        c.Faction == Game.AllyFaction && DungeonFlow.HasInstance && Run.PlayerTeam.IsWaitingForDeathAnimation();

    public bool IsFactionReadyToPlayCard(int faction) =>
        GetCombatantReadyToPlayCard() is var chooser && chooser != null && chooser.Faction == faction;

    public bool IsTeamMatePlayingCard(Combatant c) =>
        IsFactionReadyToPlayCard(c.Faction) && GetCombatantReadyToPlayCard() != c;

    public int GetNumberOfCombatantsReadyToPlayCards(int faction) =>
        CurrentState == State.SelectingCards ? CardPlayList.Count(entry => entry.Combatant.Faction == faction) : 0;

    public bool IsCombatantPerformingAction(Combatant c) =>
        CurrentState == State.PerformingActions && IsFirst(PerformActionList, c);

    public bool CanCombatantCharge(Combatant c) => CurrentState == State.Charging && Holds(ChargeList, c);

    public bool IsFrozen(Combatant? c) => c != null && c.FrozenCharge != null && c.FrozenCharge.Value < 1;

    public bool ShouldShowCards() =>
        !ActionDebugger.IsActive
        && !AreCardsHeldBack
        && (InfoBoxUI.Instance == null || InfoBoxUI.Instance.InfoCombatant == null)
        && CurrentState switch
        {
            State.Intro => Run.CurrentRoomNumber > 0,
            State.WaitingForDeathAnimations or State.WaitingForCelebrationAnimations or State.CompletionScreen => false,
            _ => true,
        };

    public bool ShouldShowCard(int i) => ShouldShowCards() && OnboardingCardController?.CanShowCard(i) != false;

    /// <summary>One hand shows at a time: of a hero whose deck is being worked on, or else of the one who is up next.</summary>
    public bool IsAllyWhoseHandShouldBeShown(Combatant c)
    {
        Combatant? upNext = null;
        var (anyDeckEffect, ownDeckEffect) = (false, false);
        foreach (
            var list in (ReadOnlySpan<List<SynchronizedGameParticipant>>)[PerformActionList, CardPlayList, ChargeList]
        )
        foreach (var participant in list)
        {
            var other = participant.Combatant;
            if (upNext == null && other.Faction == c.Faction)
                upNext = other;
            if (other.CardUI != null && other.CardUI.WantsToShowDeckEffect())
                (anyDeckEffect, ownDeckEffect) = (true, ownDeckEffect || other == c);
        }
        return upNext != null && (anyDeckEffect ? ownDeckEffect : upNext == c);
    }
}
