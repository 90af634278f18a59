/*
 * Assembles the war arena in code. Scene hands the name, the mood and Build to Arenas.Arena; Build
 * fills one seeded Scenery through Floor and Camps, builds it under the root, then adds crows and
 * drifting motes. Challengers and Defenders colour the motes as well as the banners and houses, so
 * a change to either shows in all of them. WarSettings finds the arena by Name, for the controller
 * and for the battle's room.
 */
using Gauntlore.Content.Presentation;

namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The field where guilds meet: trampled turf between two camps in the late afternoon, the challengers' blue
/// pennants on one side and the defenders' crimson on the other, a palisade and braziers behind each line.
/// </summary>
public static class WarGround
{
    public const string Name = "arena_warground";

    private static readonly Color Turf = Color.Hex(0x8aa65a);
    private static readonly Color Trodden = Color.Hex(0xa8905e);
    private static readonly Color Timber = Color.Hex(0x8a6440);
    private static readonly Color Stone = Color.Hex(0xb8ab96);
    private static readonly Color Challengers = Color.Hex(0x2f6fc0);
    private static readonly Color Defenders = Color.Hex(0xc0322e);
    private static readonly Shade Torch = new(0xffc25a, 0xc8461c);

    public static Mood Air =>
        Mood.Day with
        {
            Sun = Color.Hex(0xffe2b8),
            Shadows = Color.Hex(0x8c7aa8),
            FogStart = 28,
            FogEnd = 66,
        };

    public static SceneObject Scene => Arenas.Arena(Name, Air, Color.Hex(0xffd6a0), Build);

    private static void Build(SceneObject root)
    {
        var field = new Scenery(seed: 41);
        Floor(field);
        Camps(field, root);
        // Comes after Floor and Camps, since it builds what they have placed on the field; the
        // fires are given the root as well.
        field.BuildUnder(root);

        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Crows", 0, 6, 10), 4, 4, Color.Hex(0x2a2430), 0.7f, 55);
        // The negative fall makes the dust drift upwards, while the shards in the two guilds'
        // colours come down.
        finery.Motes(Art.Dot, Trodden.Lit(1.3f), 20).Across(0.3f).Falling(-0.004f);
        finery.Motes(Art.Shard, Defenders.Lit(1.1f), 8).Across(0.25f).Falling(0.03f).Tumbling();
        finery.Motes(Art.Shard, Challengers.Lit(1.1f), 8).Across(0.25f).Falling(0.03f).Tumbling();
    }

    private static void Floor(Scenery field)
    {
        field.Ground(Turf, Turf.Lit(0.75f), reach: 60);
        field.Patch(0, 0, 8, 5.2f, Trodden, wander: 0.08f);
        field.Patch(0, 0.4f, 3, 1.8f, Trodden.Lit(0.88f), wander: 0.05f);
        foreach (var (x, z) in new[] { (-2.8f, 0.6f), (2.5f, -0.8f), (0.2f, 2.4f) })
            field.Shadow(x, z, 0.7f);
    }

    private static void Camps(Scenery field, SceneObject root)
    {
        var dice = field.Dice;
        // The side is the sign of x, so one set of numbers lays out both camps: the house at side
        // * 9 stands at -9 for the challengers and at 9 for the defenders. Turns have to flip with
        // it: 180 - side * 30 gives 210 and 150, each the mirror of the other.
        foreach (var (side, colours) in new[] { (-1, Challengers), (1, Defenders) })
        {
            field.Place(Props.Wall(dice, Timber, 5.6f, 2.2f, block: 0.5f), side * 6.4f, 9.6f, footprint: 0);
            field
                .Place(Props.Wall(dice, Timber.Lit(0.9f), 5, 2, block: 0.5f), side * 11, 6.2f, footprint: 0)
                .Turn(0, side * 48, 0);
            field.Place(Props.House(Color.Hex(0xe8dcc0), colours.Lit(0.85f), 2.8f, 1.4f, 2.2f), side * 9, 11.8f);
            field.Place(Props.Banner(colours, 4.4f), side * 2.6f, 9.2f, footprint: 0).Turn(0, 180, 0);
            field.Place(Props.Banner(colours, 3.8f), side * 8.2f, 8.4f, footprint: 0).Turn(0, 180 - side * 30, 0);
            field
                .Place(Props.Banner(colours.Lit(0.8f), 3.2f), side * 10.4f, 2.4f, footprint: 0)
                .Turn(0, 90 + side * 20, 0);
            field.Place(Props.Fence(dice, 4), side * 9.4f, -2.4f, footprint: 0).Turn(0, 90 - side * 24, 0);
            field.Place(Props.Barrel(), side * 10.2f, 4.6f);
            field.Place(Props.Barrel(), side * 9.6f, 5.3f);
            field.Place(Props.Rock(dice, Stone, 0.6f), side * 7.6f, -4.2f);
            field.Fire(root, side * 4.4f, 7.8f, Torch);
            field.Fire(root, side * 9.8f, 0.4f, Torch, flames: 0.8f);
        }
        field.Place(Props.Pillar(dice, Stone, 2.6f, broken: true), 0, 10.6f);

        var beyond = Zone.Between(-30, 13, 30, 26);
        field.Scatter(14, beyond, d => Props.RoundTree(d, Color.Hex(0x4f8a36), 5.5f));
        // The bound widens with depth, which is p.Y here: at -5 a pine needs an x beyond 11 on
        // either side, at 16 beyond 23.6, so the middle stays open.
        var wings = Zone.Between(-30, -5, 30, 16).Where(p => MathF.Abs(p.X) > 14 + p.Y * 0.6f);
        field.Scatter(12, wings, d => Props.Pine(d, Color.Hex(0x3f7d44), 6.5f));
    }
}
