/*
 * Runs the fight as a state machine that Update drives each frame. While cards are chosen it calls
 * UpdateSelecting, and once CardPlayList is empty LateUpdate ends the choosing; while actions are
 * performed the front of PerformActionList acts until that list runs out. The shared Timer counts
 * only in the Charging state, since UpdateTimer sets it back to zero in the others. Outside code
 * starts a fight with InitialiseRound and then BeginRound, and reports its end through the waiting
 * methods and FinishRound.
 */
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

    public State CurrentState
    {
        get;
        private set
        {
            // Each change of state also sets the length of the next notch from the lists as they
            // stand. With one second per notch and the nearest card 3 notches away, the share is
            // 3/5 and the notch lasts 1 - 0.7 * 0.6 = 0.58 seconds.
            SetDynamicTurnTime();
            // The flag outlives a repeated PerformingActions and falls only when that state is
            // left.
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

    protected override void OnCreate()
    {
        // A TimeCharge already on the object is used as it is; only a new one starts with the slow
        // notch.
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
        else if (CurrentState == State.PerformingActions)
            GoOnPerforming();
        UpdateTimer();
    }

    /// <summary>The last choice of a round, made in an update, moves the turn on in the same frame.</summary>
    protected override void LateUpdate()
    {
        if (CurrentState == State.SelectingCards && CardPlayList.Count == 0)
            EndSelecting();
    }

    private void GoOnPerforming()
    {
        if (PerformActionList is [var actor, ..])
            LetAct(actor);
        else
            FindNextActors();
    }

    /// <summary>
    /// Leaves all three lists empty, so combatants have to be registered after this call, not
    /// before it.
    /// </summary>
    public void InitialiseRound()
    {
        CardPlayList.Clear();
        ChargeList.Clear();
        PerformActionList.Clear();
        CurrentState = State.Intro;
        UpdateTurnsUI();
    }

    public void BeginRound()
    {
        OnboardingManager.SendEvent("BeginFight");
        CurrentState = State.SelectingCards;
        // With no abilities to play, the state stays at SelectingCards and the choosing starts at
        // once.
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
        // The hands are told to hide only when a celebration follows.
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

    /// <summary>
    /// The next Update goes on with the front of PerformActionList, or looks for new actors if it
    /// is empty.
    /// </summary>
    public void EndResurrecting() => CurrentState = State.PerformingActions;

    public void FinishRound()
    {
        CurrentState = State.CompletionScreen;
        // After the last battle, cards in play stay where they are.
        if (!Run.IsLastBattle())
            Game.Instance.Combatants.ForEach(combatant => combatant.ReturnInPlayCardToHand());
    }

    public void PrintState()
    {
        Print(nameof(CardPlayList), CardPlayList);
        Print(nameof(PerformActionList), PerformActionList);
        Print(nameof(ChargeList), ChargeList);

        static void Print(string title, List<Participant> list) =>
            Log.Info(string.Join('\n', [$"--- {title} ---", .. list]));
    }
}
