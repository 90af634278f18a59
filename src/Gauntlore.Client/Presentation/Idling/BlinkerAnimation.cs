/*
 * Runs three independent countdowns each frame, for flapping, blinking and gaze. When one runs out
 * it draws a new random target or fires the trigger, and the flap speed and gaze then ease towards
 * their targets. The animator is looked up once, in Start; without one, Update does nothing.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>An idle creature's wings, blinks and wandering gaze, played through its animator's parameters.</summary>
public sealed class BlinkerAnimation : Component
{
    private static readonly int FlapSpeedHash = Animator.Hash("FlapSpeed");
    private static readonly int BlinkTriggerHash = Animator.Hash("Blink");
    private static readonly int LookDirHorizontalHash = Animator.Hash("LookHorizontal");
    private static readonly int LookDirVerticalHash = Animator.Hash("LookVertical");

    public float FlapSpeedChangeRate = 1;

    private Animator? anim;
    private float DesiredFlapSpeed;
    private float CurrentFlapSpeed;
    private float FlapSpeedTime;
    private float BlinkTime;
    private float LookDirTime;
    private Vector2 DesiredLookDir;
    private Vector2 CurrentLookDir;

    protected override void Start() => anim = GetInChildren<Animator>();

    protected override void Update()
    {
        if (anim == null)
            return;

        Flap(anim, Clock.DeltaTime);
        Blink(anim, Clock.DeltaTime);
        Gaze(anim, Clock.DeltaTime);
    }

    private void Flap(Animator animator, float seconds)
    {
        FlapSpeedTime -= seconds;
        // A target from 0 to 1 holds for up to 2 seconds. The countdown starts at 0, so the first
        // update already draws one.
        if (FlapSpeedTime <= 0)
            (DesiredFlapSpeed, FlapSpeedTime) = (LooksRng.Value, 2 * LooksRng.Value);
        // The smooth step pushes targets towards the extremes: 0.2 becomes about 0.1.
        CurrentFlapSpeed = Maths.Lerp(
            CurrentFlapSpeed,
            Maths.SmoothStep(0, 1, DesiredFlapSpeed),
            seconds * FlapSpeedChangeRate
        );
        animator.SetFloat(FlapSpeedHash, CurrentFlapSpeed);
    }

    private void Blink(Animator animator, float seconds)
    {
        BlinkTime -= seconds;
        if (BlinkTime >= 0)
            return;

        BlinkTime = LooksRng.Range(1f, 5f);
        animator.SetTrigger(BlinkTriggerHash);
    }

    private void Gaze(Animator animator, float seconds)
    {
        LookDirTime -= seconds;
        if (LookDirTime < 0)
            (DesiredLookDir, LookDirTime) = (new(LooksRng.Range(-1f, 1f), LooksRng.Range(-1f, 1f)), LooksRng.Value);
        // Closes about 1/60 of the gap per frame at 60 frames a second. As a target lasts about a
        // second at most, the gaze drifts and seldom arrives.
        CurrentLookDir = Maths.Lerp(CurrentLookDir, DesiredLookDir, seconds);
        animator.SetFloat(LookDirHorizontalHash, CurrentLookDir.X);
        animator.SetFloat(LookDirVerticalHash, CurrentLookDir.Y);
    }
}
