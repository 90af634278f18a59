namespace Gauntlore.Engine.UI;

/// <summary>
/// The root of a UI: at least 2048 units wide and 1536 high, with the origin in the centre of the screen and y up.
/// It lies unscaled on the world's origin, so the world position of anything in it is in canvas units too.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 LeastSize = new(2048, 1536);

    /// <summary>Higher is in front.</summary>
    public int SortOrder;

    /// <summary>For a canvas inside another: it is drawn at its own order and escapes the masks above it.</summary>
    public bool SortsItself;

    public static float PixelsPerUnit => Math.Max(0.001f, Math.Min(Screen.X / LeastSize.X, Screen.Y / LeastSize.Y));

    /// <summary>The size of every root canvas.</summary>
    public static Vector2 Size => Vector2.Max(LeastSize, Vector2.Round(Screen / PixelsPerUnit * 64) / 64);

    public bool IsRoot => Object.Parent == null || Object.Parent.GetInParent<Canvas>() == null;

    internal static Matrix3x2 PlaneToScreen =>
        Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen / 2);

    private static Vector2 Screen => Device.Current.ScreenSize;

    public static Vector3 ScreenToWorld(Vector2 screenPoint) => new((screenPoint - Screen / 2) / PixelsPerUnit, 0);

    public static Vector2 WorldToScreen(Vector3 worldPoint) => Vector2.Transform(worldPoint.XY, PlaneToScreen);

    /// <summary>The point of an element's own space under a screen point; none when the element is seen edge-on.</summary>
    public static Vector2? ScreenToLocal(SceneObject element, Vector2 screenPoint) =>
        Matrix3x2.Invert(element.LocalToPlane * PlaneToScreen, out var inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : null;

    /// <summary>The upright box around an element, in pixels from the bottom-left corner of the screen.</summary>
    public static Rect ScreenRectOf(SceneObject element) => element.Area.Through(element.LocalToPlane * PlaneToScreen);

    public static bool Covers(SceneObject element, Vector2 screenPoint) =>
        ScreenToLocal(element, screenPoint) is { } point && element.Area.Contains(point);

    protected override void OnEnable()
    {
        World.Get<UISystem>().Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => World.Get<UISystem>().Canvases.Remove(this);

    internal void FitScreen()
    {
        if (!IsRoot)
            return;

        var rect = Object.GetOrAdd<UIRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Size;
        if (!Object.LocalToWorld.IsIdentity)
            (Object.WorldScale, Object.Rotation, Object.Position) = (Vector3.One, Quaternion.Identity, Vector3.Zero);
    }
}
