namespace Gauntlore.Client.Presentation;

/// <summary>
/// Fits a body's shared clips to where it stands: a lunge ends at its target however far away that is, the shadow stays
/// under the hips, and a target that is going to dodge is seen to. It comes after the performer on the model.
/// </summary>
public sealed class Footwork : Component
{
    /// <summary>How far forward the melee clips carry the hips.</summary>
    public const float AuthoredReach = 4;
    public const string DodgeTrigger = "Dodge";

    public required SceneObject Hip;
    public SceneObject? Shadow;

    /// <summary>From the hips to where a blow lands, and to where one is taken, before the skeleton's scale.</summary>
    public float ArmsLength = 1.25f;
    public float Girth = 0.4f;

    private Performer performer;
    private Vector3 shadowScale;
    private float stretch = 1;

    private float Size => Hip.Parent == null ? 1 : Hip.Parent.WorldScale.Z;

    protected override void OnCreate()
    {
        performer = Require<Performer>();
        if (Shadow != null)
            shadowScale = Shadow.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (Hip.LocalPosition.Z > 0)
        {
            MeasureLunge();
            Hip.LocalPosition *= new Vector3(1, 1, stretch);
            performer.UpdateTextPos();
        }

        if (Shadow == null)
            return;

        var hip = Object.ToLocalPoint(Hip.Position);
        Shadow.LocalPosition = hip with { Y = Shadow.LocalPosition.Y };
        Shadow.LocalScale = shadowScale * Hip.LocalScale.X / MathF.Max(1, 0.75f + Hip.LocalPosition.Y / 3);
    }

    /// <summary>Attack clips call this a moment before they hit.</summary>
    public void WarnTargets()
    {
        if (performer.CurrentAction == null)
            return;

        foreach (var target in performer.CurrentAction.TargetList)
            if (
                target != null
                && target != performer
                && target.IsDodging
                && target.Object.TryGet(out Animator? animator)
            )
                animator.SetTrigger(DodgeTrigger);
    }

    private void MeasureLunge()
    {
        if (performer.CurrentAction == null)
            return;

        var nearest = float.MaxValue;
        foreach (var target in performer.CurrentAction.TargetList)
        {
            if (target == null || target == performer)
                continue;
            var girth = target.Object.TryGet(out Footwork? other) ? other.Girth * other.Size : Girth;
            nearest = MathF.Min(nearest, Vector3.Dot(target.Object.Position - Object.Position, Object.Forward) - girth);
        }

        if (nearest < float.MaxValue)
            stretch = MathF.Max(nearest / Size - ArmsLength, 0.3f) / AuthoredReach;
    }
}
