namespace Gauntlore.Engine;

// +X is right, +Y up and +Z forward. Angles are degrees.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool moved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (IsSame(localPosition, value))
                return;
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (IsSame(localRotation, value))
                return;
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (IsSame(localScale, value))
                return;
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.ToLocalPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set =>
            LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales up the tree. An axis that a parent has flattened keeps its local scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent == null ? value : Unscale(value, Parent.WorldScale, whenFlat: localScale);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);
    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public Vector3 Forward
    {
        get => ToWorldDirection(Vector3.UnitZ);
        set => Rotation = Quaternion.LookRotation(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (moved)
            {
                localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = localPosition;
                if (Parent != null)
                    localToWorld *= Parent.LocalToWorld;
                moved = false;
            }
            return ref localToWorld;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.ToLocalPoint(world);
        var unrotated = Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation));
        return Unscale(unrotated, localScale, whenFlat: Vector3.Zero);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(eulerAngles));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Puts the object on its parent's origin, unturned and at its natural size.</summary>
    public void ResetPlacement() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 whenFlat) =>
        new(
            scale.X == 0 ? whenFlat.X : value.X / scale.X,
            scale.Y == 0 ? whenFlat.Y : value.Y / scale.Y,
            scale.Z == 0 ? whenFlat.Z : value.Z / scale.Z
        );

    // Animators write every bone every frame, most of them as they already stand, and a move marks all below.
    // The same bits leave the matrices as they are; a zero of the other sign does not.
    private static bool IsSame(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool IsSame(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private void MarkMoved()
    {
        // A child's matrix is never fresher than its parent's, so a marked object has only marked descendants.
        if (moved)
            return;

        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }
}
