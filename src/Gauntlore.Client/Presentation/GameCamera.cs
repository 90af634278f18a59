namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class GameCamera : Component
{
    public static bool IsActive => false;

    public static Vector3 GetPosition() => Vector3.Zero;

    public static Quaternion GetRotation() => Quaternion.Identity;
}
