/*
 * Builds a demo island whose shape comes from one function, Height. Landscape hands it to the
 * scenery as the ground's height, and also uses it to colour the ground and to choose where pines
 * may grow, so a change to Height moves all three together.
 */
namespace Gauntlore.Content.Kit;

/// <summary>The props that the glade lacks, on uneven ground in a sea. The game never opens it.</summary>
public static class Islet
{
    private static readonly Color Sand = Color.Hex(0xf0d89c);
    private static readonly Color Meadow = Color.Hex(0x7ab648);

    public static SceneObject Showcase =>
        Scene(
            "islet",
            root =>
            {
                // The camera stands about 31 from the island's middle, so the day's usual fog
                // start of 19 would already veil it.
                var mood = Mood.Day with { FogStart = 36, FogEnd = 80 };
                Landscape().BuildUnder(root);
                mood.LightUp(root);
                mood.AddCamera(root, new(0, 16, -27), lookAt: new(0, 1, 0));
            },
            remote: true
        );

    /// <summary>
    /// Falls off from the middle of a 14 by 10 ellipse and is cut flat at 0.7. With a blotch value
    /// of 0.5, the plateau ends at about 0.86 of the way out, the rim lies at 0, and a point half
    /// as far again lies at -2.5.
    /// </summary>
    private static float Height(Vector2 p) =>
        MathF.Min(0.7f, (1 - (p / new Vector2(14, 10)).Length()) * 5 + (Scenery.Blotches(p, 5) - 0.5f) * 2);

    private static Scenery Landscape()
    {
        var isle = new Scenery(seed: 3) { HeightAt = Height };
        var dice = isle.Dice;
        // The weight of the meadow colour is 0 at a height of 0.375 and passes 1 just below the
        // plateau, so sand keeps to the slopes.
        isle.Ground(
            p => Color.Lerp(Sand, Meadow.Lit(0.85f + 0.3f * Scenery.Blotches(p, 3)), Height(p) * 3.2f - 1.2f),
            17,
            48,
            even: true
        );
        isle.Water(0, Color.Hex(0x62d4e0), Color.Hex(0x2670c0));
        isle.Tiles(Zone.Oval(3.4f, 2.6f, 0, -2), 1, Props.Stone, Props.Stone.Lit(1.1f));

        isle.Place(Props.Peak(dice, Props.Stone, 3.2f, 6, cap: Color.White), -4, 5);
        isle.Place(Props.House(Color.Hex(0xf6e6c8), Color.Hex(0xc8502f)), -7, -1).Turn(0, -25, 0);
        isle.Place(Props.Tower(Props.Stone, Color.Hex(0x4a6fd0)), 5, 3);
        isle.Place(Props.Tower(Props.Stone, null, height: 2.4f), 7.5f, 1.5f);
        isle.Place(Props.Arch(dice, Props.Stone), 0, 1, footprint: 1.5f);
        isle.Place(Props.Banner(Color.Hex(0xb02f3c)), 3.2f, -0.5f);
        isle.Place(Props.Brazier(Color.Hex(0xff7a24)), -2.6f, -1);
        // Shares the brazier's X and Z; move the two together.
        isle.LightPool(-2.6f, -1, 2, Color.Hex(0xff7a24, 0.5f));
        isle.Place(Props.Crystals(dice, Color.Hex(0xb070ff), 1.8f), 5, -3.5f);
        isle.Place(Props.DeadTree(dice, Props.Bark, 3), 8.5f, -2);
        isle.Place(Props.Gravestone(dice, Props.Stone), 7, -3.6f);
        isle.Place(Props.Fence(dice), -5, -4.5f, footprint: 0);
        isle.Place(Props.Barrel(), -4.4f, -2.6f);
        isle.Place(Props.Cloud(dice), 12, 9, footprint: 0).At(12, 4, 9);

        // Just under the plateau's 0.7, which keeps pines off the beach.
        var inland = Zone.Between(-13, 1, 13, 9).Where(p => Height(p) > 0.6f);
        isle.Scatter(
            14,
            inland,
            d => Props.Pine(d, Color.Hex(0x2f7d4f), 3, tips: d.Pick<Color?>(null, null, Color.White))
        );
        return isle;
    }
}
