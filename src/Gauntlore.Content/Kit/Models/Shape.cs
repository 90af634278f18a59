namespace Gauntlore.Content.Kit;

/// <summary>
/// One shape of a <see cref="Model"/>, or a whole model placed in another. Whatever the order of the calls, it is
/// deformed and painted first, then scaled, turned and moved.
/// </summary>
public sealed class Shape
{
    private const float SmoothCrease = 62;

    private readonly Func<int, IEnumerable<Piece>> make;
    private readonly List<Action<Piece>> edits = [];
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 scale = Vector3.One;
    private int sides;
    private bool mirrored;

    internal Shape(int sides, Func<int, IEnumerable<Piece>> make)
    {
        this.sides = sides;
        this.make = make;
    }

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 point)
    {
        position = point;
        return this;
    }

    /// <summary>Turns by degrees: X tips the top forward, Y turns to the right, Z tips the top to the left.</summary>
    public Shape Turn(float x, float y, float z) =>
        Turn(Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180, x * MathF.PI / 180, z * MathF.PI / 180));

    public Shape Turn(Quaternion by)
    {
        rotation = by * rotation;
        return this;
    }

    /// <summary>Points the shape's own up axis along a direction: horns, ears, limbs.</summary>
    public Shape Toward(float x, float y, float z) => Turn(Model.UpToward(new Vector3(x, y, z)));

    public Shape Scale(float by) => Scale(by, by, by);

    public Shape Scale(float x, float y, float z)
    {
        scale *= new Vector3(x, y, z);
        return this;
    }

    /// <summary>The number of faces around a turned shape. Triangles are what a frame costs: keep small things low.</summary>
    public Shape Sides(int count)
    {
        sides = count;
        return this;
    }

    /// <summary>Adds the shape's mirror image on the other side of X = 0.</summary>
    public Shape Mirrored()
    {
        mirrored = true;
        return this;
    }

    /// <summary>Lights every face by itself, like cut stone.</summary>
    public Shape Faceted() => Edit(piece => piece.Crease = 8);

    /// <summary>The weight of the ink line: 1 is a figure's, lower is thinner and takes the shape's colour, 0 is none.</summary>
    public Shape Outline(float weight) => Edit(piece => piece.Outline = piece.Outline > 0 ? weight : 0);

    public Shape NoOutline() => Outline(0);

    public Shape OnBone(int bone) => Edit(piece => piece.Bone = bone);

    /// <summary>Keeps its own colour whatever the light: eyes, embers, lit windows. Only for toon materials.</summary>
    public Shape Glow(float amount = 1) => Paint((_, color) => new Color(color.R, color.G, color.B, 1 - amount));

    /// <summary>Blends the colour towards <paramref name="bottom"/> from the shape's top down.</summary>
    public Shape Shade(Color bottom) =>
        Edit(piece =>
        {
            var (low, high) = (piece.Surface.Points.Min(p => p.Y), piece.Surface.Points.Max(p => p.Y));
            Recolor(piece, (p, color) => Color.Lerp(bottom, color, (p.Y - low) / MathF.Max(high - low, 1e-5f)));
        });

    /// <summary>Gives each point a colour from its place in the shape and its colour so far.</summary>
    public Shape Paint(Func<Vector3, Color, Color> brush) => Edit(piece => Recolor(piece, brush));

    public Shape Deform(Func<Vector3, Vector3> move) =>
        Edit(piece =>
        {
            var points = piece.Surface.Points;
            for (var i = 0; i < points.Count; i++)
                points[i] = move(points[i]);
        });

    /// <summary>Knocks every point out of place by up to <paramref name="amount"/>.</summary>
    public Shape Rough(float amount, int seed = 1) =>
        Deform(p => p + amount * new Vector3(Jitter(p, seed), Jitter(p, seed + 101), Jitter(p, seed + 202)));

    internal IEnumerable<Piece> Build()
    {
        var placement =
            Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
        var pieces = Build(placement);
        return mirrored ? pieces.Concat(Build(placement * Matrix4x4.CreateScale(-1, 1, 1))) : pieces;
    }

    private IEnumerable<Piece> Build(Matrix4x4 placement)
    {
        foreach (var piece in make(sides))
        {
            edits.ForEach(edit => edit(piece));
            piece.Surface.Transform(placement);
            yield return piece;
        }
    }

    private Shape Edit(Action<Piece> edit)
    {
        edits.Add(edit);
        return this;
    }

    private static void Recolor(Piece piece, Func<Vector3, Color, Color> brush)
    {
        var surface = piece.Surface;
        for (var i = 0; i < surface.Points.Count; i++)
            surface.Colors[i] = brush(surface.Points[i], surface.Colors[i]);
    }

    // From the place, not from a sequence, so that points which coincide move together.
    private static float Jitter(Vector3 point, int seed)
    {
        var wave = Math.Sin(Math.Round(Vector3.Dot(point, new(127.1f, 311.7f, 74.7f)), 1) + seed * 19.19) * 43758.5453;
        return (float)(wave - Math.Floor(wave)) * 2 - 1;
    }

    internal sealed class Piece(Surface surface, int bone)
    {
        public Surface Surface => surface;
        public int Bone { get; set; } = bone;
        public float Outline { get; set; } = 1;

        /// <summary>Faces that meet at more than this many degrees keep a hard edge.</summary>
        public float Crease { get; set; } = SmoothCrease;
    }
}
