namespace Gauntlore.Content.Kit;

public sealed partial class Scenery
{
    /// <summary>Flat things lie above the ground by up to this much; a figure's shadow lies above them all.</summary>
    public const float Thickness = 0.03f;

    private const float LayerStep = 0.004f;

    private readonly Model ground = new();
    private readonly Model patches = new();
    private readonly Model water = new();
    private readonly Model shadows = new();
    private readonly Model pools = new();
    private readonly List<(Vector2 Place, float Radius)> stones = [];
    private int layers;

    /// <summary>The lie of the land at (X, Z); level when not given.</summary>
    public Func<Vector2, float> HeightAt { get; init; } = _ => 0;

    /// <summary>Which way shadows lean, as a share of their radius.</summary>
    public Vector2 ShadowLean { get; init; } = new(0.25f, 0.1f);

    /// <summary>Corners of each shadow, for scenery that is seen from so far that a few will do.</summary>
    public int? ShadowSides { get; init; }

    /// <summary>Smooth noise from 0 to 1 whose blotches are about <paramref name="size"/> across.</summary>
    public static float Blotches(Vector2 place, float size) => Maths.Noise(place.X / size + 100, place.Y / size + 100);

    /// <summary>Ground out to <paramref name="reach"/> on every side, mottled between two colours.</summary>
    public void Ground(Color light, Color dark, float reach = 70) =>
        Ground(p => Color.Lerp(dark, light, (Blotches(p, 4) * 0.7f + Blotches(p, 1.7f) * 0.3f) * 2.2f - 0.6f), reach);

    /// <summary>Ground in any colours. It is finest at the origin, unless <paramref name="even"/>.</summary>
    public Shape Ground(Func<Vector2, Color> colorAt, float reach = 70, int cells = 28, bool even = false) =>
        Grid(ground, reach, cells, even, HeightAt, colorAt);

    /// <summary>A sea or lake at a height, paler where it is shallow, with surf where it meets the land.</summary>
    public void Water(float level, Color shallow, Color deep, float reach = 70, int cells = 56, float shelf = 1.5f) =>
        Grid(
            water,
            reach,
            cells,
            even: false,
            _ => level,
            p =>
            {
                var depth = (level - HeightAt(p)) / shelf;
                return Color.Lerp(shallow, deep, depth).WithAlpha(Maths.Clamp01(0.25f + depth * 2));
            }
        );

    /// <summary>An oval of other ground with a wandering edge and a darker border: a clearing, a puddle, a lava pool.</summary>
    public Shape Patch(float x, float z, float radiusX, float radiusZ, Color color, float wander = 0.06f)
    {
        var (lift, wobble) = (NextLayer(), Dice.Seed());
        var border = 1 - MathF.Min(0.3f / MathF.Min(radiusX, radiusZ), 0.2f);
        var (rim, edge) = (color.Lit(0.8f), color.Lit(0.92f));
        return patches
            .Lathe(
                (1, 0, rim),
                (border, 0, rim),
                (border - 0.002f, 0, edge),
                (border * 0.75f, 0, color),
                (0.4f, 0, color),
                (0, 0, color.Lit(1.06f))
            )
            .Sides(Math.Clamp((int)(MathF.Max(radiusX, radiusZ) * 7), 14, 56))
            .Deform(p =>
            {
                var outward = new Vector2(p.X, p.Z);
                var swell = 1 + wander * 2 * (Blotches(outward.Normalized + new Vector2(wobble), 0.55f) - 0.5f);
                return OnGround(new Vector2(x, z) + outward * swell * new Vector2(radiusX, radiusZ), lift);
            })
            .NoOutline();
    }

    /// <summary>Flat stones strewn over a zone, each with a dark lip.</summary>
    public void Flagstones(int count, Zone zone, float size, params Color[] colors)
    {
        var lift = NextLayer();
        for (var i = 0; i < count; i++)
        {
            var radius = size * Dice.Between(0.55f, 1.2f);
            if (FindRoom(zone, radius, 1.15f, stones) is not { } place)
                continue;

            stones.Add((place, radius));
            Stone(place, radius, Dice.Pick(5, 6, 6, 7), Dice.About(180), Dice.Vary(Dice.Pick(colors), 0.04f), lift);
        }
    }

    /// <summary>A floor of square tiles wherever the zone holds.</summary>
    public void Tiles(Zone zone, float size, params Color[] colors)
    {
        var lift = NextLayer();
        for (var z = zone.Box.Y + size / 2; z < zone.Box.Max.Y; z += size)
        for (var x = zone.Box.X + size / 2; x < zone.Box.Max.X; x += size)
            if (zone.Holds(new(x, z)))
                Stone(new(x, z), size * 0.69f, 4, 45 + Dice.About(1.5f), Dice.Vary(Dice.Pick(colors), 0.05f), lift);
    }

    public void Shadow(float x, float z, float radius) =>
        Drape(shadows.Add(Decals.ShadowModel(radius, ShadowSides)), new Vector2(x, z) + ShadowLean * radius);

    /// <summary>A soft pool of added light, as under a brazier or a crystal.</summary>
    public void LightPool(float x, float z, float radius, Color color) =>
        Drape(pools.Add(Decals.GlowModel(radius, color)), new(x, z));

    private void Drape(Shape decal, Vector2 place) =>
        decal.Deform(p => OnGround(place + new Vector2(p.X, p.Z), Thickness));

    private void Stone(Vector2 place, float radius, int sides, float degrees, Color color, float lift)
    {
        var turn = Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians);
        patches
            .Lathe(
                (radius, 0, color.Lit(0.72f)),
                (radius - 0.045f, 0, color.Lit(0.8f)),
                (radius - 0.05f, 0, color),
                (0, 0, color)
            )
            .Sides(sides)
            .Deform(p => OnGround(place + Vector2.Transform(new(p.X, p.Z), turn) * Wobble(p), lift))
            .NoOutline();

        float Wobble(Vector3 p) =>
            sides == 4 ? 1 : 0.75f + 0.45f * Blotches(place * 7 + new Vector2(p.X, p.Z).Normalized, 0.7f);
    }

    private float NextLayer() => MathF.Min(++layers * LayerStep, Thickness - LayerStep / layers);

    private Vector3 OnGround(Vector2 place, float lift) => new(place.X, HeightAt(place) + lift, place.Y);

    private static Shape Grid(
        Model into,
        float reach,
        int cells,
        bool even,
        Func<Vector2, float> heightAt,
        Func<Vector2, Color> colorAt
    )
    {
        return into.Custom(cells, Draw).NoOutline();

        void Draw(Surface surface, int count)
        {
            var row = count + 1;
            for (var i = 0; i < row * row; i++)
            {
                var place = new Vector2(Spread(i % row), Spread(i / row));
                var corner = surface.Point(new(place.X, heightAt(place), place.Y), colorAt(place));
                if (i % row == 0 || i < row)
                    continue;

                // Splitting each cell between its most alike corners keeps shores and ridges from growing teeth.
                var (a, b, c, d) = (corner - row - 1, corner - 1, corner, corner - row);
                surface.Face(Difference(a, c) <= Difference(b, d) ? [a, b, c, d] : [b, c, d, a]);
            }

            float Difference(int one, int other) =>
                Vector4.Distance(surface.Colors[one].Vector, surface.Colors[other].Vector)
                + MathF.Abs(surface.Points[one].Y - surface.Points[other].Y) / 4;

            float Spread(int index)
            {
                var t = 2f * index / count - 1;
                return reach * (even ? t : t * (0.3f + 0.7f * t * t * t * t));
            }
        }
    }
}
