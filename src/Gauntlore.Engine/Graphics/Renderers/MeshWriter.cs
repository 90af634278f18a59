using System.Runtime.InteropServices;

namespace Gauntlore.Engine;

/// <summary>Collects the unlit triangles of one frame. Texture coordinates start at the top left.</summary>
public sealed class MeshWriter
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> triangles = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(triangles);

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
    }

    /// <summary><paramref name="right"/> and <paramref name="up"/> reach from the centre to the edges.</summary>
    public void Quad(Vector3 centre, Vector3 right, Vector3 up, Color color, Rect uv)
    {
        Rung(new(centre - right + up, uv.Min, color), new(centre - right - up, new(uv.Min.X, uv.Max.Y), color), false);
        Rung(new(centre + right + up, new(uv.Max.X, uv.Min.Y), color), new(centre + right - up, uv.Max, color), true);
    }

    /// <summary>Adds a cross-section of a strip, and when <paramref name="joined"/> the surface back to the one before.</summary>
    public void Rung(in Vertex one, in Vertex other, bool joined)
    {
        var first = vertices.Count;
        vertices.Add(one);
        vertices.Add(other);
        if (joined)
            triangles.AddRange(first - 2, first, first - 1, first - 1, first, first + 1);
    }

    public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
}
