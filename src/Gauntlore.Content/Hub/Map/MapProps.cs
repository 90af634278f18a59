/*
 * Makes the trees, animals, furnishings and boats that the map and its landmarks are dressed with.
 * Each method returns a new Model around its own origin, for the caller to place. Those that take
 * Dice draw colour, size or position from it, so the order of calls on shared dice decides how
 * each piece looks. Larger pieces reuse smaller ones: an oak's crown is a Shrub, and a ship's mast
 * is a Flag.
 */
namespace Gauntlore.Content.Hub;

/// <summary>Small things for the map, which shows hundreds at once and from afar: each has only a few faces.</summary>
public static class MapProps
{
    public static readonly Color Timber = Color.Hex(0xb07c48);
    public static readonly Color Lamplight = Color.Hex(0xffdc80);

    /// <summary>
    /// Outline shared by shrubs, sheep, flag cloth and pier planks, so a change here reaches more
    /// than leaves.
    /// </summary>
    private const float Foliage = 0.7f;

    public static Model Fir(Dice dice, Color needles, Color? tips = null)
    {
        var (fir, color, size) = (new Model(), dice.Vary(needles, 0.12f), dice.Between(2.7f, 4));
        fir.Lathe(Props.Bark, (0.06f * size, 0), (0.05f * size, 0.2f * size)).Sides(3).NoOutline();
        // Each tier is 0.42 of the size tall and starts 0.21 above the last, so they overlap and
        // the top one ends at 0.16 + 0.42 + 0.42 = 1 size. Turning by 30 degrees, half of a
        // six-sided cone's step, sets corners over flats.
        for (var tier = 0; tier < 3; tier++)
            fir.Lathe(
                    (size * (0.3f - 0.07f * tier), 0, color.Lit(1 + 0.14f * tier)),
                    (0, size * 0.42f, tips ?? color.Lit(0.72f + 0.26f * tier))
                )
                .Sides(6)
                .Faceted()
                .NoOutline()
                .Turn(0, 30 * tier, 0)
                .At(0, size * (0.16f + 0.21f * tier), 0);
        return fir;
    }

    public static Model Oak(Dice dice, Color leaves, float height = 2.9f)
    {
        var (oak, size) = (new Model(), height * dice.Between(0.85f, 1.15f));
        oak.Lathe(Props.Bark, (0.09f * size, 0), (0.06f * size, 0.4f * size)).Sides(4).NoOutline();
        // The crown starts at 0.34 of the size, below the trunk's end at 0.4, and is 0.38 * 1.75
        // tall, which brings the whole oak to about its size.
        oak.Add(Shrub(dice, leaves, size * 0.38f)).At(0, size * 0.34f, 0);
        return oak;
    }

    public static Model Shrub(Dice dice, Color leaves, float radius = 0.55f)
    {
        var (shrub, color) = (new Model(), dice.Vary(leaves, 0.1f));
        // All measures follow the radius, so a shrub is 1.75 radii tall at any size. Small ones
        // get 5 sides instead of 7, and a seed of its own gives each a different roughness.
        shrub
            .Lathe(
                color.Lit(1.18f),
                (radius * 0.6f, 0),
                (radius, radius * 0.65f),
                (radius * 0.72f, radius * 1.4f),
                (0, radius * 1.75f)
            )
            .Sides(radius < 0.7f ? 5 : 7)
            .Shade(color.Lit(0.72f))
            .Rough(radius * 0.1f, dice.Seed())
            .Faceted()
            .Outline(Foliage);
        return shrub;
    }

    public static Model Flowers(Dice dice, Color petals)
    {
        var patch = new Model();
        // The petals float 0.1 above the ground, so that they do not flicker against it.
        for (var i = 0; i < 3; i++)
            patch.Disc(0.13f, petals).Sides(4).At(dice.About(0.45f), 0.1f, dice.About(0.45f));
        return patch;
    }

    public static Model Sheep(Dice dice)
    {
        var (sheep, face) = (new Model(), Color.Hex(0x40344c));
        sheep
            .Ball(0.42f, Color.White)
            .Sides(6)
            .Rough(0.04f, dice.Seed())
            .Scale(1.3f, 1, 1)
            .Outline(Foliage)
            .At(0, 0.52f, 0);
        sheep.Ball(0.2f, face).Sides(5).NoOutline().At(0.6f, 0.55f, 0);
        // One box 0.4 deep stands for a pair of legs, and its mirror image for the other pair; the
        // head is at positive X.
        sheep.Box(0.1f, 0.3f, 0.4f, face).NoOutline().At(0.26f, 0.15f, 0).Mirrored();
        return sheep;
    }

    public static Model Lamp()
    {
        var (lamp, iron) = (new Model(), Color.Hex(0x4a4660));
        lamp.Lathe(iron, (0.14f, 0), (0.06f, 1.5f)).Sides(4);
        // The lit part begins at 1.45, inside the post's end at 1.5, and stops where the cap
        // starts.
        lamp.Lathe(Lamplight, (0.14f, 1.45f), (0.28f, 1.95f)).Sides(4).Glow();
        lamp.Lathe(iron, (0.34f, 1.95f), (0, 2.2f)).Sides(4);
        return lamp;
    }

    public static Model Flag(Color cloth, float height = 1.4f)
    {
        var flag = new Model();
        flag.Lathe(Props.Bark, (0.05f, 0), (0.05f, height)).Sides(4);
        // Lowering the cloth by its own 0.6 keeps its upper corner at the top of the pole for any
        // height.
        flag.Slab(0.05f, cloth, (0, 0), (0, 0.6f), (1.1f, 0.34f)).At(0, height - 0.6f, 0).Outline(Foliage);
        return flag;
    }

    public static Model Fountain()
    {
        var (fountain, stone, water) = (new Model(), Color.Hex(0xd0c8dc), Color.Hex(0x70d8f4));
        // The profile climbs the outer wall, crosses the rim and goes down inside. The water is
        // slightly wider than the inner radius of 1.4, so its edge is hidden in the stone.
        fountain.Lathe(stone, (1.7f, 0), (1.7f, 0.5f), (1.4f, 0.5f), (1.4f, 0.3f)).Sides(10).Faceted();
        fountain.Disc(1.42f, water).Sides(10).Glow(0.4f).At(0, 0.36f, 0);
        fountain.Lathe(stone, (0.34f, 0.3f), (0.2f, 1), (0.8f, 1.3f), (0, 1.3f)).Sides(8).Faceted();
        fountain
            .Lathe(Color.White, (0.66f, 1.32f), (0.16f, 1.45f), (0.28f, 2), (0, 2.2f))
            .Sides(7)
            .Shade(water)
            .Glow(0.5f)
            .NoOutline();
        return fountain;
    }

    /// <summary>A humped stone bridge along Z.</summary>
    public static Model Bridge(float length)
    {
        // Only the ends follow the length; the hump and feet are fixed out to 1.8 either side, so
        // the length must exceed 3.6 or the outline folds over itself. With the deck at land
        // height, the feet at -2 end just below the sea at -1.9.
        var (span, stone, end) = (new Model(), Color.Hex(0xc4b8c4), length / 2);
        span.Slab(
            2.2f,
            Color.Hex(0xe0cca8),
            (-end, 0.02f),
            (-1.5f, 0.6f),
            (1.5f, 0.6f),
            (end, 0.02f),
            (end, -2),
            (1.8f, -2),
            (1, -0.4f),
            (-1, -0.4f),
            (-1.8f, -2),
            (-end, -2)
        );
        foreach (var side in (float[])[-1.2f, 1.2f])
            span.Slab(0.3f, stone, (-end, 0), (-end, 0.5f), (-1.5f, 1.1f), (1.5f, 1.1f), (end, 0.5f), (end, 0))
                .At(0, 0, side);
        // The span is drawn along X, and wrapping it lets a single turn bring deck and both walls
        // round to Z.
        return new Model().With(bridge => bridge.Add(span).Turn(0, 90, 0));
    }

    public static Model Field(Color crop)
    {
        var field = new Model();
        field.Box(4.4f, 0.1f, 3.6f, Color.Hex(0x9c6c3c)).NoOutline();
        // Five rows, 0.82 apart, reach 1.64 + 0.32 = 1.96 from the middle and so stay on the bed,
        // which ends at 2.2.
        for (var row = -2; row <= 2; row++)
            field
                .Slab(3.2f, crop, (-0.32f, 0), (-0.2f, 0.45f), (0.2f, 0.45f), (0.32f, 0))
                .Shade(crop.Lit(0.8f))
                .Outline(0.5f)
                .At(row * 0.82f, 0, 0);
        return field;
    }

    public static Model Pier()
    {
        var pier = new Model();
        // Planks 0.66 deep at steps of 0.72 leave narrow gaps. They sink by 0.05 each, from 0.22
        // to -0.08, as the pier runs out towards negative Z.
        for (var plank = 0; plank < 7; plank++)
            pier.Box(1.7f, 0.16f, 0.66f, Timber.Lit(1 + plank % 2 * 0.12f))
                .Outline(Foliage)
                .At(0, 0.22f - plank * 0.05f, 2 - plank * 0.72f);
        foreach (var z in (float[])[-0.4f, -2.4f])
            pier.Cylinder(0.15f, 2.4f, Props.Bark).Sides(5).At(0.85f, -2, z).Mirrored();
        return pier;
    }

    /// <summary>A sailing boat that heads along X.</summary>
    public static Model Ship(Color stripe)
    {
        var ship = new Model();
        ship.Lathe(
                (0.6f, -0.1f, Props.Bark),
                (1, 0.75f, Timber),
                (0.85f, 0.75f, Timber.Lit(1.3f)),
                (0, 0.6f, Timber.Lit(1.15f))
            )
            .Sides(8)
            .Deform(p => new(p.X * 2.2f, p.Y * (1 + 0.6f * p.X * p.X), p.Z * 0.85f))
            .Faceted();
        // The flagpole doubles as the mast; at 4.2 its cloth hangs from 3.6 up, above the taller
        // sail's 3.5.
        ship.Add(Flag(stripe, 4.2f));
        ship.Slab(0.08f, Color.Hex(0xfff4dc), (-0.15f, 1.2f), (-0.15f, 3.5f), (-1.3f, 2.5f), (-1.9f, 1.3f)).Glow(0.3f);
        ship.Slab(0.08f, stripe, (0.15f, 1.3f), (0.15f, 3.2f), (1.8f, 1.35f));
        return ship;
    }

    /// <summary>
    /// Returns the model itself after building, where a chain that begins with Add would end in the
    /// added part.
    /// </summary>
    private static Model With(this Model model, Action<Model> build)
    {
        build(model);
        return model;
    }
}
