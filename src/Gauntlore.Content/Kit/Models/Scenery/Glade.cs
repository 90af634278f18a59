/*
 * Builds a demo scene: Landscape lays the ground, the landmarks and the plants, Cast stands
 * figures in the clearing, and Showcase runs both under one root before it adds light and camera.
 * The landmarks draw from one shared Dice, so the order of those calls is part of the result: a
 * roll added or moved changes the props made after it.
 */
namespace Gauntlore.Content.Kit;

/// <summary>A sandy clearing among ruins and pines, seen from -Z: the example of the scenery kit, and its benchmark.</summary>
public static class Glade
{
    private static readonly Color Meadow = Color.Hex(0x7ab648);
    private static readonly Color Sand = Color.Hex(0xd0a86a);
    /// <summary>
    /// The repeated green comes up in two picks of five and each other colour in one. The autumn
    /// orange must stay last, as Landscape takes it by Needles[^1] for its two single pines.
    /// </summary>
    private static readonly Color[] Needles =
    [
        Color.Hex(0x2f7d4f),
        Color.Hex(0x2f7d4f),
        Color.Hex(0x4f9a45),
        Color.Hex(0x3f8d48),
        Color.Hex(0xe08a32),
    ];

    /// <summary>To look at with the preview command. The game never opens it.</summary>
    public static SceneObject Showcase =>
        Scene(
            "glade",
            root =>
            {
                Landscape().BuildUnder(root);
                Cast(root);
                // Sun and camera take the same mood, so the camera's background and height fog
                // match the distance fog.
                Mood.Dusk.LightUp(root);
                Mood.Dusk.AddCamera(root, new(0, 7, -14), lookAt: new(0, 0.9f, 0.6f));
            },
            remote: true
        );

    public static Scenery Landscape()
    {
        var glade = new Scenery(seed: 7);
        var (dice, clearing) = (glade.Dice, Zone.Oval(7.9f, 5.2f));
        glade.Ground(Meadow, Color.Hex(0x54943e));
        glade.Patch(0, 0, 7.6f, 4.9f, Sand);
        glade.Flagstones(34, Zone.Oval(6.3f, 3.9f), 0.42f, Sand.Lit(1.07f), Sand.Lit(0.92f), Color.Hex(0xcbb080));

        glade.Place(Props.Pillar(dice, Props.Stone), -7.7f, 3.2f).Turn(0, 20, 2);
        glade.Place(Props.Pillar(dice, Props.Stone, 1.3f, broken: true), -5.4f, 5.4f);
        glade.Place(Props.Pillar(dice, Props.Stone), -2.6f, 6.6f).Turn(0, 8, 0);
        glade.Place(Props.Wall(dice, Props.Stone, 3.3f, 2.2f, ruin: 0.45f), 1.2f, 7.2f, footprint: 1.4f).Turn(0, 6, 0);
        glade.Place(Props.Pillar(dice, Props.Stone), 4.6f, 6).Turn(0, -15, -2);
        glade.Place(Props.Pillar(dice, Props.Stone, 2.3f, broken: true), 7.6f, 3.4f).Turn(0, -25, 0);
        glade.Place(Props.Pine(dice, Needles[^1]), 2.6f, 11);
        glade.Place(Props.Pine(dice, Needles[^1]), -10.5f, 7);
        glade.Place(Props.Stump(), -6.6f, -3.5f);

        // A zone's Y is the world's Z. The wood widens with distance, from 13 either side at Z = 2
        // to the full 24 at Z = 24, and the oval keeps trees off the ruins' inner side.
        var forest = Zone.Between(-24, 2, 24, 30)
            .Where(p => MathF.Abs(p.X) < 12 + p.Y * 0.5f)
            .Without(Zone.Oval(10.5f, 9.5f));
        var verge = Zone.Between(-12, -6, 12, 11).Without(clearing);
        glade.Scatter(3, forest.Where(p => p.Y < 12), d => Props.RoundTree(d, d.Pick(Meadow, Color.Hex(0xe8a838))));
        glade.Scatter(52, forest, d => Props.Pine(d, d.Pick(Needles)));
        glade.Scatter(9, verge.Without(Zone.Oval(9, 7)), d => Props.Bush(d, Color.Hex(0x4f9a45)));
        glade.Scatter(12, verge.Without(Zone.Oval(8.3f, 5.8f)), d => Props.Rock(d, Props.Stone, 0.42f));
        glade.Sprinkle(130, verge, d => Props.Grass(d, Meadow));
        glade.Sprinkle(40, verge, d => Props.Flower(d, d.Pick(Color.White, Color.Hex(0xffe066), Color.Hex(0xf49ac1))));
        glade.Sprinkle(7, verge, d => Props.Mushroom(d, Color.Hex(0xd8452f)));
        return glade;
    }

    private static void Cast(SceneObject root)
    {
        Stand(Troupe.Knight, -1.9f, -1.9f);
        Stand(Troupe.Archer, -5.6f, -1.4f);
        Stand(Troupe.Wizard, -3.3f, 1.4f);
        Stand(Troupe.Archer, -5.3f, 2.6f);
        Stand(Troupe.Ogre, 3.6f, 0.6f);
        Stand(Troupe.Goblin, 1.7f, 2.6f);
        Stand(Troupe.Goblin, 4.4f, -2.2f);
        Stand(Troupe.Goblin, 6.1f, 0.4f);

        // Turns the figure towards the other side and partly to the camera: a yaw of 125 degrees
        // points +Z along about (0.82, 0, -0.57), and -125 mirrors that for x of 0 or more.
        void Stand(SceneObject figure, float x, float z)
        {
            var copy = Embed(figure, root);
            (copy.Position, copy.Rotation) = (new(x, 0, z), Quaternion.Euler(0, x < 0 ? 125 : -125, 0));
        }
    }
}
