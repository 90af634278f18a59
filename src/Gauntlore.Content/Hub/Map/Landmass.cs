/*
 * Describes a coast by one formula and builds the top, cliffs and beach of a land from it. Edge
 * gives the coast at an angle, Loop turns it into a ring of points moved outwards or inwards, and
 * the Add methods bridge such rings from the outside in. Offshore and Inland use the same Edge, so
 * what is placed or coloured by distance fits the land that is drawn. Changing Edge therefore
 * moves all of them together.
 */
namespace Gauntlore.Content.Hub;

/// <summary>A flat-topped piece of land with a wandering coast: an island, or a plateau on one. Points are (X, Z).</summary>
public sealed record Landmass(float X, float Z, float RadiusX, float RadiusZ, int Seed)
{
    public Vector2 Centre => new(X, Z);

    /// <summary>
    /// Every loop of a land has this many points, so that two can be bridged point to point. The
    /// town gets (int)(24.5 * 3.4) = 83, while a radius of 3.4 is raised to the minimum of 20.
    /// </summary>
    private int Sides => Math.Clamp((int)(RadiusX * 3.4f), 20, 96);

    /// <summary>Roughly how far a point lies outside the edge; negative on the land.</summary>
    public float Offshore(Vector2 point)
    {
        var away = point - Centre;
        // Dividing by the radii gives the angle at which Edge lies on the same ray from the
        // centre. The distance is measured along that ray, not to the nearest bit of coast.
        var angle = MathF.Atan2(away.X / RadiusX, away.Y / RadiusZ);
        return away.Length() - Vector2.Distance(Edge(angle), Centre);
    }

    /// <summary>Where things can stand, at least <paramref name="margin"/> from the edge.</summary>
    public Zone Inland(float margin) =>
        Zone.Oval(RadiusX * 1.2f, RadiusZ * 1.2f, X, Z).Where(p => Offshore(p) < -margin);

    /// <summary>The top, with a lip of turf that hangs over the cliffs.</summary>
    public void AddTop(Model model, float height, Func<Vector2, Color> colorAt) =>
        model
            .Custom(
                Sides,
                (surface, _) =>
                {
                    var rings = Math.Max(3, (int)(RadiusZ * 1.1f));
                    var outer = Loop(surface, 0.22f, height - 0.42f, p => colorAt(p).Lit(0.7f));
                    // Rings close in from the edge to the centre, where the share is 0. Colour is
                    // set at the points, so more rings give colorAt finer detail.
                    for (var ring = rings; ring >= 0; ring--)
                    {
                        var inner = Loop(surface, 0, height, colorAt, (float)ring / rings);
                        surface.Bridge(outer, inner);
                        outer = inner;
                    }
                }
            )
            .NoOutline();

    public void AddCliffs(Model model, float top, float bottom, Color rock) =>
        model
            .Custom(
                Sides,
                (surface, _) =>
                {
                    var foot = Loop(surface, 0.75f, bottom, _ => rock.Lit(0.74f), jag: 0.5f);
                    var ledge = Loop(surface, 0.3f, (top + bottom) / 2, _ => rock, jag: 0.4f);
                    surface.Bridge(foot, ledge);
                    // The upper loop has no jag and stays just inside the coast, hidden behind the
                    // lip of turf, which hangs down to 0.42 below the top.
                    surface.Bridge(ledge, Loop(surface, -0.05f, top - 0.2f, _ => rock.Lit(0.85f)));
                }
            )
            .Faceted()
            .NoOutline();

    /// <summary>Sand under the cliffs, from above the sea to below it.</summary>
    public void AddBeach(Model model, float seaLevel, Color sand) =>
        model
            .Custom(
                Sides,
                (surface, _) =>
                    surface.Bridge(
                        Loop(surface, 2.3f, seaLevel - 0.1f, _ => sand.Lit(0.9f)),
                        Loop(surface, 0, seaLevel + 0.3f, _ => sand)
                    )
            )
            .NoOutline();

    private Vector2 Edge(float angle)
    {
        // Whole multiples of the angle make the coast close on itself after a full turn; the seed
        // only shifts the waves.
        var swell = 1 + 0.05f * MathF.Sin(3 * angle + Seed) + 0.04f * MathF.Sin(5 * angle + 2 * Seed);
        swell += RadiusX > 12 ? 0.022f * MathF.Sin(11 * angle + 3 * Seed) : 0;
        return Centre + new Vector2(MathF.Sin(angle) * RadiusX, MathF.Cos(angle) * RadiusZ) * swell;
    }

    private int[] Loop(
        Surface surface,
        float outward,
        float y,
        Func<Vector2, Color> colorAt,
        float share = 1,
        float jag = 0
    )
    {
        // Seeding by land and height repeats the same jags on every build, yet gives loops at
        // different heights their own.
        var dice = new Dice(Seed + (int)(y * 10));
        var loop = new int[Sides];
        for (var i = 0; i < loop.Length; i++)
        {
            var reach = Edge(MathF.Tau * i / loop.Length) - Centre;
            var point = Centre + reach * share + reach.Normalized * (outward + dice.About(jag));
            // At share 0 all places in the loop use the one centre point, so the innermost ring
            // closes as a fan.
            loop[i] =
                share == 0 && i > 0
                    ? loop[0]
                    : surface.Point(new(point.X, y + dice.About(jag / 2), point.Y), colorAt(point));
        }
        return loop;
    }
}
