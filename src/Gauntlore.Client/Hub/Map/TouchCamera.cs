namespace Gauntlore.Client.Hub;

/// <summary>The map's camera: dragged over the ground, coasting after a fling, held in a soft box, or flown to named poses.</summary>
public sealed partial class TouchCamera : Component
{
    public sealed class OverrideData
    {
        /// <summary>The box that holds the camera afterwards; the default one when there is none.</summary>
        public BoxCollider? CameraBounds;
        public bool MoveToCentreOfBounds;
        public Vector3 CameraOffset;
        public Quaternion Rotation = Quaternion.Identity;
        public float Time;
        public bool ZoomedIn;
    }

    public const int GroundLayer = 11;

    /// <summary>The squared move of one frame from which a drag is a fling.</summary>
    private const float Fling = 0.05564f;
    private const float ZoomDamping = 0.75f;

    public Dictionary<string, OverrideData> CameraOverrides = [];
    public float friction = 0.95f;
    public BoxCollider DefaultCameraBounds;

    [Runtime]
    public BoxCollider ActiveCameraBounds;
    public float stayInBoundsForce = 0.5f;
    public float maxDistOutsideBounds = 0.5f;

    private Vector2? oldTouchPositions;
    private Vector3 inertia;
    private bool touchBeganOnGUI;

    /// <summary>The map has just been flung, so the release is no tap.</summary>
    public bool PreventSelection { get; set; }
    public bool Zooming { get; set; }
    public bool DisableMovement { get; set; }
    public bool ZoomedIn { get; set; }
    public static int TouchCount => Input.TouchCount;

    private bool IsLetGo => TouchCount == 0 || DisableMovement;

    protected override void OnCreate()
    {
        ActiveCameraBounds = DefaultCameraBounds;

        // A wide screen shows more to the sides, and so needs less room to pan.
        var narrowing = (1 + Canvas.Size.Y / Canvas.Size.X) / 2;
        foreach (var box in CameraOverrides.Values.Select(pose => pose.CameraBounds).OfType<BoxCollider>().Distinct())
            box.Size.X *= narrowing;
    }

    protected override void Update()
    {
        if (!TutorialLink.HasCompleted("InteractWithMap"))
            return;

        if (Zooming)
            inertia *= ZoomDamping;
        if (IsLetGo)
            Coast();
        else
            FollowTouch();
    }

    protected override void LateUpdate()
    {
        if (IsLetGo && inertia.LengthSquared() <= 0)
            PreventSelection = false;
    }

    public static Vector2 GetTouchPosition(int touch) => Input.MousePosition;

    public static bool IsTouchOverGUI(int touch) => IsOverGUI(GetTouchPosition(touch));

    /// <summary>Name plates count as part of the map, so that it can be dragged by them.</summary>
    public static bool IsOverGUI(Vector2 screenPoint) =>
        Pointer.IsOverUI(screenPoint) && Pointer.Raycast(screenPoint)[0].GetInParent<MapPin>() == null;

    /// <summary>Finds the ground under a screen point.</summary>
    public bool RayCast(Vector2 screen_pos, out Vector3 pos)
    {
        var found = Colliders.Raycast(Require<Camera>().RayThrough(screen_pos), out var hit, 1 << GroundLayer);
        pos = found ? hit.Point : Vector3.Zero;
        return found;
    }

    public void ConstrainPosition() =>
        Object.Position += (NearestInBounds(Object.Position) - Object.Position) * stayInBoundsForce;

    public void OnUpdateMovement(Vector3 v)
    {
        Object.Position += v;
        ConstrainPosition();
    }

    public void InterpolateTo(Vector3 pos, Quaternion rotation, float time, Ease ease_type)
    {
        if (time <= 0)
        {
            (Object.Position, Object.Rotation) = (pos, rotation);
            return;
        }

        Zooming = true;
        Tween.MoveTo(Object, pos, time).Eased(ease_type);
        Tween.RotateTo(Object, rotation.EulerAngles, time).Eased(ease_type);
        CallLater(time, FinishedZooming);
    }

    public void FinishedZooming() => Zooming = false;

    /// <summary>Jumps to a pose, leaving the bounds as they are.</summary>
    public void SetOverridePosition(string key, SceneObject base_object)
    {
        if (CameraOverrides.TryGetValue(key, out var pose))
            InterpolateTo(base_object.Position + pose.CameraOffset, pose.Rotation, 0, Ease.OutCubic);
    }

    public void ApplyOverride(string key, SceneObject base_object, Ease ease_type)
    {
        if (!CameraOverrides.TryGetValue(key, out var pose))
            return;

        ZoomedIn = pose.ZoomedIn;
        ActiveCameraBounds = pose.CameraBounds != null ? pose.CameraBounds : DefaultCameraBounds;
        var target = base_object.Position + pose.CameraOffset;
        if (pose.MoveToCentreOfBounds)
            target = ActiveCameraBounds.Bounds.Center with { Y = target.Y };
        InterpolateTo(target, pose.Rotation, pose.Time, ease_type);
    }

    public void UpdateHeight(float height) => Object.Position = Object.Position with { Y = height };

    private void Coast()
    {
        (oldTouchPositions, touchBeganOnGUI) = (null, false);
        inertia *= DisableMovement ? 0 : friction;
        OnUpdateMovement(inertia);
    }

    private void FollowTouch()
    {
        // A press can follow a release without a frame in between.
        if (Input.MousePressed)
            (oldTouchPositions, touchBeganOnGUI) = (null, false);
        touchBeganOnGUI |= oldTouchPositions == null && IsTouchOverGUI(0);
        if (touchBeganOnGUI)
            return;

        var touch = GetTouchPosition(0);
        if (oldTouchPositions is { } old && RayCast(old, out var grabbed) && RayCast(touch, out var reached))
            Drag((grabbed - reached) with { Y = 0 });
        oldTouchPositions = touch;
    }

    private void Drag(Vector3 delta)
    {
        var target = Object.Position + delta;
        delta *= 1 - Maths.Clamp01(Vector3.Distance(target, NearestInBounds(target)) / maxDistOutsideBounds);
        Object.Position += delta;

        var flung = delta.LengthSquared() >= Fling;
        inertia = flung ? delta : Vector3.Zero;
        PreventSelection |= flung;
    }

    private Vector3 NearestInBounds(Vector3 point) =>
        Vector3.Clamp(point, ActiveCameraBounds.Bounds.Min, ActiveCameraBounds.Bounds.Max);
}
