namespace Gauntlore.Content.Kit;

/// <summary>
/// A figure or prop put together from coloured shapes and merged into one mesh. It faces +Z and stands on Y = 0.
/// <code>
/// var gnome = new Model();
/// gnome.Robe(0.45f, 0.25f, 1, blue).Shade(navy);
/// gnome.Ball(0.35f, skin).At(0, 1.25f, 0);
/// gnome.Ball(0.05f, ink).At(0.13f, 1.3f, 0.32f).Mirrored().NoOutline();
/// </code>
/// </summary>
public sealed partial class Model
{
    private readonly List<Shape> shapes = [];

    /// <summary>The bone that carries the shapes added from now on.</summary>
    public int Bone { get; set; }

    public bool IsEmpty => shapes.Count == 0;

    /// <summary>Places a whole model in this one, on the current bone.</summary>
    public Shape Add(Model part) => Add(new Shape(0, _ => part.Pieces())).OnBone(Bone);

    /// <summary>A shape made face by face; <paramref name="draw"/> is given the number of sides asked for.</summary>
    public Shape Custom(int sides, Action<Surface, int> draw)
    {
        var bone = Bone;
        return Add(
            new Shape(
                sides,
                count =>
                {
                    var surface = new Surface();
                    draw(surface, count);
                    return [new Shape.Piece(surface, bone)];
                }
            )
        );
    }

    /// <summary>
    /// Merges the shapes. For a body, give each bone's matrix from the model's space into its own; none means that
    /// every shape was placed relative to its bone.
    /// </summary>
    public Mesh ToMesh(string name = "Model", Matrix4x4[]? bindPoses = null)
    {
        var merger = new MeshMerger();
        foreach (var piece in Pieces())
            merger.Add(piece);
        return merger.ToMesh(name, bindPoses ?? []);
    }

    /// <summary>Adds a child that shows the model; toon-shaded unless a material is given.</summary>
    public MeshRenderer ShowUnder(SceneObject parent, string name, Material? material = null) =>
        new SceneObject(name, parent).Add(
            new MeshRenderer { Mesh = ToMesh(name), Materials = [material != null ? material : new Material()] }
        );

    internal static Quaternion UpToward(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        return to.Y < -0.9999f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, to), 1 + to.Y));
    }

    internal IEnumerable<Shape.Piece> Pieces() => shapes.SelectMany(shape => shape.Build());

    private Shape Add(Shape shape)
    {
        shapes.Add(shape);
        return shape;
    }
}
