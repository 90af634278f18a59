namespace Gauntlore.Client.Presentation;

/// <summary>
/// On every camera of a battle. The first one enabled, the base camera, carries the final view; the others only lend it
/// their poses. Its animator must rewrite its pose every frame, since everything here is added on top.
/// </summary>
public sealed partial class GameCamera : Component
{
    public const string IdleStateID_string = "Base Layer.Idle";

    private const string LookTween = "CameraMove";
    private const float Unnoticeable = 0.0001f;

    /// <summary>Rests are counted on the game's clock, which a float holds to some microseconds late in a fight.</summary>
    private const float ClockTolerance = 1e-4f;
    private const int HeightSamples = 120;
    private static readonly int IdleStateID = Animator.Hash(IdleStateID_string);
    private static readonly WorldLocal<float> CameraShake = new();

    public float BlendInTime;
    public float BlendOutTime;

    /// <summary>Enemies between these heights move the camera from not at all to its full offsets.</summary>
    public float MinHeight = 3;
    public float MaxHeight = 3;
    public float MaxHeightOffset = -1;

    /// <summary>In radians.</summary>
    public float MaxAngleOffset = -0.2f;

    /// <summary>How far it slides for each degree that it turns towards the look point.</summary>
    public float AngleToTranslation = 1;
    public float CamHeightAdjustSpeed = 5;

    /// <summary>
    /// The share of the screen's height, from its top, that the turn timeline and the boss's banner cover: a lair's
    /// boss is framed below it, the camera drawing back as far as that needs.
    /// </summary>
    public float BossTopMargin = 0.2f;
    public float MaxAdjustTowardActivePlayer = 0.2f;
    public bool AdjustCameraOrientation = true;
    public bool AdjustForHeight = true;
    public string IdleAnimName = "A_camera_default_pos";

    public float TimeToLookAtCharacter;
    public float TimeToLookAtNeutral;
    public float TimeToLookAtNeutralWhenDragging;
    public Curve LookAtCurve = Curve.Eased((0, 0), (1, 1));
    public bool TrackTarget = true;
    public float PlayCardStaticTime = 0.5f;
    public float PreActionStaticTime = 0.25f;

    public float ShakeAngleMin = 1;
    public float ShakeAngleMax = 2;
    public float ShakeAngleXMul = 0.5f;
    public float ShakeAngleYMul = 1;
    public float ShakeFreqMin = 1;
    public float ShakeFreqMax = 1;
    public int ShakeOctaves = 3;
    public bool NoiseShake = true;
    public bool PosShake;
    public float PosShakeMaxY = 0.3f;
    public float PosShakeTime = 0.1f;

    private readonly List<float> rollingMaxHeights = [];
    private Vector3 OldLookPos;
    private Vector3 NewLookPos;
    private Vector3 IdlePos;

    /// <summary>
    /// When the last move ends on the game's clock: a rest counts from there, not from the frame that saw the move
    /// end, nor from the frame before its start, which a move begun in an update already counts.
    /// </summary>
    private float restsFrom;
    private float LookInterp;
    private float bossPullBack;
    private float IdleWeight;
    private float Shaker;
    private PerlinNoise? noise;

    public float CamHeightAdjust { get; private set; }
    public SceneObject? LookAtTarget { get; private set; }

    public Vector3 CurrLookPos =>
        Vector3.Lerp(OldLookPos, NewLookPos, LookAtCurve.Evaluate(LookInterp * LookAtCurve.Duration));

    protected override void OnEnable()
    {
        Push();
        if (Game.HasInstance && Game.Instance.CentreMarker != null)
            OldLookPos = NewLookPos = Game.Instance.CentreMarker.Position;
        noise = new PerlinNoise(0);
        restsFrom = Clock.Time;
    }

    protected override void LateUpdate()
    {
        if (CameraStack.Count > 0)
        {
            if (CameraStack[0].CameraObject == this)
                ComposeView();
            CameraShake.Value = 0;
            if (Game.HasInstance)
                Game.Instance.UpdateTurnPointer();
        }
        SettleStack();
    }

    protected override void OnDestroy()
    {
        LeavePool();
        CleanUp();
    }

    /// <summary>Of the requests of one frame the strongest counts.</summary>
    public static void SetCameraShake(float shake) => CameraShake.Value = MathF.Max(CameraShake.Value, shake);

    public static float GetCameraShake() => CameraShake.Value;

    public bool IsReadyForPlayCard() => HasRestedFor(PlayCardStaticTime);

    public bool IsReadyForAction() => HasRestedFor(PreActionStaticTime);

    /// <summary>A rest is over in the frame in which its time is up, whatever the frame rate.</summary>
    private bool HasRestedFor(float seconds) => !IsMoving() && Clock.Time - restsFrom >= seconds - ClockTolerance;

    public bool IsMoving() => LookInterp is > 0 and < 1;

    public void LookAt(Performer p, float time) => LookAt(p.GetAttachment(AttachmentPoint.ProjectileTarget), time);

    public void LookAt(SceneObject? t, float time)
    {
        LookAtTarget = t;
        (OldLookPos, NewLookPos) = (CurrLookPos, t != null ? t.Position : IdlePos);
        (LookInterp, restsFrom) = (Unnoticeable, Clock.Time + time);
        Tween.Stop(Object, LookTween);
        Tween.Value(Object, 0, 1, time, UpdateLookInterp).Named(LookTween);
    }

    public void StopLooking() => LookAt((SceneObject?)null, TimeToLookAtNeutral);

    public void UpdateLookInterp(float f) => LookInterp = f;

    private void ComposeView()
    {
        if (TrackTarget && LookAtTarget != null)
            NewLookPos = LookAtTarget.Position;

        for (var i = 0; i < CameraStack.Count; i++)
            CameraStack[i].Update();
        var ownShare = BlendTowardsStack();
        if (Game.HasInstance)
            AdjustWhileIdle(ownShare);
        if (GetCameraShake() > Unnoticeable)
            Shake(GetCameraShake());
    }

    private void AdjustWhileIdle(float ownShare)
    {
        IdlePos = Object.Position + Object.Forward;
        var wasIdle = IdleWeight != 0;
        IdleWeight = ownShare * IdleShareOf(CameraStack[0].CameraAnimator);
        if (!wasIdle || IdleWeight == 0)
            return;

        if (AdjustCameraOrientation)
            TurnTowardsLookPoint();
        MakeRoomForTallEnemies(ownShare);
        FrameTheBoss(ownShare);
    }

    private float IdleShareOf(Animator? animator)
    {
        if (animator == null)
            return 0;

        var (current, next) = (animator.StateOf(), animator.NextStateOf());
        if (!animator.IsInTransition())
            return current.Hash == IdleStateID ? 1 : 0;
        return IsIdleClip(current) ? current.Weight
            : IsIdleClip(next) ? next.Weight
            : 0;

        bool IsIdleClip(PlayingState state) => state.Clip != null && state.Clip.Name == IdleAnimName;
    }

    private void TurnTowardsLookPoint()
    {
        var angles = Object.EulerAngles;
        var aim = Quaternion.LookRotation(CurrLookPos - Object.Position).EulerAngles.Y;

        // The short way round: the battle's camera looks along the seam between 0 and 360 degrees.
        var turn = Maths.DeltaAngle(angles.Y, aim) * Maths.Clamp01(MaxAdjustTowardActivePlayer * IdleWeight);
        Object.EulerAngles = angles with { Y = angles.Y + turn };
        Object.Position += Object.Right * turn * AngleToTranslation;
    }

    private void MakeRoomForTallEnemies(float ownShare)
    {
        var height = TallestEnemy();
        if (DungeonFlow.HasInstance && DungeonFlow.Instance.Mode.HasBoss)
            height = RollingMean(height);

        var factor =
            MinHeight != MaxHeight ? Maths.InverseLerp(MinHeight, MaxHeight, height)
            : height > MaxHeight ? 1
            : 0;
        CamHeightAdjust = Maths.Lerp(
            CamHeightAdjust,
            AdjustForHeight ? factor : 0,
            Clock.DeltaTime * CamHeightAdjustSpeed
        );

        var amount = Maths.Clamp01(ownShare * CamHeightAdjust);
        Object.Position += Vector3.Up * MaxHeightOffset * amount;
        Object.Rotate(new(MaxAngleOffset * amount * Maths.RadiansToDegrees, 0, 0));
    }

    private static float TallestEnemy()
    {
        var height = 0f;
        foreach (var enemy in Game.Instance.Combatants)
        {
            var body = enemy != null && enemy.Faction != 0 ? enemy.Performer : null;
            var top = body != null && body.Object.IsActiveInTree ? body.GetAttachment(AttachmentPoint.TextRoot) : null;
            if (enemy == null || top == null)
                continue;

            height = MathF.Max(height, top.Position.Y);
            var boss =
                enemy.IsBossLairBoss && BossLairManager.HasInstance ? BossLairManager.Instance.GetCurrentBoss() : null;
            if (boss != null)
                height *= boss.bossCombatCamHeightMultiplier;
        }
        return height;
    }

    /// <summary>
    /// A lair's boss grows with its level far past what the height adjustment makes room for: the camera backs away
    /// along its view until the boss's top sits below the timeline, and comes back as it shrinks or falls.
    /// </summary>
    private void FrameTheBoss(float ownShare)
    {
        var needed = 0f;
        var view = Object.Get<Camera>();
        if (view != null && BossTop() is { } top)
        {
            var offset = top - Object.Position;
            var (along, up) = (Vector3.Dot(offset, Object.Forward), Vector3.Dot(offset, Object.Up));
            var room = view.HalfExtent.Y * (1 - 2 * BossTopMargin);
            needed = MathF.Max(0, up / room - along);
        }
        bossPullBack = Maths.Lerp(bossPullBack, needed, Maths.Clamp01(Clock.DeltaTime * CamHeightAdjustSpeed));
        Object.Position -= Object.Forward * bossPullBack * ownShare;
    }

    private static Vector3? BossTop()
    {
        foreach (var enemy in Game.Instance.Combatants)
        {
            if (enemy == null || enemy.Faction == 0 || !enemy.IsBossLairBoss)
                continue;
            var body = enemy.Performer;
            var top = body != null && body.Object.IsActiveInTree ? body.GetAttachment(AttachmentPoint.TextRoot) : null;
            if (top != null)
                return top.Position;
        }
        return null;
    }

    private float RollingMean(float sample)
    {
        rollingMaxHeights.Add(sample);
        if (rollingMaxHeights.Count > HeightSamples)
            rollingMaxHeights.RemoveAt(0);
        return rollingMaxHeights.Average();
    }

    private void Shake(float strength)
    {
        if (NoiseShake && noise != null)
        {
            const float YawOffset = 10.2345f;
            Shaker += Maths.Lerp(ShakeFreqMin, ShakeFreqMax, strength) * 0.01f * Clock.DeltaTime;
            var degrees = Maths.Lerp(ShakeAngleMin, ShakeAngleMax, strength) * strength;
            var pitch = noise.FractalNoise1D(Shaker, ShakeOctaves, 1, degrees * ShakeAngleXMul);
            var yaw = noise.FractalNoise1D(Shaker + YawOffset, ShakeOctaves, 1, degrees * ShakeAngleYMul);
            Object.Rotate(new(pitch, yaw, 0));
        }
        if (PosShake)
            Object.Position += Vector3.Up * MathF.Sin(MathF.Tau * Clock.Time / PosShakeTime) * strength * PosShakeMaxY;
    }
}
