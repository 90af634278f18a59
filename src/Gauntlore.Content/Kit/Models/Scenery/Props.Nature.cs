/*
 * Builds natural props from lathed profiles, tubes, balls and discs; each method fills a fresh
 * model and returns it without placing it in a scene. Where a size is passed in, the parts are
 * fractions of it, so proportions hold at any scale. Variation comes from the caller's dice, so
 * adding or reordering a draw also changes what is drawn from the same dice later. Shapes apply
 * Shade, Rough, Glow and Deform in call order, but before scale, turn and position wherever those
 * stand in the chain.
 */
namespace Gauntlore.Content.Kit;

/// <summary>Ready-made things to stand in a <see cref="Scenery"/>, sized for figures a little over two units tall.</summary>
public static partial class Props
{
    public static readonly Color Bark = Color.Hex(0x7a4c32);
    public static readonly Color Stone = Color.Hex(0xa9a3ba);

    /// <summary>
    /// Both ink weights stay below a figure's 1, with the heavier one kept for rock and stumps.
    /// </summary>
    private const float Foliage = 0.62f;
    private const float Masonry = 0.85f;

    /// <param name="tips">The colour at the top of each tier, such as snow.</param>
    public static Model Pine(Dice dice, Color needles, float height = 6, Color? tips = null)
    {
        // The tree ends up about size tall, because the last tier starts at 0.70 of size and is
        // 0.30 tall. The default height gives 4.8 to 7.2.
        var (pine, color, size) = (new Model(), dice.Vary(needles, 0.1f), height * dice.Between(0.8f, 1.2f));
        pine.Lathe(Bark, (0.06f * size, 0), (0.04f * size, 0.25f * size))
            .Sides(6)
            .Shade(Bark.Lit(0.8f))
            .Outline(Foliage);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers start at 0.19, 0.36, 0.53 and 0.70 of size and their tips reach 0.55, 0.70,
            // 0.85 and 1.00, so each tip is buried in the tier above. Change these together with
            // the step in At, or gaps open.
            var (radius, tall) = (size * (0.29f - 0.055f * tier), size * (0.36f - 0.02f * tier));
            var shade = color.Lit(0.92f + 0.08f * tier);
            // The first ring is tucked in below the rim to form a dark underside. Tips replaces
            // the upper two colours only; without it, buried tips are darkened and just the
            // topmost is lit.
            pine.Lathe(
                    (radius * 0.85f, -0.03f * size, shade.Lit(0.6f)),
                    (radius, 0, shade.Lit(1.16f)),
                    (radius * 0.55f, tall * 0.36f, tips ?? shade.Lit(0.92f)),
                    (0, tall, tips ?? shade.Lit(tier == 3 ? 1.15f : 0.6f))
                )
                .Sides(8)
                .Rough(0.011f * size, dice.Seed())
                .Faceted()
                .Outline(Foliage)
                .Turn(dice.About(3), dice.About(180), dice.About(3))
                .At(0, size * (0.19f + 0.17f * tier), 0);
        }
        return pine;
    }

    public static Model RoundTree(Dice dice, Color leaves, float height = 5)
    {
        var (tree, size) = (new Model(), height * dice.Between(0.85f, 1.15f));
        tree.Lathe(Bark, (0.1f * size, 0), (0.06f * size, 0.08f * size), (0.045f * size, 0.55f * size))
            .Sides(7)
            .Outline(Foliage);
        // The trunk reaches 0.55 of size and the crown is set at 0.42, which hides the trunk's
        // open end among the leaves.
        tree.Add(Bush(dice, leaves, size * 0.3f)).At(0, size * 0.42f, 0);
        return tree;
    }

    public static Model Bush(Dice dice, Color leaves, float radius = 0.6f)
    {
        var (bush, color) = (new Model(), dice.Vary(leaves, 0.1f));
        Clump(radius, 9).At(0, radius * 0.85f, 0);
        for (var i = 0; i < 3; i++)
            Clump(radius * dice.Between(0.55f, 0.72f), 7)
                .At(Around(i, 3, radius * 0.8f) + Vector3.UnitY * radius * 0.4f);
        return bush;

        // Adds a ball to the bush and returns its shape so that the caller can still position it.
        // A new seed for each call keeps the clumps from sharing one pattern of dents.
        Shape Clump(float size, int sides) =>
            bush.Ball(size, color.Lit(1.16f))
                .Sides(sides)
                .Shade(color.Lit(0.68f))
                .Rough(size * 0.09f, dice.Seed())
                .Faceted()
                .Outline(Foliage);
    }

    public static Model DeadTree(Dice dice, Color bark, float height = 4)
    {
        var (tree, size) = (new Model(), height * dice.Between(0.8f, 1.2f));
        var trunk = Model.Curve(
            default,
            new(dice.About(0.2f) * size, size / 2, 0),
            new(dice.About(0.15f) * size, size, 0)
        );
        tree.Tube(0.085f * size, 0, bark, trunk).Shade(bark.Lit(0.7f)).Outline(Foliage);
        for (var i = 0; i < 3; i++)
        {
            // Taking the fork from the trunk's own curve keeps branches attached however it bends.
            // Integer division gives points 2, 2 and 3, so the curve needs at least four points.
            var (fork, reach) = (trunk[2 + i / 2], Around(i, 3, size * dice.Between(0.25f, 0.36f)));
            tree.Tube(
                    0.04f * size,
                    0,
                    bark,
                    Model.Curve(fork, fork + reach, fork + reach + Vector3.UnitY * size * 0.3f, 3)
                )
                .Sides(5)
                .Outline(Foliage);
        }
        return tree;
    }

    public static Model Rock(Dice dice, Color stone, float radius = 0.5f)
    {
        var (rock, size, color) = (new Model(), radius * dice.Between(0.7f, 1.3f), dice.Vary(stone));
        // The lowest ring lies below zero to sink the rock into uneven ground. Sizes under 0.25
        // get fewer sides and a thinner line: a radius of 0.3 can give 0.21 to 0.39, so it may
        // fall on either side.
        rock.Lathe(
                color,
                (size * 0.85f, -0.1f * size),
                (size, size * 0.35f),
                (size * 0.6f, size * 0.85f),
                (0, size * 0.95f)
            )
            .Sides(size < 0.25f ? 5 : 7)
            .Shade(color.Lit(0.72f))
            .Rough(size * 0.14f, dice.Seed())
            .Scale(1, dice.Between(0.75f, 1.1f), dice.Between(0.7f, 1))
            .Faceted()
            .Outline(size < 0.25f ? 0.5f : Masonry);
        return rock;
    }

    /// <summary>A jagged spike of rock: a stalagmite, or with a white cap and a large size a mountain.</summary>
    public static Model Peak(Dice dice, Color stone, float radius, float height, Color? cap = null)
    {
        var (peak, color, top) = (new Model(), dice.Vary(stone), height * dice.Between(0.8f, 1.2f));
        var tip = cap ?? color.Lit(1.12f);
        // The rings at 0.62 and 0.66 sit close together to give the cap a sharp lower edge. The
        // noise moves points by up to 0.15 of the radius in X and Z and half that in Y; adding top
        // * 9 makes peaks of different heights sample different noise.
        peak.Lathe(
                (radius, -0.05f * top, color.Lit(0.72f)),
                (radius * 0.66f, top * 0.33f, color),
                (radius * 0.38f, top * 0.62f, color),
                (radius * 0.35f, top * 0.66f, tip),
                (0, top, tip)
            )
            .Sides(7)
            .Deform(p =>
                p
                + new Vector3(1, 0.5f, 1)
                    * radius
                    * 0.3f
                    * (Scenery.Blotches(new(p.X + top * 9, p.Z + p.Y), radius / 2) - 0.5f)
            )
            .Faceted()
            .Outline(Masonry);
        return peak;
    }

    public static Model Crystals(Dice dice, Color color, float height = 1.2f)
    {
        var cluster = new Model();
        for (var i = 0; i < 4; i++)
        {
            // Crystal 0 stands tall and almost upright. The others lean about 31 degrees, and
            // index 3 wraps round to 20 degrees, so they remain evenly spaced at 140, 260 and 20.
            var (size, outward) = (
                height * (i == 0 ? 1 : dice.Between(0.45f, 0.7f)),
                Around(i, 3, i == 0 ? 0.05f : 0.6f)
            );
            // Glow follows Shade because it writes one alpha over all points, keeping the glow
            // even from base to tip.
            cluster
                .Lathe(Color.Lerp(color, Color.White, 0.5f), (0.12f * size, 0), (0.19f * size, 0.72f * size), (0, size))
                .Sides(5)
                .Shade(color.Lit(0.7f))
                .Glow(0.55f)
                .Faceted()
                .Outline(Foliage)
                .Toward(outward.X, 1, outward.Z)
                .At(outward * 0.2f * height);
        }
        return cluster;
    }

    public static Model Grass(Dice dice, Color color, float height = 0.36f)
    {
        var (tuft, shade) = (new Model(), dice.Vary(color, 0.12f));
        for (var i = 0; i < 3; i++)
        {
            // One vector sets both lean and offset, so blades that tilt further also stand further
            // out; 0.5 leans about 27 degrees.
            var outward = Around(i, 3, dice.Between(0.15f, 0.5f));
            tuft.Lathe(shade.Lit(1.25f), (height * 0.15f, 0), (0, height * dice.Between(0.7f, 1.3f)))
                .Sides(3)
                .Shade(shade.Lit(0.85f))
                .Glow(0.5f)
                .NoOutline()
                .Toward(outward.X, 1, outward.Z)
                .At(outward * height * 0.5f);
        }
        return tuft;
    }

    public static Model Flower(Dice dice, Color petals)
    {
        var (flower, height) = (new Model(), dice.Between(0.2f, 0.34f));
        flower.Lathe(Color.Hex(0x4c8c34), (0.025f, 0), (0, height)).Sides(3).NoOutline();
        // The head is tilted about its own centre and then lifted, so it stays on the stem's end.
        flower
            .Lathe((0.11f, 0.02f, petals), (0.04f, 0, petals), (0, 0.03f, Color.Hex(0xffb020)))
            .Sides(5)
            .Glow(0.5f)
            .NoOutline()
            .Turn(dice.About(20), 0, 0)
            .At(0, height, 0);
        return flower;
    }

    public static Model Mushroom(Dice dice, Color cap, float height = 0.4f, float glow = 0)
    {
        var (mushroom, size, cream) = (new Model(), height * dice.Between(0.7f, 1.3f), Color.Hex(0xf6e6c8));
        mushroom.Lathe(cream, (0.22f * size, 0), (0.15f * size, 0.7f * size)).Sides(6).Outline(Foliage);
        mushroom
            .Dome(0.55f * size, cap.Lit(1.1f))
            .Sides(9)
            .Shade(cap.Lit(0.85f))
            .Glow(glow)
            .Scale(1, 0.75f, 1)
            .At(0, 0.6f * size, 0)
            .Outline(Foliage);
        for (var i = 0; i < 4; i++)
        {
            var outward = Around(i, 4, 0.34f * size);
            // With a round dome, the flattened cap's surface here is at about 0.924 of size, so
            // 0.93 leaves the spots just above it. The direction roughly follows the cap's slope;
            // adjust both if the cap's scale changes.
            mushroom
                .Disc(0.1f * size, cream)
                .Sides(6)
                .Glow(glow)
                .Toward(outward.X, 0.55f * size, outward.Z)
                .At(outward + Vector3.UnitY * 0.93f * size);
        }
        return mushroom;
    }

    public static Model Stump(float radius = 0.45f)
    {
        var (stump, heart) = (new Model(), Color.Hex(0xe0b878));
        // Two rings share the top height so that the cut face shows a flat rim of bark around the
        // heartwood.
        stump
            .Lathe(
                (radius * 1.3f, 0, Bark.Lit(0.8f)),
                (radius, radius * 0.35f, Bark),
                (radius * 0.95f, radius, Bark),
                (radius * 0.8f, radius, heart),
                (0, radius, heart.Lit(0.85f))
            )
            .Sides(8)
            .Faceted()
            .Outline(Masonry);
        return stump;
    }

    public static Model Cloud(Dice dice, float length = 4)
    {
        var cloud = new Model();
        for (var i = -2; i <= 2; i++)
        {
            // Puffs shrink from 0.24 of the length in the middle to 0.14 at the ends, before the
            // random factor, while their centres stay 0.2 apart.
            var size = length * (0.24f - 0.05f * Math.Abs(i)) * dice.Between(0.9f, 1.15f);
            cloud
                .Ball(size, Color.White)
                .Sides(10)
                .Glow(0.55f)
                .NoOutline()
                .Scale(1, 0.72f, 1)
                .At(i * length * 0.2f, size * 0.5f, dice.About(length * 0.08f));
        }
        return cloud;
    }

    /// <summary>
    /// A level offset at equal angles about the up axis, starting 20 degrees from +Z: a count of 3
    /// gives 20, 140 and 260. An index past the count wraps round.
    /// </summary>
    private static Vector3 Around(int index, int count, float radius) =>
        Quaternion.Euler(0, 360f * index / count + 20, 0).Rotate(Vector3.UnitZ * radius);
}
