/*
 * Builds a mesh's surface and its outline hull on first use, and keeps both in step with the
 * source mesh. Each getter calls Refresh first, which compares versions: a mesh of unchanged shape
 * has its vertices packed again into the existing buffers, while any other change drops both, and
 * the getter then builds its own anew. The packed arrays and the hull's vertex mapping are kept
 * between calls for that repacking.
 */
using Mesh = Gauntlore.Engine.Mesh;

namespace Gauntlore.Desktop;

/// <summary>A mesh on the graphics card, and the hull whose back faces make its outline.</summary>
internal sealed class GpuMesh(Mesh source) : IDisposable
{
    private GpuBuffers<Vertex>? surface;
    private GpuBuffers<Vertex>? hull;
    private int version = source.Version;

    // What the copies were made from. A mesh that is only bent (its corners moved, as blend shapes do) keeps its
    // triangles, and is then written again into the buffers it has, without a new allocation.
    private (int[] Triangles, Vector3[] Normals, float[] Outlines, int Count) shape;
    private Vertex[] surfaceVertices = [];
    private Vertex[] hullVertices = [];
    /// <summary>
    /// The first gives, for each hull vertex, the first source vertex joined into it; the second
    /// gives, for each source vertex, its hull vertex, or -1 if it has no outline.
    /// </summary>
    private int[] joined = [];
    private int[] joinedOf = [];
    private Vector3[] joinedNormals = [];

    public GpuBuffers<Vertex> Surface
    {
        get
        {
            Refresh();
            if (surface == null)
            {
                surfaceVertices = new Vertex[source.Vertices.Length];
                PackSurface();
                surface = Upload(surfaceVertices, source.Triangles);
            }
            return surface;
        }
    }

    public GpuBuffers<Vertex> Hull
    {
        get
        {
            Refresh();
            return hull ??= MakeHull();
        }
    }

    /// <summary>
    /// Clearing the fields lets Refresh use this to drop stale buffers, as the getters build again
    /// whatever is null.
    /// </summary>
    public void Dispose()
    {
        surface?.Dispose();
        hull?.Dispose();
        surface = hull = null;
    }

    private void Refresh()
    {
        if (version == source.Version)
            return;

        version = source.Version;
        // Arrays are compared by reference, so a new array counts as a new shape even if its
        // contents are equal.
        if (shape != ShapeOf(source))
        {
            Dispose();
            return;
        }
        if (surface != null)
        {
            PackSurface();
            surface.SetVertices(surfaceVertices, often: true);
        }
        if (hull != null)
        {
            PackHull();
            hull.SetVertices(hullVertices, often: true);
        }
    }

    private static (int[], Vector3[], float[], int) ShapeOf(Mesh mesh) =>
        (mesh.Triangles, mesh.Normals, mesh.Outlines, mesh.Vertices.Length);

    private void PackSurface()
    {
        shape = ShapeOf(source);
        for (var i = 0; i < surfaceVertices.Length; i++)
            surfaceVertices[i] = Pack(i, i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY);
    }

    private void PackHull()
    {
        // The sums of the last packing must go first. Normals of joined vertices are only added
        // up, as Pack normalises them: (1, 0, 0) and (0, 1, 0) give about (0.71, 0.71, 0).
        Array.Clear(joinedNormals);
        for (var i = 0; i < joinedOf.Length; i++)
            if (joinedOf[i] >= 0)
                joinedNormals[joinedOf[i]] += source.Normals[i];
        for (var i = 0; i < joined.Length; i++)
            hullVertices[i] = Pack(joined[i], joinedNormals[i]);
    }

    // Vertices that a hard edge split are joined again, or the hull would crack open as it swells.
    private GpuBuffers<Vertex> MakeHull()
    {
        var joinedAt = new Dictionary<(Vector3, int), int>();
        List<int> points = [];
        joinedOf = new int[source.Normals.Length];
        for (var i = 0; i < joinedOf.Length; i++)
        {
            joinedOf[i] = -1;
            if (OutlineOf(i) <= 0)
                continue;
            var key = (source.Vertices[i], source.BoneOf(i));
            // A new key takes the next hull index, and a known one keeps its own. If vertices 0
            // and 2 share place and bone, joinedOf becomes 0, 1, 0. Vertices on different bones
            // stay apart, as they can move apart.
            if (joinedAt.TryAdd(key, points.Count))
                points.Add(i);
            joinedOf[i] = joinedAt[key];
        }

        List<int> triangles = [];
        // Without normals there are no points, and the hull stays empty.
        for (var i = 0; i < source.Triangles.Length && points.Count > 0; i += 3)
        {
            var (a, b, c) = (source.Triangles[i], source.Triangles[i + 1], source.Triangles[i + 2]);
            if (OutlineOf(a) > 0 && OutlineOf(b) > 0 && OutlineOf(c) > 0)
                triangles.AddRange(joinedOf[a], joinedOf[c], joinedOf[b]);
        }

        shape = ShapeOf(source);
        joined = [.. points];
        (joinedNormals, hullVertices) = (new Vector3[joined.Length], new Vertex[joined.Length]);
        PackHull();
        return Upload(hullVertices, [.. triangles]);
    }

    private float OutlineOf(int vertex) => vertex < source.Outlines.Length ? source.Outlines[vertex] : 1;

    private Vertex Pack(int i, Vector3 normal)
    {
        // Scaled to signed bytes, x lowest and the outline's width highest: normal (0, -1, 0) with
        // outline 1 packs to 0x7F008100. A vertex without a colour gets all bits set, opaque
        // white.
        var n = new Vector4(normal.Normalized, Math.Clamp(OutlineOf(i), 0, 1)) * sbyte.MaxValue;
        return new Vertex(
            source.Vertices[i],
            i < source.Uvs.Length ? source.Uvs[i] : default,
            i < source.Colors.Length ? source.Colors[i].Packed : uint.MaxValue,
            ToByte(n.X) | (ToByte(n.Y) << 8) | (ToByte(n.Z) << 16) | (ToByte(n.W) << 24),
            source.BoneOf(i)
        );

        static int ToByte(float value) => (int)MathF.Round(value) & 0xFF;
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison catches both
    /// ends of the range.
    /// </summary>
    internal static GpuBuffers<Vertex> Upload(Vertex[] vertices, int[] triangles)
    {
        // The graphics card does not check indices, and some drivers end the process over a stray one.
        if (triangles.Any(index => (uint)index >= vertices.Length))
            throw new InvalidDataException("A mesh has a triangle with a corner that it lacks.");

        var buffers = new GpuBuffers<Vertex>(
            (3, Gl.Float, false),
            (2, Gl.Float, false),
            (4, Gl.UnsignedByte, true),
            (4, Gl.SignedByte, true),
            (1, Gl.Float, false)
        );
        buffers.SetVertices(vertices, often: false);
        buffers.SetIndices(triangles, often: false);
        return buffers;
    }

    /// <summary>
    /// The order and sizes of these fields must match the list in Upload, which gives offsets 0,
    /// 12, 20, 24 and 28.
    /// </summary>
    internal readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, int Normal, float Bone);
}
