/*
 * Colliders.Raycast fills one for the nearest collider, Point lying Distance along the ray.
 */
namespace Gauntlore.Engine;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);
