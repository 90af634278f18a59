/*
 * Polls the mouse once a frame and, on a release, casts a ray from the main camera through the
 * pointer to find what it hit. Other code reads the outcome from the properties, reached through
 * Instance. Tap and TouchedObject are renewed each frame, while both positions keep their last
 * value.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Tells each frame whether there was a tap, and what in the 3D scene it hit.</summary>
public sealed class InputManager : Component
{
    private static readonly WorldLocal<InputManager?> instance = new();

    public static InputManager? Instance => instance.Value;

    public bool Tap { get; private set; }
    public bool Touch => true;
    public Vector2 TouchScreenPosition { get; private set; }

    /// <summary>Of the last tap that hit anything.</summary>
    public Vector3 TouchHitPosition { get; private set; }
    public SceneObject? TouchedObject { get; private set; }

    public static bool GetSingleTap(out Vector2 position)
    {
        position = Input.MousePosition;
        return Input.MouseReleased;
    }

    public static bool GetSingleTouchDown(out Vector2 position)
    {
        position = Input.MousePosition;
        return Input.MousePressed;
    }

    protected override void OnCreate()
    {
        // The first manager created keeps the slot; a later one still polls in its own Update, but
        // Instance does not lead to it.
        if (Instance == null)
            instance.Value = this;
    }

    protected override void Update()
    {
        Tap = GetSingleTap(out var position);
        TouchedObject = null;
        if (!Tap)
            return;

        TouchScreenPosition = position;
        var camera = Camera.Main;
        if (camera != null && Colliders.Raycast(camera.RayThrough(position), out var hit))
            (TouchedObject, TouchHitPosition) = (hit.Collider.Object, hit.Point);
    }
}
