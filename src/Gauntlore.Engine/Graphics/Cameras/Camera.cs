namespace Gauntlore.Engine;

/// <summary>
/// Looks along its object's forward axis. Screen points are pixels from the bottom left, viewport points run from 0 to 1
/// over the camera's own rectangle, and the Z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView = 40;

    /// <summary>A view narrower than this (width over height) grows taller instead of losing its sides. 0 never does.</summary>
    public float MinAspect;
    public float Near = 0.3f;
    public float Far = 200;

    /// <summary>Cameras are drawn from low depths to high, and all before the UI.</summary>
    public float Depth;

    /// <summary>One bit for each layer that it draws.</summary>
    public int LayerMask = ~(1 << RenderLayers.Hidden);
    public ClearMode Clear;
    public Color Background = new(0.08f, 0.05f, 0.12f, 1);

    /// <summary>Whether <see cref="Main"/> may answer with this camera.</summary>
    public bool IsMain = true;

    /// <summary>An inset camera is seen only through a <see cref="CameraView"/>, and is out of the scene's atmosphere.</summary>
    public bool IsInset;

    /// <summary>The first enabled main camera that draws to the screen.</summary>
    public static Camera? Main => Stage.Current.Cameras.Find(camera => camera.IsMain && !camera.IsInset);

    /// <summary>The pixels of the view that last showed this inset camera.</summary>
    public Rect InsetRect { get; set; } = new(0, 0, 1, 1);

    public Rect PixelRect => IsInset ? InsetRect : new Rect(Vector2.Zero, Device.Current.ScreenSize);

    public float Aspect => MathF.Max(PixelRect.Width, 1) / MathF.Max(PixelRect.Height, 1);

    public CameraPose Pose => new(Object.Position, Object.Right, Object.Up, Object.Forward);

    /// <summary>Half the width and height of the view, one unit in front of the camera.</summary>
    public Vector2 HalfExtent =>
        new Vector2(Aspect, 1) * MathF.Tan(FieldOfView * MathF.PI / 360) * MathF.Max(1, MinAspect / Aspect);

    /// <summary>From world space to a cube from -1 to 1, with X to the right, Y up and Z away.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var half = HalfExtent;
            var projection = new Matrix4x4
            {
                M11 = 1 / half.X,
                M22 = 1 / half.Y,
                M33 = (Far + Near) / (Far - Near),
                M34 = 1,
                M43 = -2 * Far * Near / (Far - Near),
            };
            return Matrix4x4.CreateTranslation(-Object.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation))
                * projection;
        }
    }

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);

    public bool Sees(SceneObject obj) => (LayerMask & (1 << obj.Layer)) != 0;

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Object.Position, Quaternion.Inverse(Object.Rotation));
        var depth = MathF.Abs(seen.Z) < 1e-6f ? 1e-6f : seen.Z;
        return new Vector3((seen.AsVector2() / (HalfExtent * depth) + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfExtent, 1) * point.Z;
        return Object.Position + Vector3.Transform(seen, Object.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.Min + point.AsVector2() * PixelRect.Size, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) =>
        new((point.AsVector2() - PixelRect.Min) / PixelRect.Size, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray that leaves the near plane at a screen point.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var direction = ScreenToWorld(new(screenPoint, 1)) - Object.Position;
        return new Ray(Object.Position + direction * Near, Vector3.Normalize(direction));
    }
}
