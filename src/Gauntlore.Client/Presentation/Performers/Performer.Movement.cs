/*
 * Moves and turns a body in battle: its run into place, its facing towards a target and the
 * shortened lunge at a dodger. RunIntoPlace sets Root back along its local Z and starts the run,
 * and RunIn then brings it to 0 over successive calls, passing from Running through Stopping to
 * Stopped. Turn faces the target until ReturnWeight, based on the point stored by
 * StartTurningBack, brings the body round to forward again.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    public enum RunState
    {
        Running,
        Stopping,
        Stopped,
    }

    /// <summary>
    /// Applied once per call of Turn and not scaled by elapsed time.
    /// </summary>
    private const float TurnPerFrame = 5;

    /// <summary>0 for a body that never runs in.</summary>
    public float RunSpeed;
    /// <summary>
    /// These three shape the slowdown in RunIn. With the defaults, at 0.35 from the end, half of
    /// 0.7, the pace is 0.4 + 0.6 × 0.5² = 0.55 of full speed.
    /// </summary>
    public float DecelerationDist = 0.7f;
    public float MaxDeceleration = 0.4f;
    public float DecelerationPow = 2;

    /// <summary>How far through its attack the body starts turning back to face forward; 1 until a clip says.</summary>
    private float RotationBlendOutPoint = 1;

    public RunState CurrentRunState { get; private set; } = RunState.Stopped;

    /// <summary>
    /// Also true while Stopping, since the body is still moving then.
    /// </summary>
    public new bool IsRunning() => CurrentRunState != RunState.Stopped;

    public void RunIntoPlace()
    {
        if (RunSpeed <= 0)
        {
            CurrentRunState = RunState.Stopped;
            return;
        }

        // The division applies only to the other side: at a root scale of 2 it starts at -3, while
        // the player side starts at -5 whatever the scale.
        Root.LocalPosition = Root.LocalPosition with { Z = IsOnPlayerSide ? -5 : -6 / Root.LocalScale.Z };
        ForceState("Run", 0, -1);
        CurrentRunState = RunState.Running;
    }

    private void RunIn()
    {
        if (CurrentRunState == RunState.Stopped)
            return;

        var distance = -Root.LocalPosition.Z;
        var pace = Maths.Lerp(
            MaxDeceleration,
            1,
            MathF.Pow(Maths.InverseLerp(0, DecelerationDist, distance), DecelerationPow)
        );
        var depth = -distance + pace * RunSpeed * Clock.DeltaTime * Object.LocalScale.Z * Root.LocalScale.Z;
        // The idle trigger is sent once, on leaving Running. A step long enough to overshoot from
        // outside the slowdown sends it too, and the run then ends in the same call.
        if ((distance < DecelerationDist || depth > 0) && CurrentRunState == RunState.Running)
        {
            SetTrigger("ToIdle");
            CurrentRunState = RunState.Stopping;
        }

        // The pace does not drop to 0 at the end, so the step passes the mark and ends the run;
        // the clamp below keeps the overshoot from showing.
        if (depth > 0)
            CurrentRunState = RunState.Stopped;
        Root.LocalPosition = Root.LocalPosition with { Z = MathF.Min(depth, 0) };
    }

    private void Turn()
    {
        var aimedAt = Combatant == null ? null : Combatant.TargetCombatant;
        var target = aimedAt == null || aimedAt.Faction == Faction || HasPhysicalShield() ? null : aimedAt.Performer;
        if (target == null)
        {
            // A body on show outside a battle is turned by whoever shows it.
            if (CurrentAction == null && Combatant != null)
                Root.LocalRotation = Root.LocalRotation.TurnedTowards(Quaternion.Identity, TurnPerFrame);
            return;
        }

        var returning = ReturnWeight();
        var toTarget = target.Object.Position - Root.Position;
        // A weight of 1 snaps the body forward in one call. The zero check below is needed because
        // a zero vector gives no direction to look in.
        if (returning != 0)
            Root.LocalRotation = Maths.Slerp(Root.LocalRotation, Quaternion.Identity, returning);
        else if (toTarget != Vector3.Zero)
            Root.Rotation = Root.Rotation.TurnedTowards(Quaternion.LookRotation(toTarget), TurnPerFrame);
    }

    /// <summary>
    /// During the attack the weight eases from 0 at the stored point to 1 at the end: stored at
    /// 0.6, a progress of 0.8 is halfway and gives 0.5. Afterwards it is 1 in the idle state and 0
    /// in others.
    /// </summary>
    private float ReturnWeight()
    {
        if (RotationBlendOutPoint >= 1 || animator == null)
            return 0;
        if (IsInAttackState)
            return Maths.SmoothStep(
                0,
                1,
                Maths.InverseLerp(RotationBlendOutPoint, 1, animator.StateOf(CombatLayer).Progress)
            );
        return CurrentAnimationStateID == IdleAnimationStateID ? 1 : 0;
    }

    private void StartTurningBack()
    {
        if (animator != null && CurrentAnimationStateID == PerformerAnims.HASH_STATE_COMBAT_ATTACK)
            RotationBlendOutPoint = animator.StateOf(CombatLayer).Progress;
    }

    /// <summary>A lunge at one enemy who dodges it visibly misses.</summary>
    private void FallShortOfDodger()
    {
        var hip = AttachmentPoints[(int)AttachmentPoint.Hip];
        if (CurrentAction == null || hip == null)
            return;

        var (enemies, dodging) = (0, false);
        // The flag holds the last enemy's state, which is enough because it counts only when there
        // is exactly one.
        foreach (var target in CurrentAction.TargetList)
            if (IsEnemy(target))
                (enemies, dodging) = (enemies + 1, target.IsDodging);

        // Only the forward part of the hip's offset shrinks: a miss scale of 0.8 gives 0.6, so a
        // lunge of 2 reaches 1.2.
        if (enemies == 1 && dodging)
            hip.LocalPosition *= new Vector3(1, 1, CurrentAction.MissTranslationScale * 0.75f);
    }
}
