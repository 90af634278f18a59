namespace Gauntlore.Client.Presentation;

/// <summary>
/// Scripts how one card play is shown. It sits beside the card and its sequencer, and the battle learns that the play is
/// over only from its state returning to <see cref="State.Inactive"/>, which the kinds that derive from it see to.
/// </summary>
public partial class ActionBase : Component
{
    public enum State
    {
        Inactive,
        Charging,
        WaitForParticipants,
        PerformingAction,
        ShutingDown,
        CleaningUp,
    }

    /// <summary>
    /// How long a play is shown at the least: ten frames at the usual thirty a second, counted in real time, so that
    /// a slower machine, which draws fewer frames, does not hold every play for longer.
    /// </summary>
    private const float LeastSeconds = 10.5f / 30;
    private const float BreachReach = 1.2f;

    /// <summary>Chooses the body's attack animation.</summary>
    public int AttackType;
    public bool AllowImpactIfBlocked = true;
    public bool AllowImpactIfMiss;
    public float MissTranslationScale = 1;

    private List<Performer> targetList = [];
    private State _CurrentState;

    public Card? Card { get; set; }
    public Performer? Performer { get; private set; }
    public List<Performer> TargetList => targetList;
    public bool HasAppliedEffect { get; private set; }
    public bool IsSplash { get; private set; }
    public bool CanBeBlocked { get; set; }
    public bool Perked { get; set; }
    public bool HasBreached { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Real time over the frames that <see cref="FrameCount"/> counts.</summary>
    public float ActiveSeconds { get; private set; }

    /// <summary>Delayed events, fades and shakes that are under way. The action outlasts them all.</summary>
    public int RunningCoroutines { get; private set; }

    public State CurrentState
    {
        get => _CurrentState;
        set
        {
            var old = _CurrentState;
            _CurrentState = value;
            OnStateChanged(old, value);
        }
    }

    /// <summary>Whether a shield stands between this action and any of its targets.</summary>
    protected bool IsBlocked => CanBeBlocked && targetList.Present().Any(target => target.HasShieldEffect);

    private Combatant? Caster => Performer != null ? Performer.Combatant : null;
    private CardSequencer? Sequencer => Card != null ? Card.Sequencer : null;
    private bool IsAttackCard => Card != null && Card.IsAttack;
    private bool CanRetarget => Sequencer != null && Caster != null;

    protected override void OnCreate() => TakeLoadedProps();

    protected override void Start() => (FrameCount, ActiveSeconds, HasBreached) = (0, 0, false);

    protected override void Update() =>
        (FrameCount, ActiveSeconds) = (FrameCount + 1, ActiveSeconds + Clock.UnscaledDeltaTime);

    protected override void LateUpdate()
    {
        var wasActive = CurrentState != State.Inactive;
        switch (CurrentState)
        {
            case State.WaitForParticipants when targetList.TrueForAll(IsReady) && IsReady(Performer):
                RecreateImpactProps();
                CurrentState = State.PerformingAction;
                if (Props.ContainsKey(BeginPropName))
                    SetPropEnabled(BeginPropName, true);
                break;
            case State.PerformingAction:
                CheckForBreach();
                ForgetFinishedProjectiles();
                if (
                    RunningCoroutines == 0
                    && IsIdle()
                    && IsReadyToFinishPerformingAction()
                    && ActiveProjectiles.Count == 0
                )
                    ShutDown();
                break;
            case State.ShutingDown when IsIdle():
                FinishStandingDown();
                break;
        }
        var sequencer = Sequencer;
        if (wasActive && CurrentState == State.Inactive && sequencer != null)
            sequencer.FinishPlayIfActionEnded();
    }

    /// <summary>
    /// A body with a shield takes it up again as it stands down, a trigger that its animator takes in its next pass,
    /// so the action waits for that; a stand-down that only puts the weapon away is over in the same frame.
    /// </summary>
    private void ShutDown()
    {
        CurrentState = State.ShutingDown;
        if (CurrentState == State.ShutingDown && (Performer == null || !Performer.HasPhysicalShield()) && IsIdle())
            FinishStandingDown();
    }

    private void FinishStandingDown()
    {
        CurrentState = State.CleaningUp;
        ResetCamera();
    }

    public virtual void Init(Performer performer, List<Performer> targets)
    {
        (HasAppliedEffect, Perked, Performer) = (false, false, performer);
        SetTargets(targets);
        if (Card != null)
        {
            CanBeBlocked = !Card.GetEffectsToCast<DealDamage>()
                .Exists(hit => hit.damageType == Card.ECardDamageType.Pierce);
            Perked = Card.IsPerkedUp;
            IsSplash = Card.GetEffectsToCast<Targeting>().Exists(aim => aim.TargetMode == Targeting.ETargetMode.Splash);
        }

        ActiveProjectiles = [];
        CreateProps();
        PrepareProjectiles();
        PrepareStage();
    }

    /// <summary>The card sequencer's way in.</summary>
    public void FireEvent(string name)
    {
        if (name == "BeginCharging")
            CurrentState = State.Charging;
        else if (name == "PerformAction")
            CurrentState = targetList.TrueForAll(IsUsable) || Retarget() ? State.WaitForParticipants : State.CleaningUp;
    }

    public void SetTargets(List<Performer> targets)
    {
        targetList = targets;
        if (Performer == null || targets.FindAll(IsEnemy) is not [var enemy])
            return;

        if (Performer.Object.Parent != null && enemy.Object.Parent != null)
            Performer.Object.Parent.LookAt(enemy.Object.Parent.Position);
    }

    public void RegenerateTargetList()
    {
        if (Sequencer == null)
            return;

        var combatants = Sequencer
            .ForceCardToReAcquireTargets(true)
            .Present()
            .Select(target => target.Get<Combatant>());
        targetList = [.. combatants.Present().Select(combatant => combatant.Performer).Present()];
    }

    public void OnCombatantsAdded()
    {
        if (!CanRetarget)
            return;

        RegenerateTargetList();
        RecreateTargetProps();
    }

    public void OnTauntStateChanged()
    {
        var caster = Caster;
        if (!IsAttackCard || caster == null || caster.TargetCombatant == null || Sequencer == null || !Game.HasInstance)
            return;
        if (Game.Instance.CanEnemyBeTargeted(caster, caster.TargetCombatant))
            return;

        caster.TargetCombatant = Game.Instance.GetRandomEnemyWhoCanBeTargeted(caster);
        RegenerateTargetList();
    }

    public virtual void OnAnimationStateChanged(int prevState, int newState) { }

    public virtual bool IsReadyToFinishPerformingAction() => CanFinish();

    public bool CanFinish() => ActiveSeconds > LeastSeconds;

    /// <summary>Counts the frames and their time from naught again, as when a second blow begins.</summary>
    protected void CountAgain() => (FrameCount, ActiveSeconds) = (0, 0);

    public void ApplyEffect() => HasAppliedEffect = true;

    public void Terminate() => CleanUp();

    public virtual void CleanUp()
    {
        CleanupProps();
        RestoreArena();
        CurrentState = State.Inactive;
    }

    /// <summary>Tells the first target, once, that its attacker has come across the middle of the arena.</summary>
    public void CheckForBreach()
    {
        if (HasBreached || Performer == null || targetList is not [var target, ..] || !IsEnemy(target))
            return;

        var (centre, slot, defender) = (
            Performer.GetAttachment(AttachmentPoint.ArenaCentre),
            target.Slot,
            target.Combatant
        );
        if (centre == null || slot == null || defender == null)
            return;

        var limit = BreachReach * Vector3.Distance(slot.Position, centre.Position);
        if (
            !IsWithin(Performer.GetAttachment(AttachmentPoint.Hip))
            && !IsWithin(Performer.GetAttachment(AttachmentPoint.Head))
        )
            return;

        foreach (var response in defender.GetActiveEffectsOfType<CombatantAttackResponse>(includeParent: true))
            response.OnBreached(Caster, defender);
        HasBreached = true;

        bool IsWithin(SceneObject? bone) => bone != null && Vector3.Distance(slot.Position, bone.Position) < limit;
    }

    protected virtual void OnStateChanged(State oldState, State newState)
    {
        if (oldState == newState)
            return;

        if (newState == State.CleaningUp)
            ActionEvent("End");
        else if (newState == State.PerformingAction)
            ActionEvent("Begin");
    }

    /// <summary>An attack touches only the other side; any other card touches all of its targets.</summary>
    protected bool Reaches(Performer? target) => target != null && (!IsAttackCard || IsEnemy(target));

    protected static bool IsAlive(Combatant combatant) => combatant.Health == null || combatant.Health.IsAlive();

    private static bool IsReady(Performer? participant)
    {
        if (participant == null)
            return true;

        var combatant = participant.Combatant;
        if (participant.IsHitReacting() || combatant == null)
            return !participant.IsHitReacting();

        var isStillFalling = combatant.Health != null && combatant.Health.Resurrecting && !participant.IsFullyDead();
        return !isStillFalling && (combatant.UI == null || combatant.UI.IsHidden());
    }

    private bool IsIdle() => Performer == null || Performer.IsIdle();

    private bool IsEnemy(Performer? other) =>
        other != null && other.Combatant != null && Caster != null && other.Combatant.Faction != Caster.Faction;

    private bool IsUsable(Performer target) =>
        target != null
        && target.Combatant != null
        && (IsAlive(target.Combatant) || (Card != null && Card.GetEffectsToCast<Resurrect>().Count > 0));

    /// <summary>Aims at a living enemy instead. Returns false when that leaves the card without any target.</summary>
    private bool Retarget()
    {
        if (Caster == null || !CanRetarget)
            return true;

        var living = Game.HasInstance ? Game.Instance.GetEnemies(Caster.Faction).Present().Where(IsAlive).ToList() : [];
        if (living.Count > 0)
            Caster.TargetCombatant = living[Rng.Range(0, living.Count)];
        RegenerateTargetList();
        if (targetList.Count == 0)
            return false;

        RecreateTargetProps();
        return true;
    }
}
