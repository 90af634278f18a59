using Participant = Gauntlore.Client.Battle.SynchronizedGameParticipant;

namespace Gauntlore.Client.Battle;

/// <summary>
/// The turn engine. Everybody chooses a card, the cards charge over the notches of one shared timer, the charged ones act
/// in order, and those who acted choose again. A round is the fight in one room; a turn is one notch.
/// </summary>
public sealed partial class SynchronizedGame : Component, ICombatantActivityManager
{
    public enum State
    {
        Invalid,
        Intro,
        SelectingCards,
        Charging,
        PerformingActions,
        WaitingForDeathAnimations,
        WaitingForCelebrationAnimations,
        CompletionScreen,
        WaitingForReplacement,
    }

    /// <summary>Each combatant stands in one of these three lists.</summary>
    public List<Participant> CardPlayList { get; } = [];
    public List<Participant> ChargeList { get; } = [];
    public List<Participant> PerformActionList { get; } = [];

    public State CurrentState
    {
        get;
        private set
        {
            SetDynamicTurnTime();
            if (field == State.PerformingActions && value != field)
                PerformingStartOfRoundActions = false;
            field = value;
        }
    }

    public bool PerformingStartOfRoundActions { get; private set; }

    /// <summary>The tutorial step that decides which cards may be shown, if one does.</summary>
    public ICardController? OnboardingCardController { get; private set; }

    private static DungeonFlow Run => DungeonFlow.Instance;
    private static TimeLine? TimeLine => Game.HasInstance ? Game.Instance.TimeLineUI : null;

    private IEnumerable<Participant> Participants => CardPlayList.Concat(PerformActionList).Concat(ChargeList);

    protected override void OnCreate()
    {
        Timer =
            Get<TimeCharge>() is var timer && timer != null
                ? timer
                : Object.Add(new TimeCharge { EndValue = SlowNotch });
        OnboardingCardController = OnboardingManager.GetStep<ICardController>();
    }

    protected override void Update()
    {
        if (CurrentState == State.SelectingCards)
            UpdateSelecting();
        else if (CurrentState == State.PerformingActions && PerformActionList is [var actor, ..])
            LetAct(actor);
        else if (CurrentState == State.PerformingActions)
            FindNextActors();
        UpdateTimer();
    }

    public void InitialiseRound()
    {
        CardPlayList.Clear();
        ChargeList.Clear();
        PerformActionList.Clear();
        CurrentState = State.Intro;
        UpdateTurnsUI();
    }

    /// <summary>It sorts ahead of everybody until <see cref="CalculateTurnOrder"/> gives it a place.</summary>
    public void RegisterCombatant(Combatant c) =>
        (
            c.CardInPlay == null ? CardPlayList
            : c.IsCardCharged() ? PerformActionList
            : ChargeList
        ).Add(new Participant(c));

    public void RemoveCombatant(Combatant c)
    {
        if (TimeLine != null && FindParticpant(c) is { } participant)
            TimeLine.KillItem(participant);
        foreach (var list in new[] { CardPlayList, PerformActionList, ChargeList })
            list.RemoveAll(entry => entry.Combatant == c);
    }

    public Participant? FindParticpant(Combatant c) => Participants.FirstOrDefault(entry => entry.Combatant == c);

    public void CalculateTurnOrder()
    {
        foreach (var participant in Participants)
        {
            Game.Instance.GetTurnOrder(participant.Combatant, out var acts, out var plays);
            (participant.ActionOrder, participant.CardPlayOrder) = (acts, plays);
        }
        SortLists();
    }

    public void SortLists()
    {
        // Whoever is in the middle of its action stays in front, or a second would start beside it.
        var acting = PerformActionList is [var first, ..] && first.Combatant.PerformingCardAction ? first : null;
        Sort(CardPlayList, static (a, b) => a.ComparePlayOrder(b));
        Sort(PerformActionList, static (a, b) => a.CompareActionOrder(b));
        Sort(ChargeList, static (a, b) => a.CompareChargeOrder(b));
        if (acting != null)
            MoveToFront(PerformActionList, acting);
    }

    public void BeginRound()
    {
        OnboardingManager.SendEvent("BeginFight");
        CurrentState = State.SelectingCards;
        if (!PlayStartOfRoundAbilities())
            return;

        SortLists();
        CurrentState = State.PerformingActions;
    }

    public void WaitForDeathAnimations()
    {
        CurrentState = State.WaitingForDeathAnimations;
        if (Game.Instance.BattleProgressUI != null)
            Game.Instance.BattleProgressUI.SetActive(false);
        if (!Game.Instance.ShouldDoCelebration())
            return;

        foreach (var hero in Run.PlayerTeam.GetPlayerControlledHeroes().Select(member => member.Combatant).Present())
            if (hero.CardUI != null)
                hero.CardUI.SetTrigger("Hide");
    }

    public void WaitForCelebrationAnimations()
    {
        CurrentState = State.WaitingForCelebrationAnimations;
        if (TimeLine != null)
            TimeLine.Clear();
    }

    public void WaitForReplacement() => CurrentState = State.WaitingForReplacement;

    public void EndResurrecting() => CurrentState = State.PerformingActions;

    public void FinishRound()
    {
        CurrentState = State.CompletionScreen;
        if (!Run.IsLastBattle())
            Game.Instance.Combatants.ForEach(combatant => combatant.ReturnInPlayCardToHand());
    }

    public void OnCombatantPlayed(Combatant c)
    {
        if (CurrentState != State.SelectingCards)
            Log.Error("Playing cards when game is in the wrong state");

        if (ActionDebugger.IsActive)
        {
            if (LastToChoose(c) is { } anywhere)
                StartCharging(anywhere);
            return;
        }

        if (!IsFirst(CardPlayList, c))
        {
            Log.Error("Combatant playing when its not thier turn - how did that happen?");
            return;
        }

        var participant = CardPlayList[0];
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
        if (!PerformingStartOfRoundActions && !ActionDebugger.IsActive)
            foreach (var combatant in Game.Instance.Combatants.ToArray())
                combatant.Object.BroadcastMessage("OnActionComplete", c);

        Move(participant, PerformActionList, CardPlayList);
        SortLists();
        if (!Holds(PerformActionList, c))
            c.SetCardChargeForActionEnd();
        if (TimeLine != null)
            TimeLine.KillItem(participant);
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
        if (CurrentState == State.Charging && ChargeList.TrueForAll(IsHeldByDebugger))
            CurrentState = State.SelectingCards;
        if (CurrentState != State.SelectingCards)
            return;

        combatant.UseCard(card, allowDiscard: true);
        CurrentState = ChargeList.Count > 0 ? State.Charging : State.PerformingActions;
    }

    public void PrintState()
    {
        Print(nameof(CardPlayList), CardPlayList);
        Print(nameof(PerformActionList), PerformActionList);
        Print(nameof(ChargeList), ChargeList);

        static void Print(string title, List<Participant> list) =>
            Log.Info(string.Join('\n', [$"--- {title} ---", .. list]));
    }

    private static bool IsFirst(List<Participant> list, Combatant c) => list is [var first, ..] && first.Combatant == c;

    private static bool Holds(List<Participant> list, Combatant c)
    {
        foreach (var participant in list)
            if (participant.Combatant == c)
                return true;
        return false;
    }

    private static void Move(Participant participant, List<Participant> from, List<Participant> to)
    {
        if (from.Remove(participant))
            to.Add(participant);
    }

    private static void MoveToFront(List<Participant> list, Participant participant)
    {
        if (list.Remove(participant))
            list.Insert(0, participant);
    }

    private static void Sort(List<Participant> list, Comparison<Participant> comparison)
    {
        Participant[] sorted = [.. list.Order(Comparer<Participant>.Create(comparison))];
        list.Clear();
        list.AddRange(sorted);
    }

    private static bool IsHeldByDebugger(Participant participant) =>
        ActionDebugger.IsActive && ActionDebugger.PreventCharging(participant.Combatant);

    private Participant? LastToChoose(Combatant c) => CardPlayList.FindLast(entry => entry.Combatant == c);

    private bool IsReadyToAct(Participant participant) =>
        participant.Combatant.IsCardCharged() && !IsFrozen(participant.Combatant);

    private void StartCharging(Participant participant) =>
        Move(participant, CardPlayList, participant.Combatant.IsInstantCharge() ? PerformActionList : ChargeList);

    private void UpdateSelecting()
    {
        PlayAnswerToADeath();
        if (CardPlayList is [var chooser, ..])
        {
            FollowChoiceOf(chooser.Combatant);
            return;
        }

        CurrentState = PerformActionList.Count > 0 ? State.PerformingActions : State.Charging;
        Timer.Value = 0;
        SortLists();
    }

    private void LetAct(Participant actor)
    {
        var combatant = actor.Combatant;
        LookAt(combatant);
        if (ActionDebugger.IsActive && combatant != null && combatant.CardInPlay == null)
        {
            Move(actor, PerformActionList, CardPlayList);
            SortLists();
            return;
        }

        var camera = BattleCamera;
        if (camera == null || !camera.IsReadyForAction() || combatant == null || combatant.PerformingCardAction)
            return;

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
        List<Participant> waiting = ActionDebugger.IsActive ? [] : ChargeList;
        var frozen = waiting.FindAll(participant => IsFrozen(participant.Combatant));
        var ready = waiting.FindAll(IsReadyToAct);
        if (ready.Count == 0)
        {
            if (NotchAdvanced)
            {
                UpdateTurnsUI();
                AdvanceNotches();
                NotchAdvanced = false;
            }
            ready = frozen.FindAll(IsReadyToAct);
        }

        if (ready.Count > 0)
        {
            LetActNext(ready);
            return;
        }

        CurrentState = State.SelectingCards;
        SortLists();
    }

    private void LetActNext(List<Participant> ready)
    {
        ready.ForEach(participant => Move(participant, ChargeList, PerformActionList));
        CurrentState = State.PerformingActions;
        SortLists();
    }
}
