using System.Runtime.CompilerServices;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Hub;

/// <summary>The world map: the island, and the locations that pop up on it like the pages of a picture book.</summary>
public static class WorldMapScene
{
    private static readonly Color Lamplight = Color.Hex(0xffa840);

    // Where each feature asked its building to stand among the others, for the map's lists.
    private static readonly ConditionalWeakTable<WorldMap, Dictionary<MapLocation, int>> Orders = new();

    public static SceneObject Map => Scene("WorldMap_01", Build, remote: true);

    private static void Build(SceneObject scene)
    {
        var root = new SceneObject("WorldMap_All", scene);
        var canvas = scene.Canvas("MapCanvas", order: -10);
        var map = root.Add(
            new WorldMap
            {
                UIRoot = canvas,
                labelLayer = canvas.Group("Labels"),
                MapLocationUI = MapLabels.NamePlate,
                DungeonLocationUI = MapLabels.CampaignPlate.Object,
                LocationAlertUI = MapLabels.Alert,
            }
        );
        Island.BuildUnder(root);
        map.TouchCamera = MapCamera.AddUnder(root, map);
        AddTown(map);
        foreach (var stop in CampaignStops.All)
            AddStop(map, stop);
        Finally(() => StandInOrder(map));
    }

    /// <summary>The map's own component, to which the features add their buildings.</summary>
    public static WorldMap Town => Map.GetInChildren<WorldMap>(includeInactive: true)!;

    private static void AddTown(WorldMap map)
    {
        Building(map, Kind.Campaign, "MS_CAMPAIGN", Sites.Gate, TownBuildings.Gate(), 0, order: 0);
        var tavern = Building(map, Kind.Tavern, "MS_TAVERN", Sites.Tavern, TownBuildings.Tavern(), -16, order: 10);
        Smoke(tavern, new(-0.1f, 5.3f, 1.1f), Color.White.WithAlpha(0.7f), 1.3f);
    }

    /// <summary>
    /// A building of the town, which its feature declares from its own folder. The buildings come in the order given,
    /// whichever is declared first.
    /// </summary>
    /// <example><code>
    /// [Declares] private static void Arena() =&gt; WorldMapScene.Building(Kind.KingsArena, "MS_ARENA", Sites.Arena, TownBuildings.Arena(), 10, order: 40);
    /// </code></example>
    public static MapLocation Building(
        Kind kind,
        string tag,
        Vector3 site,
        Model model,
        float turn,
        int order,
        Color? glow = null
    ) => Building(Town, kind, tag, site, model, turn, order, glow);

    private static MapLocation Building(
        WorldMap map,
        Kind kind,
        string tag,
        Vector3 site,
        Model model,
        float turn,
        int order,
        Color? glow = null
    )
    {
        var building = new MapLocation { location = kind, LocationTag = tag };
        Erect(map, building, $"{kind}", site, model, turn, "Showing");
        Place(map, map.mapLocations, building, order);

        // Like a shadow, the pool of light keeps its material when the building is locked or pressed.
        var pool = new Material { Shading = Shading.Additive, Order = Decals.GlowOrder };
        var night = Decals
            .GlowModel(5.5f, (glow ?? Lamplight).WithAlpha(0.6f))
            .ShowUnder(building.Object.Children[0], "Night shadow", pool)
            .Object;
        night.LocalPosition = new(0, 0.08f, -1.6f);
        night.Add<DayNightActivation>();
        return building;
    }

    /// <summary>A place of the tavern's yard, which shows once the player is in the tavern and has a path there.</summary>
    public static PathedMapLocation YardPlace(
        Kind kind,
        string tag,
        Vector3 site,
        Model model,
        Vector3 from,
        Vector3 to,
        int order
    )
    {
        var map = Town;
        var trail = Model.Curve(from, new(to.X, 0, from.Z), to, 4);
        var place = new PathedMapLocation
        {
            location = kind,
            LocationTag = tag,
            PathTo = Path(map, $"{kind}", trail),
        };
        Erect(map, place, $"{kind}", site, model, 0, "Hidden");
        Place(map, map.tavernSubLocations, place, order);
        return place;
    }

    /// <summary>
    /// The features put up their buildings after the map is built. They stand among its objects where the town's own
    /// do, in their order and ahead of the campaign's stops, so that whatever walks the map meets them as before.
    /// </summary>
    private static void StandInOrder(WorldMap map)
    {
        List<SceneObject> town =
        [
            .. map.mapLocations.Select(SiteOf),
            .. map.tavernSubLocations.SelectMany(place => new[] { place.PathTo!.Object, SiteOf(place) }),
        ];
        var placed = town.ToHashSet<object>(ReferenceEqualityComparer.Instance);
        var children = map.Object.Children.ToList();
        var rest = children.Skip(children.FindIndex(placed.Contains)).Where(child => !placed.Contains(child));
        foreach (var child in town.Concat(rest.ToList()))
            child.MoveToLastSibling();
    }

    private static SceneObject SiteOf(MapLocation building) => building.Object.Parent!;

    private static void Place<T>(WorldMap map, List<T> list, T place, int order)
        where T : MapLocation
    {
        var orders = Orders.GetOrCreateValue(map);
        orders[place] = order;
        list.Add(place);
        var sorted = list.OrderBy(found => orders.GetValueOrDefault(found)).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    private static void AddStop(WorldMap map, CampaignStops.Stop stop)
    {
        var place = new DungeonSequenceLocation
        {
            dungeonSequence = stop.Sequence,
            PathTo = Path(map, stop.Sequence.Name, stop.Trail),
        };
        Erect(map, place, stop.Sequence.Name, stop.Site, stop.Landmark(), stop.Site.X * 0.6f, "Hidden");
        map.dungeonSequenceLocations.Add(place);

        var (ring, gold) = (new Model(), Palette.Amber.Light);
        ring.Lathe((4.1f, 0, gold.WithAlpha(0)), (3.95f, 0, gold), (3.75f, 0, gold), (3, 0, gold.WithAlpha(0)))
            .Sides(28)
            .Scale(1, 1, 0.85f)
            .At(0, 0.14f, 0);
        ring.ShowUnder(place.Object, "MAP_PATH ring", new Material { Shading = Shading.Alpha });
    }

    /// <summary>
    /// A site scales with its animation and carries the anchors. The location under it holds the building's mesh, and
    /// its first child all that goes with that mesh, so that a challenge can stand in for both.
    /// </summary>
    private static void Erect(
        WorldMap map,
        LocationBase location,
        string name,
        Vector3 at,
        Model model,
        float turn,
        string state
    )
    {
        var site = new SceneObject($"{name} site", map.Object) { LocalPosition = at };
        site.Add(new Animator { Graph = PopUp(state) });

        var turned = new Model();
        turned.Add(model).Turn(0, turn, 0);
        var renderer = turned.ShowUnder(site, name, new Material { Outline = 2.8f });
        var box = renderer.Mesh!.Bounds;
        renderer.Object.Add(new BoxCollider { Center = box.Center, Size = box.Size * new Vector3(0.9f, 1, 0.7f) });
        location.unlockSound = Sfx.Unlock;
        renderer.Object.Add(location);

        var shadow = Decals.BlobShadow(new SceneObject("Details", renderer.Object), box.Size.X * 0.46f).Object;
        (shadow.LocalPosition, shadow.LocalScale) = (new(0.5f, 0.06f, 0), new(1, 1, 0.75f));
        _ = new SceneObject("LocationCanvas", site) { LocalPosition = new(0, 0, box.Min.Z - 0.6f) };
        location.AlertPosition = new SceneObject("Alert", site)
        {
            LocalPosition = new(box.Max.X * 0.6f, box.Max.Y * 0.85f, 0),
        };
    }

    private static AnimatorGraph PopUp(string first) =>
        Shared<AnimatorGraph>(
            () =>
            {
                var sizes = new Dictionary<string, float>
                {
                    ["Hidden"] = 0,
                    ["Showing"] = 1,
                    ["Selected"] = 1.06f,
                };
                var graph = new Graph("Location");
                foreach (var (state, size) in sizes.OrderBy(entry => entry.Key != first))
                    graph.State(state, Clip.Once(state, 0.1f).Scale("", (0, size)));
                return graph
                    .State("Appearing", Clip.Once("Appearing", 0.35f).Scale("", (0, 0), (0.35f, 1, KeyEase.Overshoot)))
                    .Then("Appearing", "Showing")
                    .On("Dissapear", Graph.Any, "Hidden", fade: 0.15f)
                    .On("Appear", Graph.Any, "Appearing")
                    .On("Select", Graph.Any, "Selected", fade: 0.15f)
                    .On("Unselect", Graph.Any, "Showing", fade: 0.15f);
            },
            $"PopUp{first}"
        );

    private static MapPath Path(WorldMap map, string name, Vector3[] trail)
    {
        var length = trail.Zip(trail[1..], Vector3.Distance).Sum();
        var path = new SceneObject($"MAP_PATH to {name}", map.Object) { LocalPosition = new(0, 0.12f, 0) }.Add(
            new MapPath
            {
                numDashes = Math.Max(3, (int)(length / 1.1f)),
                gapSize = 0.4f,
                width = 24,
                litColor = Color.Hex(0xfff0a0),
                unlitColor = Color.Hex(0x382848, 0.6f),
                material = new Material { Shading = Shading.Alpha },
            }
        );

        // A path fills from its last point to its first, so the handles run from the destination back.
        foreach (
            var point in (Vector3[])[2 * trail[^1] - trail[^2], .. Enumerable.Reverse(trail), 2 * trail[0] - trail[1]]
        )
            path.AddHandle(point);
        return path;
    }

    private static void Smoke(LocationBase building, Vector3 chimney, Color color, float size) =>
        building
            .Object.Children[0]
            .Particles(Art.Puff, color)
            .Stream(2)
            .Life(2.6f)
            .Across(size)
            .Speed(0.9f)
            .FromCone(12)
            .Growing()
            .Prewarmed()
            .Offset(chimney.X, chimney.Y, chimney.Z);
}
