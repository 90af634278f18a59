namespace Gauntlore.Client.Hub;

/// <summary>Keeps a piece of UI over a point of the map.</summary>
public sealed class MapPin : Component
{
    public SceneObject? anchor;

    /// <summary>How far the camera is when the piece has its own size. It grows a little as the camera nears.</summary>
    public float usualDistance = 60;

    /// <summary>The size that the location's animation asks for.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var seen = camera != null && anchor != null ? camera.WorldToScreen(anchor.Position) : default;
        var nearness = seen.Z > 0 ? Math.Clamp(MathF.Sqrt(usualDistance / seen.Z), 0.95f, 1.2f) : 0;

        // A narrow window shows the map smaller, and the plates would crowd it.
        if (camera != null && camera.Aspect < camera.MinAspect)
            nearness *= MathF.Sqrt(MathF.Max(0.75f, camera.Aspect / camera.MinAspect));
        Object.Position = Canvas.ScreenToWorld(seen.XY);
        Object.LocalScale = new(Scale * nearness, 1);
        Object.GetOrAdd<OpacityGroup>().Alpha = Maths.Clamp01(Object.LocalScale.X * 2);
    }
}
