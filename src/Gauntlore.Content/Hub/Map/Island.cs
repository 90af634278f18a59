/*
 * Assembles the still scenery of the world map from generated models. BuildUnder hangs the sea,
 * five pieces of land and two sets of scenery under one root, then gives all their renderers the
 * same outline. Coasts come from Landmass, and Offshore, the distance to the nearest of them,
 * colours and trims the sea so that water and land agree. Strip, Clear and Wood work on a Scenery
 * instead: they lay strips, reserve ground and scatter trees.
 */
namespace Gauntlore.Content.Hub;

/// <summary>The land and the sea of the world map, and all that stands still on them.</summary>
public static partial class Island
{
    public const float SeaLevel = -1.9f;

    /// <summary>
    /// Centre X and Z, radius along X and along Z, then seed: before its coast wanders, the town
    /// spans -24.5 to 24.5 in X and -14 to 15 in Z.
    /// </summary>
    private static readonly Landmass Town = new(0, 0.5f, 24.5f, 14.5f, 4);
    private static readonly Landmass Wilds = new(0, 36, 27, 15, 9);
    private static readonly Landmass LairRock = new(Sites.BossLair.X, Sites.BossLair.Z, 5.6f, 4.2f, 2);
    private static readonly Landmass TombRock = new(Sites.Catacombs.X, Sites.Catacombs.Z, 5.4f, 4.2f, 5);
    private static readonly Landmass StairRock = new(Sites.WindingStair.X, Sites.WindingStair.Z, 3.4f, 2.8f, 7);
    /// <summary>
    /// Offshore knows only the lands listed here, so the sea would run on beneath one left out. The
    /// array must stay below the five fields: static fields are set in written order, and it would
    /// otherwise collect nulls.
    /// </summary>
    private static readonly Landmass[] Lands = [Town, Wilds, LairRock, TombRock, StairRock];

    private static readonly Color Meadow = Color.Hex(0x8cc84c);
    private static readonly Color Sand = Color.Hex(0xfae2a4);
    private static readonly Color Cliff = Color.Hex(0xc09468);
    private static readonly Color Road = Color.Hex(0xe8c484);
    private static readonly Color Snow = Color.Hex(0xf2f8ff);
    private static readonly Color Shallows = Color.Hex(0x6ee4dc);

    /// <summary>
    /// The outline loop must stay last, since it reaches only what already hangs under the root,
    /// inactive objects included.
    /// </summary>
    public static void BuildUnder(SceneObject parent)
    {
        var root = new SceneObject("Island", parent);
        Sea().ShowUnder(root, "Sea", new Material { Shading = Shading.Water });
        Land(Town, TownGreen, Cliff).ShowUnder(root, "Town land");
        Land(Wilds, WildColour, Cliff.Lit(0.92f)).ShowUnder(root, "Wild land");
        Land(LairRock, p => Mottled(Color.Hex(0xb8845c), p), Color.Hex(0x9a6858)).ShowUnder(root, "Lair rock");
        Land(TombRock, p => Mottled(Color.Hex(0x78a070), p), Props.Stone).ShowUnder(root, "Tomb rock");
        Land(StairRock, p => Mottled(Meadow, p), Props.Stone).ShowUnder(root, "Stair rock");
        TownScenery().BuildUnder(root, "Town");
        WildScenery().BuildUnder(root, "Wilds");

        // Seen from so far off, the usual ink line would be lost.
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Materials[0].Outline = 2;
    }

    /// <summary>
    /// Brightness starts at 0.8 and two blotch patterns add to it; with both at 0.5 the colour is
    /// lit by 0.8 + 0.13 + 0.06 = 0.99.
    /// </summary>
    private static Color Mottled(Color color, Vector2 p) =>
        color.Lit(0.8f + 0.26f * Scenery.Blotches(p, 6) + 0.12f * Scenery.Blotches(p, 2.5f));

    private static Model Land(Landmass land, Func<Vector2, Color> colorAt, Color rock)
    {
        var model = new Model();
        land.AddTop(model, 0, colorAt);
        land.AddCliffs(model, 0, SeaLevel, rock);
        land.AddBeach(model, SeaLevel, Sand);
        return model;
    }

    /// <summary>
    /// Taking the minimum makes a point on any one land negative, however far it lies from the
    /// others.
    /// </summary>
    private static float Offshore(Vector2 p) => Lands.Min(land => land.Offshore(p));

    /// <summary>Fine where it meets the coasts, coarse out to the horizon, and left out under the land.</summary>
    private static Model Sea()
    {
        // Steps includes both ends, so -43 to 41 gives 43 columns two units apart; with the four
        // wide ones on either side there are 51.
        float[] xs = [-170, -100, -64, -50, .. Steps(-43, 41), 48, 62, 100, 170];
        float[] zs = [-70, -40, -29, .. Steps(-23, 59), 66, 80, 120, 200];
        var sea = new Model();
        sea.Custom(0, (surface, _) => Weave(surface)).NoOutline();
        return sea;

        static IEnumerable<float> Steps(int from, int to) =>
            Enumerable.Range(0, (to - from) / 2 + 1).Select(i => from + 2f * i);

        void Weave(Surface surface)
        {
            var depths = zs.SelectMany(z => xs.Select(x => Offshore(new(x, z)))).ToArray();
            // Points go in row by row, also under the land, so that a point's index in the surface
            // equals its index in depths. Skipping one would shift the corners of all later faces.
            for (var i = 0; i < depths.Length; i++)
            {
                var (row, column) = Math.DivRem(i, xs.Length);
                var water = Color.Lerp(
                    Color.Lerp(Shallows, Color.Hex(0x38a8dc), (depths[i] - 2) / 4),
                    Color.Hex(0x2878c8),
                    (depths[i] - 5) / 14
                );
                // The water fades in from the coast: clear at depth 0, half opaque at 2.5 and
                // fully opaque from 5 outwards.
                surface.Point(new(xs[column], SeaLevel, zs[row]), water.WithAlpha(Maths.Clamp01(depths[i] / 5)));
                if (row == 0 || column == 0)
                    continue;

                // The corners run round the cell that ends at this point. With 51 columns, point
                // 52 closes the first cell: 0, 51, 52, 1.
                int[] cell = [i - xs.Length - 1, i - 1, i, i - xs.Length];
                // One corner more than 0.5 offshore keeps the whole cell, so the water reaches in
                // under the coast and leaves no gap there.
                if (cell.Any(corner => depths[corner] > 0.5f))
                    surface.Face(cell);
            }
        }
    }

    /// <summary>Lays a winding strip on the ground, and keeps it free of trees.</summary>
    private static void Strip(Scenery scenery, Color color, float width, float lift, params Vector3[] course)
    {
        var strip = new Model();
        strip.Custom(0, (surface, _) => Pave(surface)).NoOutline();
        // Placed at the origin, because the course is already in map coordinates.
        scenery.Place(strip, 0, 0, footprint: 0);
        // Only circles round the points of the course are reserved, so their spacing decides how
        // much of the strip is covered.
        KeepClear(scenery, course, width / 2);

        void Pave(Surface surface)
        {
            int[]? before = null;
            for (var i = 0; i < course.Length; i++)
            {
                // The direction runs from the previous point to the next, which smooths the bends;
                // at either end the point itself stands in for the missing neighbour.
                var along = (course[Math.Min(i + 1, course.Length - 1)] - course[Math.Max(i - 1, 0)]).Normalized;
                var (middle, side) = (course[i] with { Y = lift }, new Vector3(along.Z, 0, -along.X) * width / 2);
                int[] across =
                [
                    surface.Point(middle - side, color.Lit(0.82f)),
                    surface.Point(middle - side * 0.65f, color),
                    surface.Point(middle + side * 0.65f, color),
                    surface.Point(middle + side, color.Lit(0.82f)),
                ];
                // Four points across make three lanes, a plain one between two darker borders. The
                // first row has nothing before it to join.
                for (var lane = 0; before != null && lane < 3; lane++)
                    surface.Face(before[lane], across[lane], across[lane + 1], before[lane + 1]);
                before = across;
            }
        }
    }

    private static void KeepClear(Scenery scenery, IEnumerable<Vector3> places, float radius)
    {
        foreach (var place in places)
            scenery.KeepClear(place.X, place.Z, radius);
    }

    /// <summary>Keeps a site free, and the ground in front, where its name plate floats.</summary>
    private static void Clear(Scenery scenery, Vector3 site, float radius)
    {
        scenery.KeepClear(site.X, site.Z, radius);
        scenery.KeepClear(site.X, site.Z - 2, radius * 0.8f);
    }

    private static void Wood(Scenery scenery, int count, Landmass land, Zone zone, Func<Dice, Model> tree) =>
        scenery.Scatter(count, zone.Where(p => land.Offshore(p) < -0.9f), tree, crowding: 0.3f);
}
