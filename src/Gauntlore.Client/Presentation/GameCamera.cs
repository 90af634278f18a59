/*
 * Answers camera queries with fixed values: no camera is active, no performer hidden, no intro
 * running, and the pose is the origin without rotation. Both readiness checks pass at once, so a
 * caller waiting on them goes straight on. The calls that look, shake, blend or create have empty
 * bodies.
 */
namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class GameCamera : Component
{
    public static bool IsActive => false;

    public static Vector3 GetPosition() => Vector3.Zero;

    public static Quaternion GetRotation() => Quaternion.Identity;

    public SceneObject? Root { get; set; }

    /// <summary>
    /// Null for every template, so callers must cope without a camera.
    /// </summary>
    public static SceneObject? GetCameraFromPool(GameCamera? template) => null;

    public static void SetCameraShake(float shake) { }

    public static bool IsHidden(Performer p) => false;

    public static void BlendOutCustomCameras() { }

    public static void DestroyCustomCameras() { }

    public void SetPerformersToHide(List<Performer> performersToHide) { }

    public void SetBlendValues(float blendIn, float blendOut, Combatant? owner) { }

    public float TimeToLookAtCharacter;
    public float TimeToLookAtNeutral;
    public float TimeToLookAtNeutralWhenDragging;

    public static void CreateCamera(GameCamera template, int num, bool keepActive) { }

    public bool IsReadyForAction() => true;

    public bool IsReadyForPlayCard() => true;

    public void LookAt(SceneObject? t, float time) { }

    public static bool IsDoingIntro() => false;
}
