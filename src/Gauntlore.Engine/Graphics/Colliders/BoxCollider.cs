namespace Gauntlore.Engine;

/// <summary>A box, in its object's space, that rays and the pointer can hit.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>The upright box around it, in world space.</summary>
    public Bounds Bounds => Boxes.Around(new Bounds(Center, Size), Object.LocalToWorld);

    protected override void OnEnable()
    {
        Colliders.Enabled.Add(this);
        World.Get<ColliderPointer>();
    }

    protected override void OnDisable() => Colliders.Enabled.Remove(this);

    /// <summary>How far along the ray it enters the box. A ray that starts inside does not hit it.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toLocal))
            return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = MathF.Abs(Size[axis]) / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return false;
                continue;
            }
            var (one, other) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(one, other));
            leave = MathF.Min(leave, MathF.Max(one, other));
        }
        distance = enter;
        return enter >= 0 && enter <= leave;
    }
}
