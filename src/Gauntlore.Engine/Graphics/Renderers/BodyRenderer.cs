namespace Gauntlore.Engine;

/// <summary>Draws a mesh whose vertices each follow one bone. Bones are ordinary scene objects.</summary>
public sealed class BodyRenderer : Renderer
{
    public const int MaxBones = 64;

    public Mesh? Mesh;

    /// <summary>Vertices whose bone is missing stay with the renderer's own object.</summary>
    public List<SceneObject?> Bones = [];

    private readonly Dictionary<int, float> blendWeights = [];
    private (Mesh From, Mesh Result)? blended;
    private bool blendChanged;

    public override Bounds Bounds
    {
        get
        {
            Bounds? whole = null;
            var parts = Mesh == null ? [] : Mesh.BoneBounds;
            for (var bone = 0; bone < parts.Length; bone++)
            {
                if (parts[bone] is not { } part)
                    continue;
                var box = Boxes.Around(part, PoseOf(bone));
                whole = whole is { } soFar ? soFar.Including(box) : box;
            }
            return whole ?? new Bounds(Object.Position, default);
        }
    }

    /// <summary>How many bones the mesh's vertices ask for.</summary>
    public int BoneCount => Mesh == null ? 0 : Mesh.BoneBounds.Length;

    /// <summary>The mesh with its blend shapes applied.</summary>
    public Mesh? ShapedMesh
    {
        get
        {
            if (Mesh == null || blendWeights.Count == 0)
                return Mesh;

            if (blended is not { } known || known.From != Mesh)
                (blended, blendChanged) = ((Mesh, Mesh.Alike()), true);
            if (blendChanged)
                Blend(Mesh, blended.Value.Result);
            return blended.Value.Result;
        }
    }

    /// <summary>From the mesh's space to world space, for the vertices of one bone.</summary>
    public Matrix4x4 PoseOf(int index)
    {
        var bone = index < Bones.Count ? Bones[index] : null;
        if (bone == null || Mesh == null)
            return Object.LocalToWorld;
        return index < Mesh.BindPoses.Length ? Mesh.BindPoses[index] * bone.LocalToWorld : bone.LocalToWorld;
    }

    public float GetBlendShapeWeight(int shape) => blendWeights.GetValueOrDefault(shape);

    /// <summary>Weights run from 0 to 100.</summary>
    public void SetBlendShapeWeight(int shape, float weight)
    {
        blendChanged |= GetBlendShapeWeight(shape) != weight;
        blendWeights[shape] = weight;
    }

    /// <summary>A still copy of the pose, which covers the body when given this object's position and rotation, unscaled.</summary>
    public Mesh BakePose()
    {
        var source = ShapedMesh;
        if (source == null)
            return new Mesh();

        var toOwn =
            Matrix4x4.CreateTranslation(-Object.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));
        var poses = source.BoneBounds.Select((_, bone) => PoseOf(bone) * toOwn).ToArray();
        var baked = source.Alike();
        baked.Vertices = [.. source.Vertices.Select((v, i) => Vector3.Transform(v, poses[source.BoneOf(i)]))];
        baked.Normals = [.. source.Normals.Select((n, i) => Vector3.TransformNormal(n, poses[source.BoneOf(i)]))];
        (baked.BoneIndices, baked.BindPoses) = ([], []);
        return baked;
    }

    private void Blend(Mesh source, Mesh result)
    {
        // A body that breathes by its shapes is bent every frame: the copy it is bent in is kept.
        if (result.Vertices == source.Vertices || result.Vertices.Length != source.Vertices.Length)
            result.Vertices = new Vector3[source.Vertices.Length];
        source.Vertices.CopyTo(result.Vertices);
        foreach (var (shape, weight) in blendWeights)
        {
            var moves = source.BlendShapes.ElementAtOrDefault(shape) ?? [];
            for (var i = 0; i < moves.Length; i++)
                result.Vertices[i] += moves[i] * (weight / 100);
        }
        result.MarkChanged();
        blendChanged = false;
    }
}
