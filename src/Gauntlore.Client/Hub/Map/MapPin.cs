namespace Gauntlore.Client.Hub;

/// <summary>Keeps a piece of UI over a point of the map.</summary>
public sealed class MapPin : Component
{
    public SceneObject? anchor;

    /// <summary>How far the camera is when the piece has its own size. It grows a little as the camera nears.</summary>
    public float usualDistance = 60;

    /// <summary>
    /// Canvas units kept free at each side of the screen, where the side buttons stand: a piece whose point is well
    /// inside the screen is pushed in clear of them, one near an edge less so, and one past it not at all.
    /// </summary>
    public float sideRoom;

    /// <summary>The part whose width is kept clear of the sides; the piece itself when none.</summary>
    public SceneObject? body;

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
        var scale = Scale * nearness;
        var position = Canvas.ScreenToWorld(seen.XY);
        if (sideRoom > 0)
        {
            var edge = Canvas.Size.X / 2;
            var sized = body != null ? body : Object;
            var width = sized.TryGet<UIRect>(out var rect) ? rect.Area.Width : 0;
            var limit = edge - sideRoom - width * Math.Abs(scale.X) / 2;
            var inward = Maths.Clamp01((edge - Math.Abs(position.X)) / sideRoom);
            if (limit > 0)
                position.X = Maths.Lerp(position.X, Math.Clamp(position.X, -limit, limit), inward);
        }
        Object.Position = position;
        Object.LocalScale = new(scale, 1);
        Object.GetOrAdd<OpacityGroup>().Alpha = Maths.Clamp01(Object.LocalScale.X * 2);
    }
}
