/*
 * Pairs a bounding box, from which candidate points are drawn, with a test that accepts or rejects
 * them; combining zones narrows only the test.
 */
namespace Gauntlore.Content.Kit;

/// <summary>A part of the ground to scatter things over. Points are (X, Z).</summary>
public sealed record Zone(Rect Box, Func<Vector2, bool> Holds)
{
    public static Zone Between(float minX, float minZ, float maxX, float maxZ) =>
        new(Rect.Between(new(minX, minZ), new(maxX, maxZ)), _ => true);

    public static Zone Oval(float radiusX, float radiusZ, float x = 0, float z = 0) =>
        Between(x - radiusX, z - radiusZ, x + radiusX, z + radiusZ)
            .Where(p => ((p - new Vector2(x, z)) / new Vector2(radiusX, radiusZ)).Length() <= 1);

    public static Zone Ring(float inner, float outer) => Oval(outer, outer).Without(Oval(inner, inner));

    public Zone Where(Func<Vector2, bool> test) => this with { Holds = p => Holds(p) && test(p) };

    /// <summary>
    /// The other box must be checked too: a rectangle's own test accepts every point, so alone it
    /// would empty this zone.
    /// </summary>
    public Zone Without(Zone other) => Where(p => !(other.Box.Contains(p) && other.Holds(p)));
}
