namespace Gauntlore.Content.Kit;

/// <summary>Coloured points joined into faces, before they are given normals and merged into a mesh.</summary>
public sealed class Surface
{
    public List<Vector3> Points { get; } = [];
    public List<Color> Colors { get; } = [];
    public List<int> Triangles { get; } = [];

    public int Point(Vector3 position, Color color)
    {
        Points.Add(position);
        Colors.Add(color);
        return Points.Count - 1;
    }

    /// <summary>Adds a convex face whose corners run clockwise when seen from outside.</summary>
    public void Face(params ReadOnlySpan<int> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            if (a != b && b != c && a != c)
                Triangles.AddRange([a, b, c]);
        }
    }

    /// <summary>
    /// Adds a loop of points about <paramref name="centre"/>, starting at <paramref name="forward"/> and turning towards
    /// <paramref name="right"/>. A loop without extent is a single point, so that tips stay closed.
    /// </summary>
    public int[] Loop(Vector3 centre, Vector3 right, Vector3 forward, int sides, Color color)
    {
        if (right.LengthSquared() + forward.LengthSquared() < 1e-10f)
            return [.. Enumerable.Repeat(Point(centre, color), sides)];

        var loop = new int[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sides);
            loop[i] = Point(centre + right * sin + forward * cos, color);
        }
        return loop;
    }

    /// <summary>Covers the gap between two loops of as many points.</summary>
    public void Bridge(int[] lower, int[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            Face(lower[i], lower[next], upper[next], upper[i]);
        }
    }

    /// <summary>Covers a simple polygon, convex or not, on the side that <paramref name="normal"/> points to.</summary>
    public void Fill(IEnumerable<int> polygon, Vector3 normal)
    {
        var rest = polygon.ToList();
        if (rest.Select((p, i) => Turn(rest[0], p, rest[(i + 1) % rest.Count])).Sum() < 0)
            rest.Reverse();

        while (rest.Count > 2)
        {
            var ear = Math.Max(0, Enumerable.Range(0, rest.Count).FirstOrDefault(IsEar, -1));
            var (a, b, c) = Corner(ear);
            Face(a, b, c);
            rest.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (rest[(i + rest.Count - 1) % rest.Count], rest[i], rest[(i + 1) % rest.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            return Turn(a, b, c) > 0 && !rest.Any(p => Turn(a, b, p) > 0 && Turn(b, c, p) > 0 && Turn(c, a, p) > 0);
        }

        float Turn(int a, int b, int c) =>
            Vector3.Dot(Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]), normal);
    }

    internal void Transform(Matrix4x4 matrix)
    {
        for (var i = 0; i < Points.Count; i++)
            Points[i] = Vector3.Transform(Points[i], matrix);

        if (matrix.GetDeterminant() < 0)
            Triangles.Reverse();
    }
}
