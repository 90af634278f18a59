namespace Gauntlore.Engine;

/// <summary>Rays against the enabled colliders of the current world.</summary>
public static class Colliders
{
    internal static List<BoxCollider> Enabled => Stage.Current.Colliders;

    /// <summary>Finds the nearest collider along a ray, on the layers that have their bit in the mask.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, int layerMask = ~0, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var found = false;
        foreach (var collider in Enabled)
        {
            if ((layerMask & (1 << collider.Object.Layer)) == 0)
                continue;
            if (!collider.Raycast(ray, out var distance) || distance > maxDistance)
                continue;

            hit = new RayHit(collider, ray.At(distance), distance);
            (found, maxDistance) = (true, distance);
        }
        return found;
    }
}
