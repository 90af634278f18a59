namespace Gauntlore.Content.Kit;

/// <summary>
/// A still landscape: ground first, then props placed or scattered on it, each with its shadow. It is merged into a few
/// meshes that are culled by area and thinned by quality level. <see cref="Glade"/> is an example.
/// </summary>
public sealed partial class Scenery(int seed = 1)
{
    private const float ChunkSize = 12;
    private const int SceneryOutlineQuality = 1;
    private const int DetailQuality = 2;

    private readonly Dictionary<(int X, int Z, bool Detail), Model> chunks = [];
    private readonly List<(Vector2 Place, float Radius)> taken = [];

    public Dice Dice { get; } = new(seed);

    /// <summary>Props farther than this from the origin get no outline, which halves their cost.</summary>
    public float OutlineReach { get; init; } = 17;

    /// <summary>Stands a prop on the ground. Its footprint is kept free of what is scattered afterwards.</summary>
    /// <param name="footprint">The radius of its shadow; measured from the prop when not given, and none at 0.</param>
    /// <param name="detail">Left out at the low quality levels.</param>
    public Shape Place(Model prop, float x, float z, float? footprint = null, bool detail = false)
    {
        var place = new Vector2(x, z);
        var radius = footprint ?? Footprint(prop);
        if (radius > 0)
            taken.Add((place, radius));
        if (radius > 0 && !detail)
            Shadow(x, z, radius);

        var key = (Maths.RoundToInt(x / ChunkSize), Maths.RoundToInt(z / ChunkSize), detail);
        chunks.TryAdd(key, new Model());
        var shape = chunks[key].Add(prop).At(x, HeightAt(place), z);
        return place.Length() > OutlineReach ? shape.NoOutline() : shape;
    }

    /// <summary>Places up to <paramref name="count"/> props, each turned at random, wherever the zone has room.</summary>
    /// <param name="crowding">How far footprints may overlap: 0 not at all, 1 freely.</param>
    public void Scatter(int count, Zone zone, Func<Dice, Model> make, float crowding = 0.25f, bool detail = false)
    {
        for (var i = 0; i < count; i++)
        {
            var prop = make(Dice);
            var radius = Footprint(prop);
            if (FindRoom(zone, radius, 1 - crowding, taken) is { } place)
                Place(prop, place.X, place.Y, radius, detail).Turn(0, Dice.About(180), 0);
        }
    }

    /// <summary>Scatters small things without shadows that the low quality levels leave out: grass, flowers, pebbles.</summary>
    public void Sprinkle(int count, Zone zone, Func<Dice, Model> make) => Scatter(count, zone, make, detail: true);

    /// <summary>Keeps a round area free of whatever is scattered afterwards.</summary>
    public void KeepClear(float x, float z, float radius) => taken.Add((new(x, z), radius));

    public SceneObject BuildUnder(SceneObject parent, string name = "Scenery")
    {
        var root = new SceneObject(name, parent);
        var toon = new Material { Name = "Scenery" };
        foreach (var ((x, z, detail), model) in chunks)
        {
            var renderer = model.ShowUnder(root, $"{(detail ? "Details" : "Props")} {x},{z}", toon);
            renderer.MinQuality = detail ? DetailQuality : 0;
            renderer.MinOutlineQuality = SceneryOutlineQuality;
        }

        Layer(ground, "Ground", toon);
        Layer(patches, "Patches", toon);
        Layer(water, "Water", new Material { Shading = Shading.Water });
        Layer(shadows, "Shadows", new Material { Shading = Shading.Alpha, Order = Decals.ShadowOrder });
        Layer(pools, "Light pools", new Material { Shading = Shading.Additive, Order = Decals.GlowOrder });
        return root;

        void Layer(Model model, string title, Material material)
        {
            if (!model.IsEmpty)
                model.ShowUnder(root, title, material);
        }
    }

    private Vector2? FindRoom(Zone zone, float radius, float apart, List<(Vector2 Place, float Radius)> others)
    {
        const int Tries = 60;
        for (var i = 0; i < Tries; i++)
        {
            var place = zone.Box.Min + zone.Box.Size * new Vector2(Dice.Between(0, 1), Dice.Between(0, 1));
            if (
                zone.Holds(place)
                && others.TrueForAll(o => Vector2.Distance(o.Place, place) >= (o.Radius + radius) * apart)
            )
                return place;
        }
        return null;
    }

    private static float Footprint(Model prop) =>
        prop.Pieces().SelectMany(piece => piece.Surface.Points).Max(p => new Vector2(p.X, p.Z).Length());
}
