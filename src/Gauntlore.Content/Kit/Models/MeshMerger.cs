/*
 * Turns pieces into the flat arrays of a mesh, smoothing normals across soft edges and splitting
 * vertices at hard ones. Call Add once for each piece, then ToMesh, which copies the collected
 * lists. The five vertex lists grow together in AddVertex, so one index is valid in all of them.
 */
namespace Gauntlore.Content.Kit;

/// <summary>Gives pieces their normals and joins them into one indexed mesh.</summary>
internal sealed class MeshMerger
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<float> outlines = [];
    private readonly List<byte> bones = [];
    private readonly List<int> triangles = [];

    public void Add(Shape.Piece piece)
    {
        var (points, corners) = (piece.Surface.Points, piece.Surface.Triangles);
        var faceNormals = corners
            .Chunk(3)
            .Select(t => Unit(Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]])))
            .ToArray();
        var cornersAt = Enumerable.Range(0, corners.Count).ToLookup(corner => corners[corner]);
        var crease = MathF.Cos(piece.Crease * MathF.PI / 180);
        var made = new Dictionary<(int Point, Vector3 Normal), int>();

        for (var corner = 0; corner < corners.Count; corner++)
        {
            var own = faceNormals[corner / 3];
            // A triangle without area has no normal and shows nothing, so its corners are dropped.
            if (own == Vector3.Zero)
                continue;

            var point = corners[corner];
            var sum = Vector3.Zero;
            // Blends the faces around this point that lie within the crease angle: at 30 degrees
            // the dot product must reach 0.866. Weighting by angle keeps a flat side from counting
            // more when it is cut into more triangles.
            foreach (var other in cornersAt[point])
                if (Vector3.Dot(faceNormals[other / 3], own) >= crease)
                    sum += faceNormals[other / 3] * AngleAt(other);

            var normal = sum == Vector3.Zero ? own : Unit(sum);
            // Corners share a vertex if their normals round alike in steps of 0.02. Adding zero
            // turns -0 into 0.
            var key = (point, Vector3.Round(normal * 50) + Vector3.Zero);
            if (!made.TryGetValue(key, out var vertex))
                made[key] = vertex = AddVertex(piece, point, normal);
            triangles.Add(vertex);
        }

        float AngleAt(int corner)
        {
            var first = corner - corner % 3;
            var at = points[corners[corner]];
            var a = Unit(points[corners[first + (corner + 1) % 3]] - at);
            var b = Unit(points[corners[first + (corner + 2) % 3]] - at);
            // Rounding can push the dot product past 1, where Acos gives NaN.
            return MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        }
    }

    public Mesh ToMesh(string name, Matrix4x4[] bindPoses) =>
        new()
        {
            Name = name,
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = [.. colors],
            Outlines = [.. outlines],
            BoneIndices = bones.Any(bone => bone != 0) ? [.. bones] : [],
            BindPoses = bindPoses,
            Triangles = [.. triangles],
        };

    private int AddVertex(Shape.Piece piece, int point, Vector3 normal)
    {
        vertices.Add(piece.Surface.Points[point]);
        normals.Add(normal);
        colors.Add(piece.Surface.Colors[point]);
        outlines.Add(piece.Outline);
        // Throws for a bone above 255 instead of wrapping to a wrong one.
        bones.Add(checked((byte)piece.Bone));
        return vertices.Count - 1;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() < 1e-18f ? Vector3.Zero : Vector3.Normalize(v);
}
