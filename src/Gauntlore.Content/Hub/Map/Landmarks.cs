/*
 * Builds the models that stand for the campaign's locations, one method for each and none
 * depending on another. Every call assembles a new Model around the origin, with the ground at
 * height 0 and the entrance, where there is one, towards negative Z, the side the map's camera
 * looks from. Common pieces come from Props and MapProps. Where dice are used their seed is fixed,
 * so a landmark looks the same each time it is built.
 */
using static Gauntlore.Content.Hub.MapProps;

namespace Gauntlore.Content.Hub;

/// <summary>What marks each location of the campaign on the map.</summary>
public static class Landmarks
{
    private static readonly Color Moss = Color.Hex(0x78c044);
    private static readonly Color Gloom = Color.Hex(0x281c38);
    private static readonly Color Gilt = Color.Hex(0xffcc48);
    private static readonly Color Fire = Color.Hex(0xff7a24);

    /// <summary>An overgrown arch in a palisade, barred by the goblins' toll pole.</summary>
    public static Model Mossgate()
    {
        // The same dice serve the arch, the shrubs and the stakes in turn, so one more draw early
        // on changes the look of everything after it.
        var (gate, dice) = (new Model(), new Dice(3));
        gate.Add(Props.Arch(dice, Color.Hex(0xc0c8b0), 2.4f, 3.4f)).Scale(1.15f);
        foreach (
            var (x, y, size) in (ReadOnlySpan<(float, float, float)>)
                [(-1.3f, 3.7f, 0.7f), (-0.3f, 4.5f, 0.55f), (1.7f, 3.1f, 0.5f), (-2.1f, 0, 0.7f)]
        )
            gate.Add(Shrub(dice, Moss, size)).At(x, y, -0.2f);
        // The stakes get lower as they step outwards and forwards: their tips stand at 2.6, 2.35
        // and 2.1.
        for (var i = 0; i < 3; i++)
            gate.Lathe(dice.Vary(Timber), (0.28f, 0), (0.28f, 2 - i * 0.25f), (0, 2.6f - i * 0.25f))
                .Sides(5)
                .Faceted()
                .At(2.5f + i * 0.55f, 0, -i * 0.25f)
                .Mirrored();
        // Boxes 0.6 wide, set 0.6 apart, join into one pole from -1.5 to 1.5; the even ones are
        // red, so both ends are.
        for (var i = 0; i < 5; i++)
            gate.Box(0.6f, 0.28f, 0.28f, i % 2 == 0 ? Color.Hex(0xdc4c34) : Color.White)
                .At(-1.2f + i * 0.6f, 1.2f, -0.8f);
        gate.Add(Props.Brazier(Fire)).At(2.1f, 0, -1.5f);
        gate.Add(Flag(Color.Hex(0xdc4c34), 1.6f)).At(0.5f, 4.6f, 0);
        return gate;
    }

    /// <summary>Huts on stilts among lanterns.</summary>
    public static Model TallowFen()
    {
        var fen = new Model();
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-1, 0.4f, 1.1f), (2, 0.2f, 0.75f)])
        {
            // Each hut is built at full size around its own origin and then scaled as a whole, so
            // its parts stay joined: the floor's top, at 1.4, comes to 1.54 on the large hut and
            // 1.05 on the small one.
            var hut = new Model();
            foreach (var depth in (float[])[-1.1f, 1])
                hut.Cylinder(0.13f, 1.3f, Props.Bark).Sides(4).At(1.2f, 0, depth).Mirrored();
            hut.Box(3.1f, 0.2f, 2.9f, Timber).At(0, 1.3f, 0);
            hut.Cylinder(1.15f, 1.5f, Color.Hex(0xb8a078)).Sides(7).Faceted().At(0, 1.4f, 0.1f);
            // The eaves start at 2.8, a little below the top of the wall at 2.9, so that no gap
            // shows between them.
            hut.Lathe(Color.Hex(0xe8c868), (1.7f, 0), (0.7f, 1), (0, 2.1f))
                .Sides(7)
                .Shade(Color.Hex(0xa88c44))
                .Faceted()
                .At(0, 2.8f, 0.1f);
            hut.Add(Props.Doorway(Lamplight, 0.7f, 1.05f)).Glow().At(0, 1.4f, -1);
            fen.Add(hut).Scale(size).At(x, 0, z);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3.2f, -1.2f), (0.9f, -1.9f), (3.5f, -0.9f)])
            fen.Add(Lamp()).At(x, 0, z);
        return fen;
    }

    /// <summary>A timbered adit with its rails, cart and winding wheel.</summary>
    public static Model Grumbledeep()
    {
        var (mine, dice, rock) = (new Model(), new Dice(5), Color.Hex(0xb89478));
        // Flattened to 0.6 along Z and set back by 0.6, the rock reaches forward to about 0.6 -
        // 3.3 * 0.6 = -1.38. The glowing mouth ends at -1.5 and so stays in front of it.
        mine.Lathe(rock, (3.3f, 0), (2.8f, 2.3f), (1.5f, 3.9f), (0, 4.4f))
            .Sides(7)
            .Rough(0.2f)
            .Shade(rock.Lit(0.75f))
            .Faceted()
            .Scale(1, 1, 0.6f)
            .At(0, 0, 0.6f);
        mine.Box(2.1f, 2.3f, 1, Gloom).Shade(Color.Hex(0xc85820)).Glow().At(0, 1.15f, -1);
        mine.Box(0.4f, 2.5f, 0.5f, Timber).At(1.2f, 1.25f, -1.5f).Mirrored();
        mine.Box(3.4f, 0.45f, 0.6f, Timber.Lit(1.1f)).At(0, 2.6f, -1.5f);
        mine.Box(0.1f, 0.1f, 2, Gloom).NoOutline().At(0.4f, 0.08f, -2.2f).Mirrored();
        // Four sides and a wider top make a tub, and the turn of 45 degrees sets its flat sides
        // square to the rails.
        mine.Cylinder(0.6f, 0.85f, 0.7f, Color.Hex(0x68688c)).Sides(4).Faceted().Turn(0, 45, 0).At(0, 0.2f, -2.4f);
        mine.Add(Shrub(dice, Gilt, 0.5f)).Glow(0.5f).At(0, 0.6f, -2.4f);
        mine.Box(0.25f, 4.2f, 0.25f, Props.Bark).At(2.8f, 2.1f, -0.5f);
        // The ring is tipped upright to make the wheel; the bar after it is 1.7 long, twice the
        // ring's radius, and so spans it as a spoke.
        mine.Ring(0.85f, 0.12f, Timber).Sides(8).Turn(90, 0, 0).At(2.8f, 4.1f, -0.7f);
        mine.Box(1.7f, 0.14f, 0.14f, Timber).At(2.8f, 4.1f, -0.7f);
        mine.Add(Props.Crystals(dice, Color.Hex(0x60d8ff), 1.8f)).At(-2.6f, 0, -1.4f);
        return mine;
    }

    /// <summary>A windmill beside a belfry.</summary>
    public static Model Bellwether()
    {
        var (heights, wall, slate) = (new Model(), Color.Hex(0xf0dcb8), Color.Hex(0x5080d8));
        heights.Add(Props.Tower(wall, Color.Hex(0xdc5c3c), 1.1f, 3.4f)).At(-1.6f, 0, 0);
        // The sails stand at 35, 125, 215 and 305 degrees, a slanted cross. Their hub lies at
        // -1.65 in Z, clear of the tower's radius of 1.1.
        for (var sail = 0; sail < 4; sail++)
            heights
                .Slab(
                    0.08f,
                    Color.Hex(0xffe8a8),
                    (-0.06f, 0),
                    (-0.06f, 2.5f),
                    (0.75f, 2.5f),
                    (0.6f, 0.6f),
                    (0.06f, 0.5f),
                    (0.06f, 0)
                )
                .Turn(0, 0, 90 * sail + 35)
                .At(-1.6f, 3.4f, -1.65f);
        heights.Box(1.7f, 3, 1.7f, wall).Shade(wall.Lit(0.8f)).At(2, 1.5f, 0.2f);
        // Four posts carry the roof: centred at 3.8 and 1.7 long, they run from 2.95, just inside
        // the wall's top at 3, to 4.65, where the cone begins.
        foreach (var z in (float[])[-0.5f, 0.9f])
        foreach (var x in (float[])[1.3f, 2.7f])
            heights.Box(0.22f, 1.7f, 0.22f, wall).At(x, 3.8f, z);
        heights.Lathe(Gilt, (0.62f, 0), (0.42f, 0.3f), (0.32f, 0.85f), (0, 1)).Sides(7).Glow(0.4f).At(2, 3.2f, -0.1f);
        heights.Cone(1.4f, 1.9f, slate).Sides(4).Faceted().Turn(0, 45, 0).At(2, 4.65f, 0.2f);
        // The wall's front lies at 0.2 - 0.85 = -0.65, so the door stands 0.03 before it and is
        // not buried.
        heights.Add(Props.Doorway(Lamplight, 0.7f, 1.3f)).Glow().At(2, 0, -0.68f);
        return heights;
    }

    /// <summary>Burial mounds, the greatest of them open.</summary>
    public static Model HushBarrows()
    {
        var (barrows, turf, wisp) = (new Model(), Color.Hex(0x70a890), Color.Hex(0xe0b0ff));
        barrows.Dome(2.7f, turf).Sides(10).Shade(turf.Lit(0.75f)).Faceted().Scale(1, 1.1f, 0.8f).At(0, 0, 0.6f);
        barrows.Dome(1.3f, turf).Sides(7).Shade(turf.Lit(0.75f)).Faceted().At(2.8f, 0, 0).Mirrored();
        // The mound's front is at 0.6 - 2.7 * 0.8 = -1.56, and this box reaches -1.7, so the light
        // shows outside the turf.
        barrows.Box(1.5f, 1.9f, 1, wisp).Shade(Color.Hex(0x7838d8)).Glow().At(0, 0.95f, -1.2f);
        barrows.Box(0.65f, 2, 1.1f, Props.Stone.Lit(1.15f)).Rough(0.07f).At(1.05f, 1, -1.5f).Mirrored();
        barrows.Box(3.2f, 0.6f, 1.4f, Props.Stone.Lit(1.25f)).Rough(0.09f).At(0, 2.25f, -1.4f);
        // The stone starts at 2.8 while the mound rises to 2.7 * 1.1 = 2.97, which sinks its foot
        // into the turf.
        barrows.Lathe(Props.Stone.Lit(1.2f), (0.55f, 0), (0.36f, 2.2f), (0, 2.8f)).Sides(4).Faceted().At(0, 2.8f, 0.6f);
        barrows.Add(Props.Brazier(Color.Hex(0xb070ff))).At(2.3f, 0, -1.9f).Mirrored();
        return barrows;
    }

    /// <summary>A black keep in a ring of spires, like a crown on its volcano.</summary>
    public static Model CinderCrown()
    {
        var (keep, iron, roof) = (new Model(), Color.Hex(0x6c5c7c), Color.Hex(0xe03828));
        keep.Cylinder(2.4f, 2.3f, 1.5f, iron).Sides(8).Shade(Color.Hex(0xb04830)).Faceted();
        keep.Add(Props.Tower(iron, roof, 1.05f, 3.8f));
        // The half step of 45 degrees puts the spires on the diagonals, at the rim of the base,
        // and leaves the front free for the door.
        for (var i = 0; i < 4; i++)
            keep.Add(Props.Tower(iron, roof, 0.55f, 2.6f))
                .At(Quaternion.Euler(0, 90 * i + 45, 0).Rotate(Vector3.UnitZ * 2.3f));
        keep.Add(Props.Doorway(Gilt, 0.9f, 1.2f)).Shade(Fire).Glow().At(0, 0, -2.42f);
        return keep;
    }

    /// <summary>A needle of a tower with its steps outside, lost in a cloud.</summary>
    public static Model WindingStair()
    {
        var (tower, stone) = (new Model(), Color.Hex(0xe0d8f0));
        tower.Cylinder(1.5f, 0.8f, 7.4f, stone).Sides(8).Shade(stone.Lit(0.75f)).Faceted();
        // Each step turns 32 degrees and climbs 0.3, so the last, at 736 degrees, ends just over
        // two rounds up at a height of 7.1.
        for (var step = 0; step < 24; step++)
        {
            var turn = Quaternion.Euler(0, step * 32, 0);
            // One turn serves both the box and its place, so a step keeps its side to the wall.
            // The distance shrinks by 0.03 a step, from 1.85 to 1.16, to follow the narrowing
            // tower.
            tower
                .Box(0.85f, 0.24f, 0.9f, Gilt)
                .Outline(0.6f)
                .Turn(turn)
                .At(turn.Rotate(new Vector3(0, 0.2f + step * 0.3f, step * 0.03f - 1.85f)));
        }
        tower.Add(Props.Cloud(new Dice(4), 4.2f)).At(0, 7, 0);
        tower.Lathe(Color.Hex(0x90e8ff), (0, 0), (0.55f, 0.7f), (0, 1.8f)).Sides(5).Faceted().Glow().At(0, 8.2f, 0);

        // Wrapping the finished tower lets one scale shrink steps, cloud and crystal together; the
        // tip comes down from 10 to 8.
        var shortened = new Model();
        shortened.Add(tower).Scale(0.9f, 0.8f, 0.9f);
        return shortened;
    }
}
