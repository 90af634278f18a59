namespace Gauntlore.Client.Presentation;

/// <summary>Carries a card to its targets along an arc. It sits on a weapon, which then flies itself, or on an action's prop.</summary>
public sealed partial class ParticleProjectile : Component
{
    private const float ShieldDistance = 1.5f;

    public AttachmentPoint AttachImpactEffectTo = AttachmentPoint.Invalid;

    /// <summary>Turned onto the aim, for a model that does not point forward.</summary>
    public Quaternion RotationOffset = Quaternion.Identity;
    public float Speed = 4;

    /// <summary>A fraction, such as 0.1.</summary>
    public float SpeedVariationPercent;
    public bool TargetAveragePos;
    public bool LockToGround;
    public float RiseAmount;

    /// <summary>Above 1 it bounces.</summary>
    public float ArcRepeat = 1;

    /// <summary>How much it pitches with its arc.</summary>
    public float RotateAmount;
    public bool AutoCharge;

    /// <summary>Above 0, a weapon that misses sticks this deep in the ground for a moment.</summary>
    public float PlantDepth;

    private Animator? AnimationController;
    private Quaternion BaseRotation = Quaternion.Identity;
    private float PlantedAngle;
    private bool Planted;
    private bool ReadyToLaunch;
    private Action? onImpact;

    public SceneObject? Target { get; set; }
    public Performer? Owner { get; set; }

    /// <summary>Those whom the impact concerns; the first is aimed at.</summary>
    public List<Performer> TargetPerformers { get; set; } = [];
    public bool Perked { get; set; }
    public bool CanBeBlocked { get; set; }
    public bool Flurry { get; set; }
    public bool Miss { get; private set; }
    public bool Active { get; private set; }
    public bool IsActive => Active;
    public bool HasHit { get; private set; }
    public ParticleSystemAutoDestroy? Destroyer { get; private set; }
    public float VariedSpeed { get; private set; } = 1;
    public float TotalTime { get; private set; }
    public float CurrentTime { get; private set; }
    public Vector3 StartPos { get; private set; }
    public Vector3 EndPos { get; private set; }

    /// <summary>The travel effect draws a line to the target, so the projectile itself stays where it is.</summary>
    public bool LightningHack { get; private set; }

    private Performer? AimedAt => TargetPerformers is [var first, ..] && first != null ? first : null;

    /// <summary>An animator on the projectile itself turns it instead.</summary>
    private bool TurnsWithArc => AnimationController == null || AnimationController.Object != Object;

    protected override void OnCreate()
    {
        Destroyer = Get<ParticleSystemAutoDestroy>();
        if (Destroyer != null)
            Destroyer.Enabled = false;
        AnimationController = GetInChildren<Animator>();
        VariedSpeed = 1 + Rng.Range(-SpeedVariationPercent, SpeedVariationPercent);
    }

    protected override void Start()
    {
        if (AutoCharge && !Has<WeaponAttacher>())
            Equip();
    }

    protected override void LateUpdate()
    {
        if (Planted)
            SinkOnlyTheTip();
        if (!Active)
            return;

        if (ReadyToLaunch)
            ShowTravelEffect();
        UpdatePos();
    }

    /// <summary>The launcher first sets the target, the owner and whether a shield stops it.</summary>
    public void Launch(bool miss, Action? impact)
    {
        if (Target == null)
            return;

        (onImpact, Active, ReadyToLaunch, Miss, CurrentTime, Planted) = (impact, true, true, miss, 0, false);
        if (!Game.HasInstance)
            TargetPerformers = [.. new[] { Target.GetInParent<Performer>() }.Present()];
        Object.SetParent(null);
        Object.MoveToLastSibling();
        PlotCourse(Target);

        if (AnimationController != null)
        {
            AnimationController.SetTrigger("Launch");
            AnimationController.Speed = VariedSpeed;
        }
        if (TurnsWithArc)
        {
            Object.LookAt(EndPos);
            BaseRotation = Object.Rotation *= RotationOffset;
        }

        var weapon = Get<WeaponAttacher>();
        if (weapon != null)
            weapon.CreateWeaponTrail();
        UpdatePos();
        if (weapon != null)
            weapon.UpdateWeaponProjectileTrail();
    }

    public void UpdatePos()
    {
        CurrentTime += Clock.DeltaTime;
        var t = TotalTime > 0 ? Maths.Clamp01(CurrentTime / TotalTime) : 1;
        var (sin, cos) = MathF.SinCos(MathF.PI * (ArcRepeat > 1 ? t * ArcRepeat % 1 : t));
        if (TurnsWithArc)
            Object.Rotation =
                BaseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -cos * RiseAmount * RotateAmount);
        if (!LightningHack)
            Object.Position = Vector3.Lerp(StartPos, EndPos, t) + Vector3.UnitY * (RiseAmount * sin);
        if (CurrentTime >= TotalTime)
            HitTarget();
    }

    /// <summary>From a body to the face of its shield.</summary>
    private static Vector3 ToShieldOf(Performer body) =>
        body.Object.Forward * (ShieldDistance * body.Object.LocalScale.Z);

    private bool IsStoppedBy(Performer? body) => CanBeBlocked && body != null && body.HasShieldEffect;

    private void PlotCourse(SceneObject target)
    {
        var (start, end) = (Object.Position, target.Position);
        var bodies = TargetPerformers.Present().ToList();
        if (TargetAveragePos && bodies.Count > 0)
            end = bodies.Aggregate(Vector3.Zero, (sum, body) => sum + body.Object.Position) / bodies.Count;
        if (LockToGround)
            (start.Y, end.Y) = (0, 0);

        PlantedAngle = LooksRng.Range(10f, 40f);
        var aimedAt = AimedAt;
        if (aimedAt != null && Miss)
        {
            end += aimedAt.Object.Forward * Rng.Range(2f, 3f) + aimedAt.Object.Right * Rng.Range(-1f, 1f);
            end.Y = -PlantDepth;
        }
        if (aimedAt != null && IsStoppedBy(aimedAt))
            end += ToShieldOf(aimedAt);

        (StartPos, EndPos) = (start, end);
        TotalTime = Vector3.Distance(Object.Position, target.Position) / (Speed + VariedSpeed);
    }
}
