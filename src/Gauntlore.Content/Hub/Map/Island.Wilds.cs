/*
 * Builds the northern island that the campaign crosses: its ground colours, waters, mountains and
 * volcano. WildScenery first clears the stops and trails listed in CampaignStops, then adds the
 * large features, which reserve ground of their own, and only then strews trees, stones and graves
 * around them. WildColour tints the ground around the same sites, so each region's soil and growth
 * agree only while their positions are kept in step.
 */
namespace Gauntlore.Content.Hub;

public static partial class Island
{
    private static readonly Color Basalt = Color.Hex(0x5c4858);
    private static readonly Color Lava = Color.Hex(0xff7a24);

    /// <summary>
    /// Starts from meadow green and blends in one region after another, so where two overlap the
    /// later call lies on top. The mottling comes last and covers them all.
    /// </summary>
    private static Color WildColour(Vector2 p)
    {
        var color = Color.Hex(0x74b848);
        Around(Sites.Mossgate, 8, 0x4c9c44);
        Around(Sites.TallowFen, 8, 0x5c9470);
        Around(Sites.Grumbledeep, 9, 0xb8986c);
        Around(Sites.Bellwether, 9, 0xdcecf4);
        Around(Sites.HushBarrows, 8.5f, 0x9080b8);
        Around(Sites.CinderCrown, 10, 0x70565c);
        return Mottled(color, p);

        void Around(Vector3 site, float reach, int hex)
        {
            // The blotches push the border in or out, so that regions do not end in a perfect
            // circle. A value of 0.5 leaves the distance as it is.
            var away = Vector2.Distance(p, site.OnMap()) + 4 * (Scenery.Blotches(p, 3) - 0.5f);
            // The blend is 0 at the reach and 1 from 2.5 inside it. With a reach of 8, a point 7
            // away gets 0.4 of the region's colour.
            color = Color.Lerp(color, Color.Hex(hex), (reach - away) / 2.5f);
        }
    }

    private static Scenery WildScenery()
    {
        var wilds = new Scenery(seed: 11)
        {
            OutlineReach = 200,
            ShadowSides = 6,
            ShadowLean = new(0.35f, 0.1f),
        };
        foreach (var stop in CampaignStops.All)
        {
            Clear(wilds, stop.Site, 3.7f);
            KeepClear(wilds, stop.Trail, 1.6f);
            // A second band, 2.2 further south, widens the clearing on that side only: beside a
            // trail running east to west, 1.6 stays free to the north and 3.8 to the south.
            KeepClear(wilds, stop.Trail.Select(point => point - Vector3.UnitZ * 2.2f), 1.6f);
        }
        AddWaters(wilds);
        AddHeights(wilds);
        AddVolcano(wilds);

        var (fir, willow, dusk) = (Color.Hex(0x27784a), Color.Hex(0x4c9c84), Color.Hex(0xa878d8));
        // The zone is a rectangle given by two corners, as x and z. Listing the dark fir twice
        // makes it two of the three choices.
        Wood(
            wilds,
            40,
            Wilds,
            Zone.Between(-19, 20, -1.5f, 37),
            dice => MapProps.Fir(dice, dice.Pick(fir, fir, Color.Hex(0x4c9c3c)))
        );
        Wood(wilds, 10, Wilds, Zone.Between(-29, 26, -16, 42), dice => MapProps.Oak(dice, willow));
        Wood(wilds, 14, Wilds, Zone.Between(-6, 37, 11, 52), dice => MapProps.Fir(dice, fir, tips: Snow));
        Wood(wilds, 12, Wilds, Zone.Between(5, 21, 21, 35), dice => MapProps.Oak(dice, dusk, 2.5f));
        Wood(wilds, 6, Wilds, Zone.Between(17, 25, 29, 38), dice => Props.DeadTree(dice, Basalt.Lit(0.8f), 2.6f));
        Wood(wilds, 7, Wilds, Zone.Between(5, 22, 19, 34), dice => Props.Gravestone(dice, Props.Stone));
        Wood(wilds, 14, Wilds, Zone.Between(-20, 34, 28, 48), dice => Props.Rock(dice, Props.Stone, 0.6f));
        // Each triple is x, height and z. Placing sets a cloud on the map, and the position set
        // afterwards lifts it into the air.
        foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(-17, 3, 59), (13, 2, 61), (33, 3, 51)])
            wilds.Place(Props.Cloud(wilds.Dice, 7), x, z, footprint: 0).At(x, y, z);
        return wilds;
    }

    private static void AddWaters(Scenery wilds)
    {
        var (lake, bog) = (Color.Hex(0x58c8ec), Color.Hex(0x48b0b0));
        // This stream runs into the lake from the north, and the next leaves it southwards for the
        // small pool. Their ends lie within the lake's patch, so move all of them together.
        Strip(wilds, lake, 1.2f, 0.003f, Model.Curve(new(3.6f, 0, 41), new(5, 0, 37), new(1, 0, 33), 8));
        Strip(wilds, lake, 1.4f, 0.003f, Model.Curve(new(1, 0, 32), new(6, 0, 28), new(3.6f, 0, 23), 8));
        wilds.Patch(0.5f, 32.5f, 4, 2.8f, lake, wander: 0.14f);
        wilds.KeepClear(0.5f, 32.5f, 3.6f);
        wilds.Patch(3.8f, 23.6f, 1.5f, 1, lake);
        wilds.Patch(Sites.TallowFen.X, Sites.TallowFen.Z - 0.3f, 4.6f, 3.6f, bog, wander: 0.14f);
        wilds.Patch(-22.5f, 38.4f, 1.8f, 1.1f, bog, wander: 0.2f);
    }

    private static void AddHeights(Scenery wilds)
    {
        var (site, plateau) = (Sites.Bellwether, new Model());
        // Shaped around the origin, since the finished model is placed at the site. The cliffs
        // reach down to -0.3, below the ground, so no gap shows at their foot.
        var cliffs = new Landmass(0, 0, 5.4f, 4, 3);
        cliffs.AddTop(plateau, site.Y, _ => Snow);
        cliffs.AddCliffs(plateau, site.Y, -0.3f, Color.Hex(0x9cb4dc));
        wilds.Place(plateau, site.X, site.Z, footprint: 0);
        wilds.KeepClear(site.X, site.Z, 7.4f);

        // Peaks higher than 5 get a cap of snow, which leaves only the last one, at 3.4, bare.
        foreach (
            var (x, z, radius, height) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (-11, 47, 4.2f, 9),
                    (-16.5f, 44.5f, 3.2f, 6),
                    (-5.5f, 48.5f, 3.2f, 7),
                    (9.5f, 47.5f, 3, 6.5f),
                    (-19.8f, 42.5f, 2, 3.4f),
                ]
        )
            wilds.Place(Props.Peak(wilds.Dice, Color.Hex(0xa094b0), radius, height, height > 5 ? Snow : null), x, z);
    }

    private static void AddVolcano(Scenery wilds)
    {
        var (site, volcano) = (Sites.CinderCrown, new Model());
        // The outline runs from the foot up to the rim, 0.2 above the site's height, then dips
        // into a shallow crater. The lava disc lies 0.1 below that rim.
        volcano
            .Lathe(
                (6.6f, -0.1f, Basalt),
                (4.9f, 1.7f, Basalt.Lit(1.15f)),
                (3.7f, site.Y + 0.2f, Color.Hex(0x8c4c48)),
                (3.2f, site.Y, Basalt),
                (0, site.Y - 0.1f, Basalt)
            )
            .Sides(11)
            .Rough(0.16f)
            .Faceted();
        volcano.Disc(3.25f, Lava).Glow().At(0, site.Y + 0.1f, 0);
        // One stream is modelled down the south side and turned about the centre to give three.
        // Its points follow the slope above, such as 4.85 out at height 1.65 beside the outline's
        // 4.9 at 1.7, so a change to the cone needs one here too. The end dips underground beyond
        // the foot.
        foreach (var turn in (float[])[-48, 14, 58])
            volcano
                .Tube(
                    0.3f,
                    0.5f,
                    Color.Hex(0xffc040),
                    new(0, site.Y + 0.15f, -3.5f),
                    new(0.3f, 3, -4.25f),
                    new(-0.2f, 1.65f, -4.85f),
                    new(0.3f, 0, -6.4f),
                    new(0, -0.25f, -7.4f)
                )
                .Sides(5)
                .Shade(Color.Hex(0xf04c1c))
                .Glow()
                .NoOutline()
                .Turn(0, turn, 0);
        wilds.Place(volcano, site.X, site.Z, footprint: 0);
        wilds.KeepClear(site.X, site.Z, 9);
        wilds.LightPool(site.X, site.Z - 4, 6.5f, Lava.WithAlpha(0.4f));
    }
}
