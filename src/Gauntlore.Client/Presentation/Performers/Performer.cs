namespace Gauntlore.Client.Presentation;

/// <summary>
/// A combatant's body. It sits on the model, beside the animator and above the bones; its parent is the root, which runs
/// in and turns to face targets; the root's parent is the battle slot.
/// </summary>
public sealed partial class Performer : Component
{
    public bool IsHero;
    public float MinSpeed = 0.8f;
    public float MaxSpeed = 1.2f;
    public float scaleAdjustment = 1;

    private Animator? animator;
    private int IdleAnimationStateID;
    private int CurrentAnimationStateID;
    private int CurrentHitReactStateID;
    private int CombatLayer = -1;
    private int HitReactLayer = -1;
    private int RightArmLayer = -1;

    public Combatant? Combatant { get; set; }
    public SceneObject? Slot { get; set; }
    public bool IsMissing { get; set; }
    public Vector3 DefaultScale { get; private set; }
    public bool HasBlockedAttack { get; set; }
    public bool CanSleep { get; private set; }
    public bool HasDirectionalBuffs { get; private set; }
    public int PerformerHitReactLayer => HitReactLayer;
    public float AnimationSpeed => animator == null ? 1 : animator.Speed;

    /// <summary>A model shown without a root stands in for it.</summary>
    private SceneObject Root => Object.Parent != null ? Object.Parent : Object;

    /// <summary>A body that never had a combatant counts as one of the other side. A dying one outlives its combatant, and keeps its side.</summary>
    private int Faction => ReferenceEquals(Combatant, null) ? 1 : Combatant.Faction;
    private bool IsOnPlayerSide => Faction == 0;

    /// <summary>The animator, if it has a graph to drive the model with.</summary>
    private Animator? Rig => animator != null && animator.Graph != null ? animator : null;

    protected override void OnCreate()
    {
        PerformerAnims.InitHashes();
        DefaultScale = Root.LocalScale;
        SetUpAnimator();
        // Nobody sees the bones of a body in a world that nobody watches; only those that something reads are placed.
        if (!Device.Current.IsWatched && animator != null)
            animator.PlaceOnlyWhatIsRead();
        SetUpMaterials();
        SetUpAttachmentPoints();
        if (!Game.HasInstance)
            HoldCarriedWeapons();
        CollectRenderers();
    }

    protected override void Update()
    {
        CountDownIntro();
        DrainEvents();
        BuildQueuedCameras();
        PlayFootsteps();
        TintByLights();
        Turn();
        FollowCurrentAction();
        if (animator != null)
            GameCamera.SetCameraShake(animator.GetFloat(PerformerAnims.HASH_CAMERA_SHAKE));
        RunIn();
    }

    protected override void LateUpdate()
    {
        // What the clips sent in this frame's pass is handled in this frame, as the pass ended at this frame's time.
        DrainEvents();
        SetHidden(GameCamera.IsHidden(this));
        if (animator != null)
        {
            TrackHitReactState(animator);
            TrackCombatState(animator);
            ApplyHeadScale();
            ApplyScaleAdjusters();
        }
        FallShortOfDodger();
        UpdateTextPos();
        // Only a stream of light is aimed by it.
        if (Device.Current.IsWatched)
            UpdateTowardEnemyTeamMarker();
    }

    /// <summary>"HitReact" is not passed on as it is: it is a whole hit, which may be blocked or may kill.</summary>
    public void SetTrigger(string name)
    {
        if (Rig == null || Combatant == null)
            return;

        if (name == PerformerAnims.NAME_PARAM_HIT_REACT)
        {
            DoHitReact(canBeBlocked: true);
            return;
        }

        if (!PerformerAnims.NAME_TO_HASH.TryGetValue(name, out var hash))
        {
            Log.Warning($"NAME_TO_HASH did not contain [{name}]. Adding it now.");
            PerformerAnims.AddHash(name, out hash);
        }
        Rig.SetTrigger(hash);
    }

    public void SetFloat(string name, float value)
    {
        if (Rig != null)
            Rig.SetFloat(name, value);
    }

    public void SetBool(string name, bool value)
    {
        if (Rig != null)
            Rig.SetBool(name, value);
    }

    public float GetAnimatorFloat(string name) => animator == null ? 0 : animator.GetFloat(name);

    /// <param name="transitionTime">A fraction of the current state's length; 0 is at once.</param>
    /// <param name="layer">-1 for whichever layer has the state.</param>
    public void ForceState(string name, float transitionTime, int layer)
    {
        if (animator == null)
            animator = Get<Animator>();
        if (animator != null)
            animator.CrossFade(name, transitionTime, layer);
    }

    public void ResetToIdle(float transitionTime)
    {
        if (CombatLayer >= 0)
            ForceState("Idle", transitionTime, CombatLayer);
        if (RightArmLayer >= 0)
            ForceState("Idle", transitionTime, RightArmLayer);
        SheatheAllWeapons(WeaponClass.Shield);
    }

    public bool IsIdle() => Rig == null || IsSettledIn(Rig, IdleAnimationStateID);

    public bool IsAttacking() => Rig == null || (IsInAttackState && !Rig.IsInTransition(CombatLayer));

    public bool IsCharging() => CurrentAnimationStateID == PerformerAnims.HASH_STATE_COMBAT_CHARGE;

    public bool IsHitReacting() =>
        IsReacting(PerformerAnims.HASH_STATE_HIT_REACT) || IsReacting(PerformerAnims.HASH_STATE_HIT_BREAK_SHIELD);

    public bool IsCelebrating() => IsReacting(PerformerAnims.HASH_STATE_HIT_CELEBRATE);

    public bool IsFullyDead() =>
        Rig != null && IsReacting(PerformerAnims.HASH_STATE_HIT_DEATH) && Rig.StateOf(HitReactLayer).Progress >= 0.99f;

    private bool IsInAttackState =>
        CurrentAnimationStateID == PerformerAnims.HASH_STATE_COMBAT_ATTACK
        || CurrentAnimationStateID == PerformerAnims.HASH_STATE_COMBAT_ATTACK_BLOCKED;

    private bool IsSettledIn(Animator rig, int state) => rig.IsSettledIn(CombatLayer, state);

    private bool IsReacting(int state) => Rig != null && CurrentHitReactStateID == state;

    private bool IsEnemy(Performer? other) =>
        other != null && other.Combatant != null && Combatant != null && other.Faction != Faction;

    private float RandomSpeed() => Maths.Lerp(MinSpeed, MaxSpeed, Rng.Value);

    private void SetUpAnimator()
    {
        animator = Get<Animator>();
        if (animator == null)
            return;

        CombatLayer = animator.LayerIndex("Combat");
        HitReactLayer = animator.LayerIndex("HitReact");
        RightArmLayer = animator.LayerIndex("RightArm");
        IdleAnimationStateID = CurrentAnimationStateID = animator.StateOf(CombatLayer).Hash;
        CurrentHitReactStateID = animator.StateOf(HitReactLayer).Hash;

        HasBlockedAttack = animator.HasParameter("AttackBlocked", ParameterKind.Trigger);
        HasDirectionalBuffs = animator.HasParameter("CastDir", ParameterKind.Float);
        CanSleep =
            animator.HasParameter("Asleep", ParameterKind.Bool)
            && animator.HasState(HitReactLayer, PerformerAnims.HASH_STATE_HIT_SLEEPING);
        if (animator.HasParameter("SpeedRandomiser", ParameterKind.Float))
            animator.SetFloat("SpeedRandomiser", Maths.Lerp(MinSpeed, MaxSpeed, LooksRng.Value));
    }

    private void TrackCombatState(Animator controller)
    {
        var state = controller.SettledStateOf(CombatLayer).Hash;
        if (state == CurrentAnimationStateID)
            return;

        OnAnimationStateChanged(CurrentAnimationStateID, state);
        CurrentAnimationStateID = state;
    }
}
