/*
 * Builds the models that Festivals puts on the map for its two challenges. Each method stacks
 * pieces from the ground up in a new Model and returns it unplaced; Festivals then adds the
 * outline and enlarges it by 1.3. Transforms apply in the order they are chained, so swapping a
 * turn and a move changes the result.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>What stands on the map while a challenge is on.</summary>
public static class FestivalGrounds
{
    private static readonly Color Canvas = Color.Hex(0xfff2d8);
    private static readonly Color Purple = Color.Hex(0xb04ab0);
    private static readonly Color Flame = Color.Hex(0xffb347);

    /// <summary>A prize turnip on a podium, between two pavilions.</summary>
    public static Model Tourney()
    {
        var ground = new Model();
        ground.Cylinder(1.15f, 0.35f, Props.Bark).Sides(12);
        ground.Cylinder(0.9f, 0.3f, Color.Hex(0xf0c050)).At(0, 0.35f, 0);
        ground
            .Lathe(
                (0, 0, Canvas),
                (0.3f, 0.2f, Canvas),
                (0.95f, 0.7f, Canvas),
                (1.1f, 1.2f, Purple.Lit(1.2f)),
                (0.8f, 1.75f, Purple),
                (0, 1.95f, Purple)
            )
            .At(0, 0.55f, 0);
        // The first move lifts each leaf by 0.7, nearly half its length, so that the tilt pivots
        // on its lower end. The last one sets that end into the turnip, whose top is at 2.5.
        for (var i = 0; i < 5; i++)
            ground
                .Ball(0.5f, Color.Hex(0x5cb040).Lit(0.9f + 0.06f * i))
                .Scale(0.55f, 1.5f, 0.25f)
                .At(0, 0.7f, 0)
                .Turn(26, i * 72, 0)
                .At(0, 2.35f, 0);

        foreach (var (x, stripe) in new[] { (-1.9f, Color.Hex(0xd04838)), (1.9f, Color.Hex(0x4a6fd0)) })
        {
            ground.Cylinder(0.7f, 0.9f, Canvas).At(x, 0, 0.6f);
            ground
                .Lathe((0.9f, 0, stripe), (0.55f, 0.3f, Canvas), (0.25f, 0.6f, stripe), (0, 1.1f, stripe))
                .At(x, 0.9f, 0.6f);
            ground.Add(Props.Doorway(Palette.Ink, 0.45f, 0.7f)).At(x, 0, -0.08f);
            ground.Add(Props.Banner(stripe, 1.7f)).At(x * 0.7f, 0, -1.1f);
        }
        return ground;
    }

    /// <summary>A dead tree hung with lanterns, among the graves of the guests.</summary>
    public static Model Wake()
    {
        // The tree, the lantern heights and the gravestones draw from this one dice in turn, so a
        // draw added or moved changes what the later ones get.
        var (ground, dice) = (new Model(), new Dice(7));
        ground.Dome(2.1f, Color.Hex(0x4c5a6a)).Scale(1, 0.2f, 0.85f);
        ground.Add(Props.DeadTree(dice, Props.Bark.Lit(0.7f), 3.6f)).At(0, 0.3f, 0.3f);
        for (var i = 0; i < 7; i++)
        {
            // Seven lanterns ring the tree on an oval, 1.25 across and 0.9 deep, centred on its z
            // of 0.3. As seven is odd, the first and last are neighbours of the same colour.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 7);
            var (x, y, z) = (sin * 1.25f, 2.1f + dice.About(0.5f), 0.3f + cos * 0.9f);
            ground.Ball(0.3f, i % 2 == 0 ? Flame : Palette.Spirit.Light).Scale(1, 1.2f, 1).Glow().At(x, y, z);
            ground.Cone(0.2f, 0.2f, Palette.Ink).At(x, y + 0.3f, z);
        }
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            ground.Add(Props.Gravestone(dice, Props.Stone)).Scale(0.8f).At(x, 0.15f, -0.3f);
            ground.Add(Props.Brazier(Flame, 0.8f)).At(x * 0.5f, 0.15f, -1.3f);
        }
        return ground;
    }
}
