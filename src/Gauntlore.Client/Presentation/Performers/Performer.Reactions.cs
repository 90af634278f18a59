/*
 * Plays what blows, deaths and victories do to a body. An attacker's SetPartnerTrigger calls
 * DoHitReact on its targets, which picks death, a broken shield or a recoil. TrackHitReactState
 * watches the hit-react layer and, when the death state has played out, reports the death and
 * clears Alive; setting Alive again raises the body through GetUp. When a death decides the
 * battle, the dying body starts the winners' celebration, and IsReadyToFinishRound tells when a
 * celebrating body has shown enough of it.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    /// <summary>The state of the hit-react layer in which a resurrected body gets up.</summary>
    public const string RiseState = "Rise";

    private const float SecondsOfCelebration = 4;

    public string CelebrationTrigger = "Celebrate";

    /// <summary>Shown in place of a death by a body that has no animator.</summary>
    public SceneObject? DeathEffect;

    /// <summary>
    /// Makes ShouldTriggerDeath true whatever the health says, so the next blow that lands plays
    /// the death.
    /// </summary>
    private bool TriggerDeath;

    /// <summary>False once the death has played through. Setting it again raises the body.</summary>
    public bool Alive
    {
        get;
        set
        {
            field = value;
            if (value)
                GetUp();
        }
    } = true;

    public bool IsDodging => Combatant != null && Combatant.Dodging;

    private HealthComponent? Health => Combatant == null ? null : Combatant.Health;

    public bool ShouldTriggerDeath() => TriggerDeath || (Health != null && !Health.IsAlive());

    public void ToggleTriggerDeath() => TriggerDeath = !TriggerDeath;

    public void ForceAwake() => SetBool("Asleep", false);

    /// <summary>
    /// With an animator this only sets the flag, and the death waits for a hit. Without one,
    /// setting it leaves the effect at the root's position and removes the body at once.
    /// </summary>
    public void SetTriggerDeath(bool enable)
    {
        if (animator != null)
        {
            TriggerDeath = enable;
            return;
        }

        // Clearing the flag, as a resurrection does, must not kill.
        if (!enable)
            return;

        if (DeathEffect != null)
            DeathEffect.Clone().Position = Root.Position;
        Root.Destroy();
    }

    /// <summary>Makes the current action's targets react. Blows reach only those of the other side.</summary>
    public void SetPartnerTrigger(string name)
    {
        var action = CurrentAction;
        if (action == null)
            return;

        var isBlow = name == "HitReact" || name.Contains("Flinch");
        // ToList takes a copy, so a reaction that changes the target list cannot break the loop. A
        // flinch is limited to enemies like a hit, but only sets a trigger and so cannot kill or
        // break a shield.
        foreach (var target in action.TargetList.Present().Where(target => !isBlow || IsEnemy(target)).ToList())
        {
            if (name == "HitReact")
                target.DoHitReact(action.CanBeBlocked);
            else
                target.SetTrigger(name);
        }
    }

    public void DoHitReact(bool canBeBlocked)
    {
        if (IsDodging || (Health != null && Health.Resurrecting))
            return;

        if (!HasShieldEffect)
            FlashWhite();

        // Death comes before any shield. A held shield without a shield effect breaks; otherwise
        // the body recoils, except when it has the effect but no held shield and the blow can be
        // blocked, where nothing plays.
        if (ShouldTriggerDeath())
            PlayDeathAnimation();
        else if (ActiveShield != null && !HasShieldEffect)
            BreakShield(ActiveShield);
        else if (!HasShieldEffect || ActiveShield != null || !canBeBlocked)
            Recoil();
    }

    public void PlayDeathAnimation()
    {
        if (!OnboardingManager.HasCompleted("AllowDeath"))
        {
            // Straight to the animator: a whole hit would come back here, since the combatant is dead.
            Trigger(PerformerAnims.HASH_PARAM_HIT_REACT);
            // Called directly because this path does not set the death trigger.
            TriggerDeathCelebrationIfAppropriate();
            return;
        }

        Trigger(PerformerAnims.HASH_PARAM_FLINCH_LOOP);
        if (IsHero)
            SetArmMaskWeight(0);
        Trigger(PerformerAnims.HASH_PARAM_DEATH);
        WakeAtSpeed(RandomSpeed());
        if (CurrentAction != null)
            CurrentAction.CleanupProps();
        SheatheAllWeapons(WeaponClass.Unarmed);
    }

    /// <summary>Called on a dying body: starts the other side's celebration if this death ends the battle.</summary>
    public void TriggerDeathCelebrationIfAppropriate()
    {
        if (!Game.HasInstance || !Game.Instance.ShouldDoCelebration() || !Game.Instance.HasFactionLost(Faction))
            return;

        // From here on, this body belongs to the losing side, which is why the camera animation
        // chosen below is the opposite side's and the winners are this faction's enemies.
        Game.Instance.EndOfRoundCleanup();

        // On the battle: a body that was removed outright is gone long before.
        Game.Instance.CallLater(SecondsOfCelebration, ReportResults);
        if (Pit.HasInstance)
            Pit.Instance.PauseWinStreakTimer = true;
        GameCamera.DestroyCustomCameras();
        if (Faction == 1 && DungeonFlow.HasInstance && DungeonFlow.Instance.Mode.HasBoss)
            Object.SetActive(false);
        PlayCameraAnim(IsOnPlayerSide ? "MonsterCelebrate" : "HeroCelebrate");

        foreach (var winner in Game.Instance.GetEnemies(Faction).Select(enemy => enemy.Performer).Present())
        {
            winner.SheatheAllWeapons(WeaponClass.Unarmed);
            winner.TerminateAction(0);
            winner.SetTrigger(winner.CelebrationTrigger);
            // A speed drawn for each winner keeps them from moving in step.
            winner.WakeAtSpeed(RandomSpeed());
        }
    }

    public void ReportResults()
    {
        if (Game.HasInstance)
            Game.Instance.ReportRoundResults();
    }

    public bool IsReadyToFinishRound()
    {
        if (Rig == null || !Game.HasInstance || !Game.Instance.ShouldDoCelebration())
            return true;

        // The player side must play past the end of the state, the other side only past a quarter:
        // at 0.3 a monster is ready and a hero is not.
        return IsCelebrating()
            && !Rig.IsInTransition(HitReactLayer)
            && Rig.StateOf(CombatLayer).Progress > (IsOnPlayerSide ? 1 : 0.25f);
    }

    private void Trigger(int hash)
    {
        if (animator != null)
            animator.SetTrigger(hash);
    }

    private void WakeAtSpeed(float speed)
    {
        ForceAwake();
        if (animator != null)
            animator.Speed = speed;
    }

    private void Recoil()
    {
        if (ActiveShield != null)
            ActiveShield.Impact();
        Trigger(PerformerAnims.HASH_PARAM_HIT_REACT);
        if (ActiveWeapon != null)
            ActiveWeapon.DoHitReact();
    }

    private void BreakShield(WeaponAttacher shield)
    {
        // The shield is struck, stripped of its active effects and exploded before it is sheathed
        // and forgotten. With ActiveShield cleared, the next blow is judged as one on a body
        // without a held shield.
        shield.Impact();
        ShutDownEffectsUnder(shield.Object, includeInactive: false);
        shield.Explode();
        shield.Sheathe();
        ActiveShield = null;
        Trigger(PerformerAnims.HASH_PARAM_SHIELD_BREAK);
        SetShieldPose(0);
    }

    private void TrackHitReactState(Animator controller)
    {
        // The old state is read before it is overwritten, so that the sting plays only on entering
        // the celebration. The state is recorded for a dead body too, but the early return keeps
        // its death from being reported twice.
        var (previous, state) = (CurrentHitReactStateID, controller.StateOf(HitReactLayer));
        CurrentHitReactStateID = state.Hash;
        if (!Alive)
            return;

        if (state.Hash == PerformerAnims.HASH_STATE_HIT_DEATH && state.Progress >= 1)
            FinishDying();
        else if (state.Hash == PerformerAnims.HASH_STATE_HIT_CELEBRATE_INTRO && previous != state.Hash)
            PlaySting();
    }

    private void FinishDying()
    {
        // The game is told while Alive is still true; clearing it afterwards stops
        // TrackHitReactState from coming back here.
        if (Game.HasInstance)
            Log.Guard(Game.Instance.OnPerformerDied, this);
        Alive = false;
        ShutdownStatusEffects();
    }

    /// <summary>A living body left at the end of its death would be reported dead again.</summary>
    private void GetUp()
    {
        // Does nothing unless the layer is in the death state, so setting Alive on a standing body
        // leaves its animation alone.
        if (animator == null || animator.StateOf(HitReactLayer).Hash != PerformerAnims.HASH_STATE_HIT_DEATH)
            return;

        // A death or hit trigger still pending could throw the body down again as it rises. The
        // speed goes back to 1 because PlayDeathAnimation had set a random one.
        animator.ResetTrigger(PerformerAnims.HASH_PARAM_DEATH);
        animator.ResetTrigger(PerformerAnims.HASH_PARAM_HIT_REACT);
        animator.Speed = 1;
        animator.Play(animator.HasState(HitReactLayer, Animator.Hash(RiseState)) ? RiseState : "Idle", HitReactLayer);
    }

    private void PlaySting()
    {
        if (!MusicManager.HasInstance)
            return;

        var music = MusicManager.Instance;
        // Several winners can enter the celebration, so a sting already playing is not restarted
        // by the next. This runs on the celebrating body, hence a win for the player side.
        if (!music.IsPlaying(MusicManager.MusicType.WinSting) && !music.IsPlaying(MusicManager.MusicType.LoseSting))
            music.PlayMusic(
                IsOnPlayerSide ? MusicManager.MusicType.WinSting : MusicManager.MusicType.LoseSting,
                loop: false
            );
    }
}
