namespace Gauntlore.Content.Kit;

// Balls, boxes, rings and slabs are centred on their place; every other shape stands on it and grows along +Y.
public sealed partial class Model
{
    /// <summary>Turns a profile about the Y axis, from the bottom up. An end is closed where its radius is 0.</summary>
    public Shape Lathe(Color color, params (float Radius, float Y)[] profile) => Turned(10, color, _ => profile);

    /// <summary>A lathe whose colour changes along the profile.</summary>
    public Shape Lathe(params (float Radius, float Y, Color Color)[] profile) =>
        Custom(10, (surface, sides) => Turn(surface, sides, profile));

    public Shape Ball(float radius, Color color) =>
        Turned(
            radius < 0.09f ? 6
                : radius < 0.25f ? 10
                : 14,
            color,
            sides => Arc(radius, -90, 90, (sides + 2) / 2)
        );

    /// <summary>The upper half of a ball: helmets, hoods, mushroom caps.</summary>
    public Shape Dome(float radius, Color color) =>
        Turned(12, color, sides => [(0, 0), .. Arc(radius, 0, 90, Math.Max(2, sides / 3))]);

    public Shape Cone(float radius, float height, Color color) =>
        Lathe(color, (0, 0), (radius, 0), (0, height)).Sides(radius < 0.12f ? 6 : 10);

    public Shape Cylinder(float radius, float height, Color color) => Cylinder(radius, radius, height, color);

    public Shape Cylinder(float bottom, float top, float height, Color color) =>
        Lathe(color, (0, 0), (bottom, 0), (top, height), (0, height)).Sides(MathF.Max(bottom, top) < 0.08f ? 6 : 10);

    /// <summary>A rod with round ends whose centres are <paramref name="length"/> apart.</summary>
    public Shape Capsule(float bottom, float top, float length, Color color) =>
        Turned(8, color, _ => [.. Arc(bottom, -90, 0, 2), .. Arc(top, 0, 90, 2).Select(p => (p.Radius, p.Y + length))]);

    /// <summary>A capsule from one point to another: arms, legs, branches.</summary>
    public Shape Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color) =>
        Capsule(fromRadius, toRadius, Vector3.Distance(from, to), color).Turn(UpToward(to - from)).At(from);

    /// <summary>A gown or torso: a flared hem that narrows to round shoulders.</summary>
    public Shape Robe(float hem, float shoulders, float height, Color color) =>
        Lathe(
                color,
                (0, 0),
                (hem, 0),
                (hem * 0.97f, height * 0.08f),
                (float.Lerp(hem, shoulders, 0.7f), height * 0.5f),
                (shoulders, height * 0.82f),
                (shoulders * 0.7f, height * 0.96f),
                (0, height)
            )
            .Sides(12);

    /// <summary>A pointed blade with a ridge, flat towards Z: swords, leaves, feathers, ears.</summary>
    public Shape Blade(float width, float length, Color color) =>
        Lathe(color, (0, 0), (width * 0.42f, 0), (width / 2, length * 0.75f), (0, length))
            .Sides(4)
            .Deform(p => p with { Z = p.Z * 0.3f })
            .Faceted();

    /// <summary>A hoop lying flat: belts, rims, crowns.</summary>
    public Shape Ring(float radius, float thickness, Color color) =>
        Turned(14, color, _ => [.. Arc(thickness, -180, 180, 6).Select(p => (p.Radius + radius, p.Y))]);

    /// <summary>A flat disc that faces up.</summary>
    public Shape Disc(float radius, Color color) => Lathe(color, (radius, 0), (0, 0)).Sides(20).NoOutline();

    public Shape Box(float width, float height, float depth, Color color)
    {
        var (x, y) = (width / 2, height / 2);
        return Slab(depth, color, (-x, -y), (-x, y), (x, y), (x, -y));
    }

    /// <summary>An outline drawn in X and Y and given thickness along Z: axe heads, wings, gables, banners.</summary>
    public Shape Slab(float depth, Color color, params (float X, float Y)[] outline) =>
        Custom(
                0,
                (surface, _) =>
                {
                    var area = outline.Zip([.. outline[1..], outline[0]], (a, b) => a.X * b.Y - b.X * a.Y).Sum();
                    var corners = area > 0 ? outline : [.. Enumerable.Reverse(outline)];
                    int[] back = [.. corners.Select(p => surface.Point(new(p.X, p.Y, -depth / 2), color))];
                    int[] front = [.. corners.Select(p => surface.Point(new(p.X, p.Y, depth / 2), color))];
                    surface.Bridge(back, front);
                    surface.Fill(back, -Vector3.UnitZ);
                    surface.Fill(front, Vector3.UnitZ);
                }
            )
            .Faceted();

    /// <summary>A tapering tube through points: horns, tails, bows, roots.</summary>
    public Shape Tube(float startRadius, float endRadius, Color color, params Vector3[] path) =>
        Custom(
            6,
            (surface, sides) =>
            {
                var previous = surface.Loop(path[0], default, default, sides, color);
                var frame = Quaternion.Identity;
                for (var i = 0; i < path.Length; i++)
                {
                    var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
                    frame *= UpToward(Vector3.Transform(along, Quaternion.Inverse(frame)));
                    var radius = float.Lerp(startRadius, endRadius, i / (path.Length - 1f));
                    var right = Vector3.Transform(Vector3.UnitX * radius, frame);
                    var loop = surface.Loop(
                        path[i],
                        right,
                        Vector3.Transform(Vector3.UnitZ * radius, frame),
                        sides,
                        color
                    );
                    surface.Bridge(previous, loop);
                    previous = loop;
                }
                if (endRadius > 0)
                    surface.Bridge(previous, surface.Loop(path[^1], default, default, sides, color));
            }
        );

    /// <summary>Points of a curve from one point to another that leans towards a third, for <see cref="Tube"/>.</summary>
    public static Vector3[] Curve(Vector3 from, Vector3 towards, Vector3 to, int steps = 5) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => (float)i / steps)
                .Select(t => Vector3.Lerp(Vector3.Lerp(from, towards, t), Vector3.Lerp(towards, to, t), t)),
        ];

    private Shape Turned(int sides, Color color, Func<int, (float Radius, float Y)[]> profile) =>
        Custom(sides, (surface, count) => Turn(surface, count, profile(count).Select(p => (p.Radius, p.Y, color))));

    private static void Turn(Surface surface, int sides, IEnumerable<(float Radius, float Y, Color Color)> profile)
    {
        int[]? previous = null;
        foreach (var (radius, y, color) in profile)
        {
            var loop = surface.Loop(new(0, y, 0), Vector3.UnitX * radius, Vector3.UnitZ * radius, sides, color);
            if (previous != null)
                surface.Bridge(previous, loop);
            previous = loop;
        }
    }

    private static (float Radius, float Y)[] Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => MathF.SinCos(float.Lerp(fromDegrees, toDegrees, (float)i / steps) * MathF.PI / 180))
                .Select(turn => (turn.Cos * radius, turn.Sin * radius)),
        ];
}
