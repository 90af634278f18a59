namespace Gauntlore.Engine;

/// <summary>
/// Indexed triangles. Every array but <see cref="Vertices"/> and <see cref="Triangles"/> may be empty. A triangle's front
/// is the side from which its corners run clockwise. Call <see cref="MarkChanged"/> after rewriting any of it.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];

    /// <summary>Under toon shading alpha is not opacity: 1 takes the scene's light, 0 glows by itself.</summary>
    public Color[] Colors = [];
    public Vector2[] Uvs = [];
    public int[] Triangles = [];

    /// <summary>The weight of the outline at each vertex, from 0 to 1; 1 everywhere when empty.</summary>
    public float[] Outlines = [];

    /// <summary>The one bone of a <see cref="BodyRenderer"/> that carries each vertex.</summary>
    public byte[] BoneIndices = [];

    /// <summary>For each bone, from the mesh's space into the bone's. When empty, vertices are in their bone's space.</summary>
    public Matrix4x4[] BindPoses = [];

    /// <summary>For each blend shape, how far it moves every vertex.</summary>
    public List<Vector3[]> BlendShapes = [];

    private Bounds? bounds;
    private Bounds?[]? boneBounds;

    /// <summary>Grows with every change, so that a host knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => bounds ??= Boxes.Around(Vertices);

    /// <summary>The box around each bone's vertices, in the mesh's space; none for a bone that carries nothing.</summary>
    internal Bounds?[] BoneBounds => boneBounds ??= MeasureBones();

    /// <summary>A square of side 1 that lies on the ground and shows the whole of a texture.</summary>
    public static Mesh GroundQuad() =>
        new()
        {
            Vertices = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    public int BoneOf(int vertex) => vertex < BoneIndices.Length ? BoneIndices[vertex] : 0;

    public void MarkChanged()
    {
        Version++;
        bounds = null;
        boneBounds = null;
    }

    /// <summary>A mesh that shares this one's arrays until they are replaced.</summary>
    public Mesh Alike() =>
        new()
        {
            Name = Name,
            Vertices = Vertices,
            Normals = Normals,
            Colors = Colors,
            Uvs = Uvs,
            Triangles = Triangles,
            Outlines = Outlines,
            BoneIndices = BoneIndices,
            BindPoses = BindPoses,
        };

    private Bounds?[] MeasureBones()
    {
        var result = new Bounds?[BoneIndices.DefaultIfEmpty().Max() + 1];
        foreach (var carried in Enumerable.Range(0, Vertices.Length).GroupBy(BoneOf, i => Vertices[i]))
            result[carried.Key] = Boxes.Around([.. carried]);
        return result;
    }
}
