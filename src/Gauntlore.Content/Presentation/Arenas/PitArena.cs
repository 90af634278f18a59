/*
 * Builds the king's sand arena and offers it as a finished scene. Scene passes the mood and the
 * Build callback to Arenas.Arena; Build lays the floor, raises the stands around it, puts the
 * result beneath the root and then adds doves and drifting motes. Floor and Stands share one
 * seeded Scenery, so their order affects the random details.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>
/// The king's arena at noon: a ring of raked sand under striped awnings, a palisade of stands around it, the king's
/// pennants on the towers at the back and braziers at the gates.
/// </summary>
public static class PitArena
{
    private static readonly Color Sand = Color.Hex(0xe8c98c);
    private static readonly Color Stone = Color.Hex(0xc9b79a);
    private static readonly Color Royal = Color.Hex(0x7a3aa8);
    private static readonly Color Scarlet = Color.Hex(0xc8322c);
    private static readonly Shade Torch = new(0xffc25a, 0xc8461c);

    public static Mood Air =>
        Mood.Day with
        {
            Sun = Color.Hex(0xfff0d0),
            Shadows = Color.Hex(0xa08ab8),
            FogStart = 30,
            FogEnd = 70,
        };

    public static SceneObject Scene => Arenas.Arena(Modes.PitMode.SceneName, Air, Color.Hex(0xffe2b0), Build);

    private static void Build(SceneObject root)
    {
        var pit = new Scenery(seed: 23);
        Floor(pit);
        Stands(pit, root);
        pit.BuildUnder(root);

        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Doves", 0, 5.5f, 9), 5, 4, Color.Hex(0xf4f0ff), 0.6f, 60);
        finery.Motes(Art.Dot, Sand.Lit(1.2f), 22).Across(0.3f).Falling(-0.005f);
        finery.Motes(Art.Shard, Scarlet, 14).Across(0.25f).Falling(0.03f).Tumbling();
    }

    private static void Floor(Scenery pit)
    {
        pit.Ground(Sand.Lit(0.8f), Sand.Lit(0.6f), reach: 50);
        pit.Patch(0, 0, 7.5f, 5.6f, Sand, wander: 0.04f);
        pit.Patch(0, 0, 2.2f, 1.6f, Sand.Lit(0.9f), wander: 0);
        // Both ovals have their centre at z = 1, which leaves an even band about 1 wide for the
        // flagstones.
        var rim = Zone.Oval(9.5f, 7.6f, z: 1).Without(Zone.Oval(8.4f, 6.6f, z: 1));
        pit.Flagstones(40, rim, 0.9f, Stone, Stone.Lit(0.9f), Stone.Lit(1.1f));
        foreach (var (x, z) in new[] { (-2.6f, 0.4f), (2.7f, -0.6f), (0.3f, 2.2f) })
            pit.Shadow(x, z, 0.8f);
    }

    private static void Stands(Scenery pit, SceneObject root)
    {
        var dice = pit.Dice;
        pit.Place(Props.Arch(dice, Stone, 3, 4.2f), 0, 10.4f, footprint: 0);
        // Multiplying x and the turns by side mirrors the layout. The dice run on between the
        // sides, so stonework may differ in detail from left to right.
        foreach (var side in new[] { -1, 1 })
        {
            // At a width of 6.4 centred on 5.4, the wall spans 2.2 to 8.6, from beside the arch to
            // the middle of the tower.
            pit.Place(Props.Wall(dice, Stone.Lit(0.9f), 6.4f, 3.2f, block: 1.3f), side * 5.4f, 10.2f, footprint: 0);
            pit.Place(Props.Wall(dice, Stone.Lit(0.85f), 6, 2.8f, block: 1.3f), side * 10.6f, 6.8f, footprint: 0)
                .Turn(0, side * 42, 0);
            pit.Place(Props.Tower(Stone, Royal, 1.1f, 5.6f), side * 8.6f, 9.6f, footprint: 0);
            pit.Place(Props.Banner(Royal, 4.2f), side * 3.2f, 9.7f, footprint: 0).Turn(0, 180, 0);
            pit.Place(Props.Banner(Scarlet, 3.6f), side * 7.2f, 8.6f, footprint: 0).Turn(0, 180 - side * 30, 0);
            pit.Place(Props.Fence(dice, 4.2f), side * 8.8f, 1.8f, footprint: 0).Turn(0, 90 + side * 8, 0);
            pit.Place(Props.Fence(dice, 3.6f), side * 7.6f, -3.6f, footprint: 0).Turn(0, 90 - side * 30, 0);
            pit.Place(Props.Barrel(), side * 9.6f, 4.6f);
            pit.Place(Props.Pillar(dice, Stone, 3.8f), side * 1.9f, 9.4f);
            pit.Fire(root, side * 4.1f, 7.4f, Torch);
            pit.Fire(root, side * 9.2f, -0.6f, Torch, flames: 0.8f);
        }

        // Starts behind the back wall, so the houses show only above or past it.
        var beyond = Zone.Between(-30, 11, 30, 24);
        pit.Scatter(8, beyond, d => Props.House(Stone.Lit(1.1f), Scarlet.Lit(0.8f), 2.6f, 1.8f, 2.4f));
        // The clear strip widens with depth: trees need an x beyond 11 at z = -5, but beyond 23.6
        // at z = 16.
        var wings = Zone.Between(-30, -5, 30, 16).Where(p => MathF.Abs(p.X) > 14 + p.Y * 0.6f);
        pit.Scatter(12, wings, d => Props.RoundTree(d, Color.Hex(0x5c9a3c), 5));
    }
}
