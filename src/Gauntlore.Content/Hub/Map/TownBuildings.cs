/*
 * Builds the town's models out of primitive shapes, a new Model on each call, with the ground at y
 * = 0 and the front towards negative Z. WorldMapScene takes the result, turns it about its
 * vertical axis and derives the collider, shadow and alert position from its bounds, so a part
 * that sticks out also changes those. Parts are placed by hand-set numbers that depend on one
 * another: a roof starts at the height where its wall ends, and details sit slightly nearer the
 * front than the surface behind them. A part marked as mirrored stands on both sides of x = 0, so
 * its offset is given for one side.
 */
using static Gauntlore.Content.Hub.MapProps;

namespace Gauntlore.Content.Hub;

/// <summary>The buildings of the main map. Each is about seven units wide, and faces the camera.</summary>
public static class TownBuildings
{
    private static readonly Color Limestone = Color.Hex(0xe4dce4);
    private static readonly Color Plaster = Color.Hex(0xfcecc8);
    private static readonly Color Red = Color.Hex(0xdc4c34);
    private static readonly Color Blue = Color.Hex(0x4478e0);
    private static readonly Color Gilt = Color.Hex(0xffcc48);
    /// <summary>
    /// Stands for dark openings and hollows: the gate's bars, the tent's entrance, the cave's mouth
    /// and the skull's eyes.
    /// </summary>
    private static readonly Color Gloom = Color.Hex(0x281c38);

    /// <summary>The castle gate through which the road leaves for the wilds.</summary>
    public static Model Gate()
    {
        var gate = new Model();
        gate.Box(5, 4.2f, 2.2f, Limestone).Shade(Limestone.Lit(0.8f)).At(0, 2.1f, 0);
        // Five battlements at x from -1.8 to 1.8. Their undersides lie at 4.45 - 0.275 = 4.175,
        // just inside the wall's top at 4.2, so no gap shows.
        for (var i = -2; i <= 2; i++)
            gate.Box(0.55f, 0.55f, 0.4f, Limestone).At(i * 0.9f, 4.45f, -0.95f);
        gate.Add(Props.Doorway(Props.Stone, 2.7f, 3.1f)).At(0, 0, -1.12f);
        // The lit opening is smaller than the stone doorway and stands 0.08 in front of it, which
        // leaves the stone showing as a frame. The bars at -1.3 come further forward again.
        gate.Add(Props.Doorway(Color.Hex(0xffd070), 2, 2.7f)).Shade(Color.Hex(0xf08830)).Glow().At(0, 0, -1.2f);
        for (var bar = -1; bar <= 1; bar++)
            gate.Box(0.12f, 1.1f, 0.1f, Gloom).NoOutline().At(bar * 0.55f, 2.1f, -1.3f);
        gate.Slab(0.12f, Red, (-0.45f, 0.5f), (0.45f, 0.5f), (0.45f, 0), (0, -0.45f), (-0.45f, 0)).At(0, 3.55f, -1.22f);
        gate.Add(Props.Tower(Limestone, Blue, 1.25f, 4.6f)).At(3.3f, 0, -0.3f).Mirrored();
        gate.Add(Props.Tower(Limestone, Blue, 1.05f, 6)).At(0, 0, 1.2f);
        // The flags repeat the X and Z of the towers above, with -3.3 for the mirrored one, so
        // moving a tower means moving its flag here too.
        foreach (
            var (x, y, z) in (ReadOnlySpan<(float, float, float)>)
                [(-3.3f, 7.3f, -0.3f), (3.3f, 7.3f, -0.3f), (0, 8.3f, 1.2f)]
        )
            gate.Add(Flag(Red)).At(x, y, z);
        return gate;
    }

    /// <summary>
    /// Two houses set into each other, the second turned a quarter so that its roof runs across the
    /// first, with a sign on the left.
    /// </summary>
    public static Model Tavern()
    {
        var inn = new Model();
        inn.Add(Props.House(Plaster, Red, 2.8f, 2.2f, 3)).Scale(1.35f).At(-0.8f, 0, 0.3f);
        inn.Add(Props.House(Plaster, Red.Lit(0.92f), 2.6f, 1.6f, 2.6f)).Turn(0, -90, 0).At(1.9f, 0, 0.6f);
        inn.Box(3.8f, 0.16f, 0.1f, Props.Bark).NoOutline().At(-0.8f, 2.15f, -1.76f);
        inn.Add(Props.Barrel()).At(1.7f, 0, -1.5f);
        inn.Add(Props.Barrel()).At(2.6f, 0, -1.3f);

        // A tankard on a post, big enough to read from the far end of the map.
        inn.Cylinder(0.12f, 2.4f, Props.Bark).Sides(5).At(-3.5f, 0, -1.7f);
        // The mug rises from 2.3 to 3.35. The flattened foam is centred at 3.45 and reaches about
        // 0.33 down, so it covers the rim, and the handle's ring is partly buried in the mug's
        // side.
        inn.Cylinder(0.58f, 0.5f, 1.05f, Gilt).Sides(8).Shade(Color.Hex(0xe08c20)).Glow(0.4f).At(-3.5f, 2.3f, -1.7f);
        inn.Ball(0.6f, Color.White).Sides(8).Scale(1, 0.55f, 1).Glow(0.4f).At(-3.5f, 3.45f, -1.7f);
        inn.Ring(0.32f, 0.09f, Gilt).Sides(7).Turn(90, 0, 0).At(-4.15f, 2.8f, -1.7f);
        return inn;
    }

    /// <summary>A crooked hut beside a flask as tall as itself.</summary>
    public static Model Apothecary()
    {
        var (shop, violet, brew) = (new Model(), Color.Hex(0x9858dc), Color.Hex(0x70f090));
        shop.Cylinder(1.9f, 1.65f, 2.6f, Plaster).Shade(Plaster.Lit(0.8f)).Faceted().At(-0.8f, 0, 0.3f);
        // The deform bends the roof to the left by 0.08 times the height squared: nothing at the
        // eaves, 0.08 at height 1 and 1.28 at the tip, where the height is 4. The roof's foot
        // therefore still fits the wall.
        shop.Lathe(violet.Lit(1.2f), (1.6f, -0.1f), (2.5f, 0), (1.35f, 1), (0.7f, 2.4f), (0.3f, 3.4f), (0, 4))
            .Deform(p => p with { X = p.X - p.Y * p.Y * 0.08f })
            .Shade(violet.Lit(0.85f))
            .Faceted()
            .At(-0.8f, 2.5f, 0.3f);
        shop.Add(Props.Doorway(Props.Bark, 0.9f, 1.6f)).At(-0.8f, 0, -1.6f);
        shop.Add(Props.Doorway(brew, 0.55f, 0.75f)).Glow().Turn(0, 36, 0).At(-1.9f, 0.9f, -1.15f);
        // The flask is stacked from overlapping parts: the ball's top is at 2.35, the neck runs
        // from 2.1 to 3.25, and the stopper starts at 3.2.
        shop.Ball(1.2f, brew).Sides(10).Shade(Color.Hex(0x20a870)).Glow(0.7f).At(2.2f, 1.15f, -0.7f);
        shop.Lathe(Color.Hex(0xd0f4f0), (0.55f, 0), (0.34f, 0.4f), (0.34f, 1), (0.5f, 1.15f))
            .Sides(7)
            .At(2.2f, 2.1f, -0.7f);
        shop.Cylinder(0.3f, 0.36f, 0.45f, Timber).Sides(6).At(2.2f, 3.2f, -0.7f);
        shop.Add(Props.Mushroom(new Dice(2), Red, 1.2f)).At(-3, 0, -1.2f);
        return shop;
    }

    /// <summary>
    /// Heights build on the plinth, whose top is at 0.4. Walls and columns are both 2.6 tall from
    /// there, so they end together at 3, where the roof and the pediment begin.
    /// </summary>
    public static Model GuildHall()
    {
        var (hall, teal) = (new Model(), Color.Hex(0x28a8a0));
        hall.Box(6.4f, 0.4f, 4.6f, Props.Stone).At(0, 0.2f, 0);
        hall.Box(5.6f, 2.6f, 3, Limestone).Shade(Limestone.Lit(0.85f)).At(0, 1.7f, 0.5f);
        hall.Slab(6.2f, teal, (-1.9f, 0), (0, 1.4f), (1.9f, 0)).Turn(0, 90, 0).At(0, 3, 0.5f);
        hall.Slab(2.2f, Limestone, (-1.8f, 0), (0, 1.25f), (1.8f, 0)).At(0, 3, -0.9f);
        // The profile covers the right-hand slope, and mirroring completes the gable.
        hall.Slab(2.4f, teal.Lit(1.1f), (0, 1.22f), (0, 1.45f), (2.1f, 0.05f), (2, -0.12f)).At(0, 3, -0.9f).Mirrored();
        hall.Cylinder(0.24f, 2.6f, Color.White).Sides(6).At(1.35f, 0.4f, -1.7f).Mirrored();
        hall.Add(Props.Doorway(Lamplight, 1.2f, 1.9f)).Glow().At(0, 0.4f, -1.04f);
        hall.Slab(0.08f, Red, (-0.35f, 0), (0.35f, 0), (0.35f, -1.7f), (0, -1.35f), (-0.35f, -1.7f))
            .At(2.2f, 2.8f, -1.1f)
            .Mirrored();
        hall.Box(0.5f, 0.5f, 0.1f, Gilt).Turn(0, 0, 45).At(0, 3.5f, -2.05f);
        hall.Cylinder(1, 1.4f, Limestone).Sides(8).Faceted().At(0, 3.8f, 0.7f);
        hall.Dome(1.15f, Gilt).Sides(10).Shade(Gilt.Lit(0.8f)).At(0, 5.2f, 0.7f);
        hall.Add(Flag(Blue)).At(0, 6.2f, 0.7f);
        return hall;
    }

    public static Model Arena()
    {
        var (arena, stone) = (new Model(), Color.Hex(0xf0c890));
        arena
            .Lathe(
                (3.3f, 0, stone.Lit(0.8f)),
                (3.2f, 2.2f, stone),
                (3.45f, 2.3f, stone),
                (3.45f, 2.6f, stone.Lit(1.1f)),
                (2.95f, 2.6f, stone.Lit(1.1f))
            )
            .Sides(14)
            .Faceted();
        // The seats step down from the exact point where the outer wall ends, (2.95, 2.6), and use
        // the same 14 sides, so the two meet without a seam. They are a separate shape because
        // they go without an outline.
        arena
            .Lathe(
                (2.95f, 2.6f, Red),
                (2.9f, 2.1f, Red),
                (2.4f, 2.1f, Red.Lit(1.2f)),
                (2.35f, 1.6f, stone),
                (1.9f, 1.6f, stone),
                (1.85f, 1.1f, stone.Lit(0.8f)),
                (0, 1.1f, Plaster)
            )
            .Sides(14)
            .Faceted()
            .NoOutline();
        for (var i = -3; i <= 3; i++)
        {
            // One arch for each of the seven front facets, 360 / 14 or about 25.7 degrees apart.
            // The same rotation turns the arch and carries its offset round the wall, so it faces
            // outwards. The middle one is the glowing entrance at ground level, while the others
            // are smaller and raised by 0.7.
            var turn = Quaternion.Euler(0, i * 360f / 14, 0);
            var arch = i == 0 ? Props.Doorway(Lamplight, 1.1f, 1.9f) : Props.Doorway(Color.Hex(0x6c4030), 0.7f, 1.1f);
            arena.Add(arch).Glow(i == 0 ? 1 : 0).Turn(turn).At(turn.Rotate(new Vector3(0, i == 0 ? 0 : 0.7f, -3.3f)));
        }
        // Flags stand at 30, 90 and so on up to 330 degrees, counted from the back, so the front
        // at 180 stays free for the entrance. The radius of 3.2 is the middle of the rim, which
        // runs from 2.95 to 3.45.
        for (var i = 0; i < 6; i++)
            arena
                .Add(Flag(i % 2 == 0 ? Blue : Gilt, 1.5f))
                .At(Quaternion.Euler(0, 60 * i + 30, 0).Rotate(new Vector3(0, 2.6f, 3.2f)));
        // Each sword leans back over the centre from x of about -1.07 or 1.07, so the two cross.
        // Their depths of -0.16 and 0.16 keep the blades from cutting through each other.
        foreach (var lean in (float[])[-32, 32])
            arena.Add(Sword()).Turn(0, 0, lean).At(lean / 30, 1.3f, lean / 200);
        return arena;
    }

    /// <summary>A mailed fist on a dais, between two fires.</summary>
    public static Model Gauntlet()
    {
        var (shrine, steel) = (new Model(), Color.Hex(0xffd058));
        shrine
            .Lathe(Props.Stone.Lit(1.15f), (2.8f, 0), (2.8f, 0.35f), (2.1f, 0.35f), (2.1f, 0.7f), (0, 0.7f))
            .Sides(8)
            .Faceted();
        shrine
            .Lathe(steel, (1.25f, 0), (1.2f, 0.3f), (0.72f, 1.6f), (0.9f, 1.7f), (0.9f, 1.9f))
            .Sides(8)
            .Shade(steel.Lit(0.7f))
            .Faceted()
            .At(0, 0.7f, 0);
        shrine.Box(1.9f, 1.4f, 1.1f, steel.Lit(0.9f)).At(0, 3.2f, 0.1f);
        // Fingers stand at x = -0.75, -0.25, 0.25 and 0.75, and the middle two are 0.12 higher, as
        // knuckles would be.
        for (var finger = 0; finger < 4; finger++)
            shrine
                .Capsule(0.27f, 0.27f, 0.6f, steel.Lit(1.08f))
                .Sides(6)
                .Turn(25, 0, 0)
                .At(-0.75f + finger * 0.5f, 3.4f + (finger is 1 or 2 ? 0.12f : 0), -0.6f);
        shrine.Limb(new(-1.05f, 2.8f, -0.3f), new(0, 2.95f, -0.85f), 0.32f, 0.25f, steel).Sides(6);
        shrine.Box(0.5f, 0.5f, 0.3f, Color.Hex(0xff4060)).Turn(0, 0, 45).Glow(0.7f).At(0, 1.55f, -0.95f);
        // The height of 0.35 is the top of the dais's lower step, on which the fires stand.
        shrine.Add(Props.Brazier(Color.Hex(0xff7a24), 1.3f)).At(2.3f, 0.35f, -0.6f).Mirrored();
        return shrine;
    }

    /// <summary>A horned tower over the way down.</summary>
    public static Model Catacombs()
    {
        var (tower, slate, wisp) = (new Model(), Color.Hex(0x8478a8), Color.Hex(0x70ffc8));
        tower
            .Lathe(slate, (2.5f, 0), (2.2f, 2.4f), (1.6f, 2.6f), (1.3f, 5.4f), (1.9f, 5.9f), (1.9f, 6.4f), (0, 6.4f))
            .Sides(6)
            .Shade(slate.Lit(0.72f))
            .Faceted()
            .Turn(0, 30, 0);
        // The horns stand on the crown at height 6.4, inside its radius of 1.9, and ring the
        // flame.
        for (var i = 0; i < 6; i++)
            tower
                .Cone(0.35f, 1.4f, slate.Lit(0.8f))
                .Sides(4)
                .At(Quaternion.Euler(0, 60 * i + 30, 0).Rotate(new Vector3(0, 6.4f, 1.6f)));
        tower.Lathe(wisp, (0, 0), (0.65f, 0.9f), (0, 2.2f)).Sides(5).Faceted().Glow().At(0, 6.6f, 0);
        // The tilt of 6 degrees roughly follows the wall, which draws in by 0.3 over its first 2.4
        // of height.
        tower.Add(Props.Doorway(wisp, 1.3f, 1.9f)).Shade(Gloom).Glow().Turn(6, 0, 0).At(0, 0, -2.2f);
        tower.Add(Skull()).Scale(0.85f).At(0, 3.9f, -1.25f);
        return tower;
    }

    /// <summary>A fanged cave with eyes.</summary>
    public static Model BossLair()
    {
        var (lair, dice, rock) = (new Model(), new Dice(8), Color.Hex(0xb06858));
        lair.Lathe(rock, (3.6f, 0), (3.2f, 2.4f), (2.1f, 4.3f), (0, 5))
            .Sides(8)
            .Rough(0.2f)
            .Shade(rock.Lit(0.7f))
            .Faceted()
            .Scale(1, 1, 0.72f);
        lair.Add(Props.Doorway(Gloom, 3, 2.3f)).Shade(Color.Hex(0xff6820)).Glow().Turn(6, 0, 0).At(0, 0, -2.8f);
        // Cones turned upside down hang as fangs. The outer one is longer and lower: x = 0.4 gives
        // length 0.74 at height 2.32, and x = 1.1 gives 0.985 at 2.18. Mirroring makes four.
        foreach (var x in (float[])[0.4f, 1.1f])
            lair.Cone(0.28f, 0.6f + x * 0.35f, Plaster)
                .Sides(5)
                .Turn(180, 0, 0)
                .At(x, 2.4f - x * 0.2f, -2.75f)
                .Mirrored();
        lair.Slab(0.3f, Color.Hex(0xffe040), (0.35f, 0), (1.35f, 0.6f), (1.25f, -0.05f))
            .Glow()
            .Turn(25, 0, 0)
            .At(0, 3, -2.15f)
            .Mirrored();
        lair.Tube(
                0.6f,
                0,
                Plaster,
                Model.Curve(new(1.7f, 3.8f, -0.2f), new(3.9f, 4.2f, -0.4f), new(3.1f, 6.8f, -0.4f), 4)
            )
            .Shade(Plaster.Lit(0.75f))
            .Mirrored();
        lair.Add(Props.Rock(dice, rock, 0.9f)).At(3.4f, 0, -1.6f).Mirrored();
        return lair;
    }

    /// <summary>The tents where heroes wait to be hired.</summary>
    public static Model Camp()
    {
        var camp = new Model();
        foreach (
            var (x, z, size, cloth) in (ReadOnlySpan<(float, float, float, Color)>)
                [(-0.7f, 0.5f, 1, Blue), (1.5f, 0.9f, 0.7f, Red)]
        )
        {
            // The tent is built at full size and scaled as a whole, so its cloth, entrance and
            // flag keep their proportions.
            var tent = new Model();
            tent.Cylinder(1.5f, 1.3f, 1.4f, Plaster).Sides(8).Faceted();
            tent.Lathe(cloth, (1.55f, 1.1f), (1.6f, 1.4f), (0.5f, 2.3f), (0, 3.1f)).Sides(8).Faceted();
            tent.Slab(0.1f, Gloom, (-0.5f, 0), (0, 1.15f), (0.5f, 0)).At(0, 0, -1.5f);
            tent.Add(Flag(Gilt, 1)).At(0, 2.9f, 0);
            camp.Add(tent).Scale(size).At(x, 0, z);
        }
        camp.Add(Props.Brazier(Color.Hex(0xff7a24), 0.7f)).At(1.4f, 0, -1.1f);
        // Turned nearly upside down and halved, the sword is about 2 long, so from 1.8 up its
        // point just enters the ground.
        camp.Add(Sword()).Scale(0.5f).Turn(0, 0, 172).At(-2.4f, 1.8f, -0.9f);
        return camp;
    }

    public static Model BountyBoard()
    {
        var board = new Model();
        board.Box(0.24f, 2.9f, 0.24f, Props.Bark).At(1.4f, 1.45f, 0).Mirrored();
        board.Box(2.8f, 1.6f, 0.14f, Timber).At(0, 1.6f, 0);
        board.Slab(3.5f, Red, (-0.55f, 0), (0, 0.5f), (0.55f, 0)).Turn(0, 90, 0).At(0, 2.8f, 0.1f);
        for (var i = -1; i <= 1; i++)
        {
            // The notices hang crookedly at -13, -4 and 5 degrees. Being 0.68 wide and 0.85 apart,
            // they leave a narrow gap between them.
            board
                .Box(0.68f, 1, 0.04f, Plaster)
                .Turn(0, 0, i * 9 - 4)
                .Glow(0.3f)
                .Outline(0.5f)
                .At(i * 0.85f, 1.5f, -0.1f);
            board.Ball(0.19f, Props.Bark).Sides(5).NoOutline().Scale(1, 1, 0.3f).At(i * 0.85f, 1.6f, -0.14f);
        }
        return board;
    }

    /// <summary>
    /// Stands on the end of its grip, which is the point it turns about: grip from 0 to 0.8, then
    /// the guard and the blade. The users scale and lean it.
    /// </summary>
    private static Model Sword()
    {
        var sword = new Model();
        sword.Blade(0.6f, 3.2f, Color.Hex(0xe8f0ff)).At(0, 0.8f, 0);
        sword.Box(1.2f, 0.2f, 0.25f, Gilt).At(0, 0.8f, 0);
        sword.Cylinder(0.12f, 0.8f, Props.Bark).Sides(5);
        return sword;
    }

    /// <summary>
    /// Centred on the cranium, with the jaw hanging below, so the caller's position is that of the
    /// head's middle.
    /// </summary>
    private static Model Skull()
    {
        var skull = new Model();
        skull.Ball(1, Plaster).Sides(8).Scale(1, 0.9f, 0.7f);
        skull.Box(1, 0.6f, 0.7f, Plaster).At(0, -0.85f, -0.2f);
        skull.Ball(0.28f, Gloom).Sides(6).NoOutline().At(0.4f, 0, -0.55f).Mirrored();
        return skull;
    }
}
