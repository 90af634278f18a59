/*
 * Lays out the town's half of the island and the lights that go with it at night. TownScenery
 * works from the fixed to the random: streets, farm and harbour claim their ground first, and the
 * woods, shrubs, flowers and sheep are strewn afterwards over what is left. AddNightLife builds a
 * separate object, so that the lights can be switched without touching the scenery. Both read
 * StreetLamps, which keeps each pool of light under its lamp.
 */
namespace Gauntlore.Content.Hub;

public static partial class Island
{
    /// <summary>
    /// Points on the map, so the second number of each is the world's z, not a height.
    /// </summary>
    private static readonly Vector2[] StreetLamps =
    [
        new(-3.2f, 4.2f),
        new(3.2f, 4.2f),
        new(-3.4f, -2.6f),
        new(3.9f, -2),
        new(10.5f, -1.6f),
        new(-10, 4.6f),
        new(-11.5f, -11),
    ];

    /// <summary>Pools of light under the lamps, and fireflies in the woods.</summary>
    public static SceneObject AddNightLife(SceneObject parent)
    {
        var lamps = new Scenery();
        foreach (var lamp in StreetLamps)
            lamps.LightPool(lamp.X, lamp.Y, 3.4f, Color.Hex(0xffb040, 0.75f));
        var night = lamps.BuildUnder(parent, "Night life");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-7, -4), (8, -2), (-7, 26)])
            new SceneObject("Warmth", night) { LocalPosition = new(x, 5, z) }.Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = Color.Hex(0xff9c40),
                    Range = 22,
                    Intensity = 0.8f,
                }
            );
        // One swarm hangs over the town and one over the wilds, 32 further north. They are
        // prewarmed, so the fireflies are already in the air when the night is shown.
        foreach (var z in (float[])[0, 32])
            night
                .Particles(Art.Dot, Color.Hex(0xf0ff90))
                .Stream(9)
                .Life(4)
                .Across(0.55f)
                .Speed(0.3f)
                .FromBox(44, 1.5f, 22, 180)
                .Swelling()
                .Glowing()
                .Prewarmed()
                .Offset(0, 2, z);
        // Handed over hidden; the caller has to show it when night falls.
        return night.Hidden();
    }

    private static Color TownGreen(Vector2 p) => Mottled(Meadow, p);

    private static Scenery TownScenery()
    {
        // The dice start from a fixed seed, so the town comes out the same each time. An extra
        // draw early on can shift what is strewn after it.
        var town = new Scenery(seed: 5)
        {
            OutlineReach = 200,
            ShadowSides = 6,
            ShadowLean = new(0.35f, 0.1f),
        };
        LayOutStreets(town);
        AddFarm(town);
        AddHarbour(town);

        var (green, autumn, blossom) = (Color.Hex(0x58a83c), Color.Hex(0xf09a34), Color.Hex(0xf6a8c0));
        Wood(town, 22, Town, Zone.Between(-26, 5, -3, 16), dice => MapProps.Fir(dice, Color.Hex(0x2f8650)));
        Wood(town, 16, Town, Zone.Between(3, 7, 24, 16), dice => MapProps.Fir(dice, Color.Hex(0x2f8650)));
        Wood(town, 12, Town, Zone.Between(-27, -4, -17, 6), dice => MapProps.Oak(dice, dice.Pick(green, autumn)));
        // Cutting the land 3.2 inside the shore out of the whole leaves a belt of trees along the
        // coast. Green is listed twice, which makes it two of the four choices.
        Wood(
            town,
            30,
            Town,
            Town.Inland(0).Without(Town.Inland(3.2f)),
            dice => MapProps.Oak(dice, dice.Pick(green, green, autumn, blossom), 2.3f)
        );
        town.Scatter(22, Town.Inland(1), dice => MapProps.Shrub(dice, green));
        town.Sprinkle(
            90,
            Town.Inland(1),
            dice => MapProps.Flowers(dice, dice.Pick(Color.White, blossom, Color.Hex(0xffe060)))
        );

        town.Scatter(5, Zone.Oval(3, 2, -13, -8.6f), MapProps.Sheep);
        town.Scatter(3, Zone.Oval(2, 2, -0.8f, -5), MapProps.Sheep);

        // Cleared before the rocks are scattered, so that they ring the lair instead of standing
        // in it. The catacombs and their gravestones follow the same order.
        Clear(town, Sites.BossLair, 2.6f);
        town.Scatter(7, LairRock.Inland(0.6f), dice => Props.Rock(dice, Color.Hex(0x9a6858), 0.55f));
        Clear(town, Sites.Catacombs, 2.6f);
        town.Scatter(6, TombRock.Inland(0.7f), dice => Props.Gravestone(dice, Props.Stone));
        // Placed by hand about 3.7 from the centre of the catacombs, and so outside the cleared
        // circle of 2.6.
        town.Place(
            Props.DeadTree(town.Dice, Color.Hex(0x54405c), 3.6f),
            Sites.Catacombs.X + 3.6f,
            Sites.Catacombs.Z + 1,
            0.6f
        );
        return town;
    }

    private static void LayOutStreets(Scenery town)
    {
        // Every street starts at the square, where they overlap. Each gets its own height, from
        // 0.006 to 0.016, so that they do not flicker against each other, and all stay below the
        // patches at 0.02.
        var lift = 0.004f;
        foreach (
            var (site, bend) in (ReadOnlySpan<(Vector3, float)>)
                [
                    (Sites.Gate, 0),
                    (Sites.Tavern, 1.5f),
                    (Sites.Apothecary, -2.5f),
                    (Sites.Guild, 1.5f),
                    (Sites.Arena, -2),
                    (Sites.Gauntlet, 1),
                ]
        )
        {
            // The midpoint between square and site, pushed south by a positive bend and north by a
            // negative one. The gate's 0 gives a straight road.
            var middle = (Sites.Square + site) / 2 + new Vector3(0, 0, -bend);
            Strip(town, Road, 1.7f, lift += 0.002f, Model.Curve(Sites.Square, middle, site, 12));
            town.Patch(site.X, site.Z - 0.4f, 4.1f, 3.4f, Road).At(0, 0.02f, 0);
            Clear(town, site, 3.8f);
        }
        Strip(town, Road, 1.3f, 0.003f, Model.Curve(Sites.Square, new(-4, 0, -7), new(-10, 0, -12.6f), 12));
        Strip(town, Road, 2, 0.003f, Model.Curve(Sites.Gate, new(0, 0, 13), new(0, 0, 15), 3));
        Clear(town, Sites.Camp, 2.8f);
        Clear(town, Sites.BountyBoard, 2.2f);
        town.KeepClear(-13.5f, -5.5f, 2);

        town.Patch(Sites.Square.X, Sites.Square.Z, 4, 3.7f, Color.Hex(0xd8ccc0), wander: 0.02f).At(0, 0.02f, 0);
        town.Place(MapProps.Fountain(), Sites.Square.X, Sites.Square.Z, footprint: 0);
        // Reserves the whole square, which is why the fountain itself needs no footprint.
        town.KeepClear(Sites.Square.X, Sites.Square.Z, 4);
        foreach (var lamp in StreetLamps)
            town.Place(MapProps.Lamp(), lamp.X, lamp.Y, 0.3f);
        // Spans the water between the end of the gate's road at z 15 and the start of the first
        // campaign trail at z 22.8.
        town.Place(MapProps.Bridge(9), 0, 18.2f, footprint: 0);
    }

    private static void AddFarm(Scenery town)
    {
        var plaster = Color.Hex(0xf6e6c8);
        town.Place(MapProps.Field(Color.Hex(0xf4cc50)), 19, 3.4f, footprint: 0).Turn(0, 20, 0);
        town.KeepClear(19, 3.4f, 2.6f);
        town.Place(Props.House(plaster, Color.Hex(0xd8a848)), 16.6f, 7.4f, 1.5f).Scale(0.8f).Turn(0, 25, 0);
        town.Place(Props.House(plaster, Color.Hex(0xc8502f)), -7.4f, 7.6f, 1.5f).Scale(0.8f).Turn(0, -25, 0);
        town.Place(Props.House(plaster, Color.Hex(0x4a88b8)), 10.6f, -10.2f, 1.4f).Scale(0.7f).Turn(0, 20, 0);
    }

    private static void AddHarbour(Scenery town)
    {
        town.Place(MapProps.Pier(), -11, -14.6f, footprint: 0).Turn(0, 22, 0);
        Afloat(MapProps.Ship(Color.Hex(0xd8503c)), -17.5f, -15.2f).Turn(0, -20, 0);
        Afloat(MapProps.Ship(Color.Hex(0x4a78d8)), 31.5f, 4).Turn(0, 200, 0).Scale(0.85f);
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-30, 6), (-28.5f, 4.6f), (27, -7), (28.4f, -5.6f), (14, 18.4f), (-13, 18.6f), (34, 30), (-35, 29)]
        )
            Afloat(Props.Rock(town.Dice, Props.Stone, 1.1f), x, z);

        // Sets the position again after placing, because the model must sit at sea level and not
        // on the land. It claims no footprint, and returns the shape so that callers can turn or
        // scale it.
        Shape Afloat(Model model, float x, float z) => town.Place(model, x, z, footprint: 0).At(x, SeaLevel, z);
    }
}
