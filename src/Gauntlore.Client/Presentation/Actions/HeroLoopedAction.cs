namespace Gauntlore.Client.Presentation;

/// <summary>A hero's flurry: every cycle of the loop clip is one blow or shot at each target, until the hits are used up.</summary>
public sealed class HeroLoopedAction : HeroAction
{
    public enum LoopedActionState
    {
        Into,
        Looping,
        WaitForParticleShutdown,
        OutOf,
    }

    public sealed class ChargeProgress
    {
        public int Curr;
        public int Num;
    }

    private List<FlurryCharge> flurryCharges = [];
    private List<ChargeProgress> flurryChargeProgresses = [];

    public LoopedActionState LoopState { get; private set; }

    public override void Init(Performer performer, List<Performer> targets)
    {
        base.Init(performer, targets);
        (flurryCharges, flurryChargeProgresses, LoopState) = ([], [], LoopedActionState.Into);
    }

    public override void OnAnimationStateChanged(int prevState, int newState)
    {
        base.OnAnimationStateChanged(prevState, newState);
        if (newState == PerformerAnims.HASH_STATE_COMBAT_LOOP && newState != prevState)
            LoopState = LoopedActionState.Looping;
    }

    public override bool ActionEvent(string name)
    {
        if (!(name == "PerformAction" ? FireVolley() : base.ActionEvent(name)))
            return false;

        if (
            name == "CleanUpShield"
            && Performer != null
            && !Performer.HasPhysicalShield()
            && Performer.Combatant != null
        )
            Performer.Combatant.ShutdownShieldEffect();
        return true;
    }

    public override bool IsReadyToHitReact() => LoopState != LoopedActionState.Into;

    public override bool IsReadyToFinishPerformingAction() =>
        LoopState == LoopedActionState.OutOf && base.IsReadyToFinishPerformingAction();

    public List<Performer> GetFlurryTargets() =>
        TargetList.FindAll(target => Reaches(target) && target.Combatant != null && IsAlive(target.Combatant));

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        if (newState != State.PerformingAction)
            return;

        var spawned = Card != null && Card.Sequencer != null ? Card.Sequencer.GetSpawnedEffects() : [];
        foreach (var charge in spawned.Present().Select(effect => effect.Get<FlurryCharge>()).Present())
        {
            flurryCharges.Add(charge);
            flurryChargeProgresses.Add(new() { Num = (int)charge.EndValue });
        }

        if (flurryCharges.Count != GetFlurryTargets().Count)
            Log.Error($"{flurryCharges.Count} flurry charges but {TargetList.Count} targets");
        Send("LoopInto");
    }

    private static void Count(FlurryCharge charge)
    {
        if (charge != null)
            charge.OnFlurry();
    }

    private bool FireVolley()
    {
        if (Performer == null)
            return true;

        if (Props.ContainsKey(ImpactTargetProp))
            Performer.DoEnableProp(ImpactTargetProp);
        if (LoopState is LoopedActionState.WaitForParticleShutdown or LoopedActionState.OutOf)
            return false;

        var finished = LoopState == LoopedActionState.Looping && flurryCharges.Count == 0;
        foreach (var (index, progress) in flurryChargeProgresses.Index())
        {
            if (progress.Curr < progress.Num)
                Strike(index, progress);
            finished |= progress.Curr >= progress.Num;
        }

        if (finished)
        {
            Send("LoopFinished");
            LoopState = LoopedActionState.OutOf;
            Performer.SetTrigger("LoopedActionOutOf");
        }
        return true;
    }

    private void Strike(int index, ChargeProgress progress)
    {
        var charge = flurryCharges[index];
        var hit = charge.IsHit(progress.Curr++);
        var weapon = FlurryWeapon();
        if (weapon == null || ForceMelee)
            return;

        if (!weapon.Object.TryGet(out ParticleProjectile? projectile))
        {
            if (Card != null && Card.IsAttack)
                Send("HitReact");
            Count(charge);
            return;
        }

        var targets = GetFlurryTargets();
        if (targets.Count != flurryCharges.Count)
            return;

        // Only the very last shot is the weapon itself.
        var isLast = progress.Curr >= progress.Num && index == flurryCharges.Count - 1;
        var shot = isLast ? projectile : CloneProjectile(projectile, keepSoundsInClone: true);
        if (shot == null)
            return;

        LaunchProjectile(shot, targets[index], includeAllTargets: false, miss: !hit, () => Count(charge));
        shot.Flurry = true;
    }

    private WeaponAttacher? FlurryWeapon()
    {
        var held = ActiveWeapon;
        if (held != null && held.Has<ParticleProjectile>())
            return held;
        return InstancesOf(DefaultProjectileName) is [var only] && only.TryGet(out WeaponAttacher? loose)
            ? loose
            : held;
    }
}
