/*
 * Builds man-made props, each as a new Model that the method fills with shapes and returns for the
 * caller to place. Methods that take a Dice draw from it as they go, so an added, skipped or moved
 * roll changes what later props get from the same Dice; the others give the same shape for the
 * same arguments. House and Tower set Doorway panels into their walls, and several props reach a
 * little below Y = 0 so that no gap shows at the ground.
 */
namespace Gauntlore.Content.Kit;

// Whatever has a front turns it to -Z, where the camera is.
public static partial class Props
{
    private static readonly Color Iron = Color.Hex(0x4a4660);
    private static readonly Color Gilt = Color.Hex(0xf2c14e);
    private static readonly Color Plank = Color.Hex(0xa9743f);
    private static readonly Color Lamplight = Color.Hex(0xffd978);

    /// <summary>A column on a plinth; a broken one ends in a jagged top instead of a capital.</summary>
    public static Model Pillar(Dice dice, Color stone, float height = 3.4f, bool broken = false)
    {
        // One varied colour serves the whole column, so its drums differ by shade alone. The seed
        // roughens the plinth and also picks the line of the break.
        var (pillar, color, seed) = (new Model(), dice.Vary(stone, 0.04f), dice.Seed());
        pillar.Box(1.25f, 0.24f, 1.25f, color.Lit(0.88f)).Rough(0.025f, seed).At(0, 0.11f, 0).Outline(Masonry);
        Drum(0.22f, color.Lit(0.95f), (0.56f, 0), (0.56f, 0.12f), (0.42f, 0.22f));

        // Drums fill the space from the base at 0.4 up to the height: 3.4 gives three drums of 1,
        // and 1.3 gives one of 0.9. The height must be well above 0.4, or the drums have no room
        // for their bevels.
        var drums = Math.Max(1, (int)(height / 1.1f));
        var tall = (height - 0.4f) / drums;
        for (var i = 0; i < drums; i++)
        {
            var radius = 0.44f - 0.015f * i;
            var drum = Drum(
                0.4f + i * tall,
                color.Lit(0.94f + 0.04f * i),
                (radius - 0.04f, 0),
                (radius, 0.04f),
                (radius, tall - 0.04f),
                (radius - 0.04f, tall),
                (0, tall)
            );
            // Moves just the upper half of the last drum, so its foot still meets the drum below.
            // The X term tilts the break, by 0.18 up or down at 0.4 from the axis. Noise is
            // sampled by direction alone, so bevel and rim points at one angle shift together.
            if (broken && i == drums - 1)
                drum.Deform(p =>
                    p.Y < tall / 2
                        ? p
                        : p with
                        {
                            Y =
                                p.Y
                                + p.X * 0.45f
                                + 0.4f
                                    * (
                                        Scenery.Blotches(new Vector2(p.X, p.Z).Normalized + new Vector2(seed), 0.4f)
                                        - 0.6f
                                    ),
                        }
                );
        }
        if (!broken)
        {
            // Sinks 0.05 into the top drum to hide the joint. With the slab above it, an unbroken
            // pillar ends 0.4 over the height asked for.
            Drum(height - 0.05f, color, (0.4f, 0), (0.56f, 0.16f), (0.56f, 0.24f));
            pillar
                .Box(1.2f, 0.22f, 1.2f, color.Lit(1.06f))
                .Rough(0.025f, seed)
                .At(0, height + 0.29f, 0)
                .Outline(Masonry);
        }
        return pillar;

        // Each call rolls its own small turn, which sets the flat sides of neighbouring drums out
        // of line.
        Shape Drum(float y, Color shade, params (float, float)[] profile) =>
            pillar.Lathe(shade, profile).Sides(8).Faceted().Outline(Masonry).Turn(0, dice.About(6), 0).At(0, y, 0);
    }

    /// <summary>A wall along X of blocks in staggered courses. <paramref name="ruin"/> is how much of its top has fallen.</summary>
    public static Model Wall(Dice dice, Color stone, float length, float height, float ruin = 0, float block = 1.1f)
    {
        var wall = new Model();
        // Blocks are about half as tall as they are long, and both sizes stretch to fit exactly. A
        // wall of 3.3 by 2.2 with blocks of 1.1 gets three across and four courses of 0.55.
        var (across, courses) = (
            Math.Max(1, Maths.RoundToInt(length / block)),
            Math.Max(1, Maths.RoundToInt(height / block * 2))
        );
        var (width, tall, seed) = (length / across, height / courses, dice.Seed());
        // Odd courses start one block early, to fill the gap that their half-block shift leaves on
        // the left.
        for (var course = 0; course < courses; course++)
        for (var i = -(course % 2); i < across; i++)
        {
            // In an odd course of that 3.3 wall, the first block would run from -0.55 to 0.55 and
            // the last from 2.75 to 3.85. Clamping cuts them to half blocks, which keeps both ends
            // straight.
            var start = (i + course % 2 / 2f) * width;
            var (left, right) = (MathF.Max(start, 0), MathF.Min(start + width, length));
            // The bottom course stays, and a ruin of 0 drops nothing. With four courses, a ruin of
            // 0.45 and a blotch value of 0.5, the limit is 2.2, so course 3 falls. The sample
            // depends on the place along the wall and not on the course. A dropped block rolls no
            // dice, so changing the ruin also changes the look of later blocks.
            if (course > 0 && course >= courses * (1 - ruin * 2 * Scenery.Blotches(new(left + right, seed), 5)))
                continue;
            // The small cuts in length and height leave visible joints, and the varying depth
            // keeps the face uneven. Subtracting the length centres the wall on X = 0.
            wall.Box(
                    right - left - 0.04f,
                    tall - 0.03f,
                    block * dice.Between(0.55f, 0.62f),
                    dice.Vary(stone, 0.09f).Lit(0.88f + 0.14f * course / courses)
                )
                .At((left + right - length) / 2, (course + 0.5f) * tall, 0)
                .Outline(Foliage);
        }
        return wall;
    }

    /// <summary>A round arch of wedge stones on two piers; <paramref name="width"/> is the opening's.</summary>
    public static Model Arch(Dice dice, Color stone, float width = 2.4f, float height = 3.6f)
    {
        // Must be odd, so that one wedge sits in the middle as the keystone.
        const int Wedges = 7;
        var (arch, inner) = (new Model(), width / 2);
        // The curve is a half circle, so the piers end half a width below the crown of the
        // opening. By default that is 3.6 - 1.2 = 2.4, and the height must exceed half the width.
        var spring = height - inner;
        for (var i = 0; i < 3; i++)
            arch.Box(i == 0 ? 0.8f : 0.62f, spring / 3 - 0.03f, 0.8f, dice.Vary(stone))
                .At(inner + 0.3f, spring * (i + 0.5f) / 3, 0)
                .Mirrored()
                .Outline(Masonry);
        for (var i = 0; i < Wedges; i++)
        {
            var outer = inner + (i == Wedges / 2 ? 0.85f : 0.62f);
            // Each wedge gives up 2% of its angle at either side, which leaves a joint between
            // stones.
            var (from, to) = (MathF.PI * (i + 0.02f) / Wedges, MathF.PI * (i + 0.98f) / Wedges);
            arch.Slab(0.85f, dice.Vary(stone), On(from, inner), On(from, outer), On(to, outer), On(to, inner))
                .At(0, spring, 0)
                .Outline(Masonry);
        }
        return arch;

        // Angle 0 lies at +X and pi at -X, so the wedges run from the right pier over to the left
        // one.
        static (float, float) On(float angle, float radius) => (MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A bowl of fire on a stand. Give it a <see cref="Scenery.LightPool"/>.</summary>
    public static Model Brazier(Color fire, float height = 1.2f)
    {
        var brazier = new Model();
        // The last point closes the bowl 0.03 below its rim.
        brazier
            .Lathe(
                Iron,
                (0.36f, 0),
                (0.3f, 0.1f),
                (0.1f, 0.22f),
                (0.09f, height - 0.35f),
                (0.42f, height - 0.1f),
                (0.46f, height),
                (0, height - 0.03f)
            )
            .Sides(8)
            .Faceted();
        // Flame 0 is full size in the middle; the other three are smaller and stand 0.2 out. They
        // start 0.05 below the rim, which hides their feet in the bowl.
        for (var i = 0; i < 4; i++)
            brazier
                .Lathe(
                    (0.14f, 0, Color.Lerp(fire, Color.White, 0.6f)),
                    (0.24f, 0.2f, Color.Lerp(fire, Lamplight, 0.4f)),
                    (0.1f, 0.52f, fire),
                    (0, 0.85f, fire.Lit(0.85f))
                )
                .Sides(6)
                .Glow()
                .NoOutline()
                .Scale(i == 0 ? 1 : 0.6f)
                .At(Around(i, 3, i == 0 ? 0 : 0.2f) + Vector3.UnitY * (height - 0.05f));
        return brazier;
    }

    public static Model Banner(Color cloth, float height = 3)
    {
        var banner = new Model();
        banner.Cylinder(0.05f, height, Bark).Outline(Masonry);
        banner.Cone(0.09f, 0.28f, Gilt).At(0, height, 0).Outline(Masonry);
        // Bar, cloth and emblem each sit further towards -Z than the one before, so that the
        // emblem's face stands 0.025 proud of the cloth.
        banner.Box(1, 0.07f, 0.07f, Bark).At(0, height - 0.2f, -0.05f).Outline(Masonry);
        // The raised middle point cuts the swallowtail. The tails hang to 1.7 below the pole's
        // top, so a shorter pole would put them in the ground.
        banner
            .Slab(0.04f, cloth, (-0.4f, 0), (0.4f, 0), (0.4f, -1.5f), (0, -1.2f), (-0.4f, -1.5f))
            .Shade(cloth.Lit(0.75f))
            .At(0, height - 0.2f, -0.1f)
            .Outline(Masonry);
        banner.Box(0.3f, 0.3f, 0.03f, Gilt).Turn(0, 0, 45).At(0, height - 0.75f, -0.13f).NoOutline();
        return banner;
    }

    public static Model Fence(Dice dice, float length = 3)
    {
        // There is one post more than there are gaps: a length of 3 gives two gaps and posts at
        // -1.5, 0 and 1.5. At least one gap is kept, which also avoids a division by zero below.
        var (fence, gaps) = (new Model(), Math.Max(1, (int)(length / 1.1f)));
        for (var i = 0; i <= gaps; i++)
            fence
                .Box(0.16f, 1, 0.16f, dice.Vary(Plank.Lit(0.85f)))
                .Turn(dice.About(4), 0, dice.About(4))
                .At(length * ((float)i / gaps - 0.5f), 0.45f, 0)
                .Outline(Masonry);
        // Rails run 0.2 past the end posts and overlap their front faces slightly, so no gap opens
        // between them.
        foreach (var y in (float[])[0.35f, 0.72f])
            fence
                .Box(length + 0.4f, 0.14f, 0.06f, dice.Vary(Plank))
                .Turn(0, 0, dice.About(1.5f))
                .At(0, y, -0.1f)
                .Outline(Masonry);
        return fence;
    }

    public static Model Barrel()
    {
        var barrel = new Model();
        barrel
            .Lathe(Plank, (0.33f, 0), (0.42f, 0.28f), (0.42f, 0.62f), (0.33f, 0.9f), (0, 0.87f))
            .Faceted()
            .Outline(Masonry);
        // The hoops are 0.01 wider than the barrel's belly, enough to keep them outside the
        // staves.
        foreach (var y in (float[])[0.22f, 0.6f])
            barrel.Lathe(Iron, (0.43f, y), (0.43f, y + 0.08f)).NoOutline();
        return barrel;
    }

    public static Model Gravestone(Dice dice, Color stone)
    {
        // The stone and its mark form a model of their own, so that one tilt and one scale move
        // them together.
        var (grave, slab, color) = (new Model(), new Model(), dice.Vary(stone));
        slab.Slab(0.2f, color, (-0.36f, -0.1f), (-0.38f, 0.75f), (-0.2f, 1), (0.2f, 1), (0.38f, 0.75f), (0.36f, -0.1f))
            .Shade(color.Lit(0.75f))
            .Outline(Masonry);
        // Slightly thicker than the stone, so the diamond shows on both faces.
        slab.Box(0.2f, 0.2f, 0.22f, color.Lit(0.6f)).Turn(0, 0, 45).At(0, 0.62f, 0).NoOutline();
        grave.Add(slab).Turn(dice.About(8), 0, dice.About(8)).Scale(dice.Between(0.85f, 1.2f));
        return grave;
    }

    /// <summary>A cottage with its gable, door and lit windows to the front.</summary>
    public static Model House(Color walls, Color roof, float width = 2.4f, float height = 1.5f, float depth = 2.4f)
    {
        var (house, half, front) = (new Model(), width / 2, -depth / 2);
        // The gable rises 0.9 for each 1 across: by default from 1.5 to 2.58.
        var ridge = height + half * 0.9f;
        house
            .Slab(depth, walls, (-half, -0.2f), (-half, height), (0, ridge), (half, height), (half, -0.2f))
            .Shade(walls.Lit(0.85f));
        // Half a roof, mirrored for the other slope. Its underside starts 0.03 below the ridge and
        // cuts just into the walls' corners, which leaves no slit, and the extra depth makes eaves
        // of 0.2 at front and back.
        house
            .Slab(
                depth + 0.4f,
                roof.Lit(1.1f),
                (0, ridge - 0.03f),
                (0, ridge + 0.22f),
                (half + 0.32f, height - 0.1f),
                (half + 0.22f, height - 0.25f)
            )
            .Shade(roof.Lit(0.85f))
            .Mirrored();
        house.Box(0.34f, 0.9f, 0.34f, Stone).At(half * 0.5f, ridge - 0.15f, depth * 0.2f);
        house.Box(0.14f, height, 0.14f, Bark).At(half - 0.04f, height / 2 - 0.1f, front + 0.04f).Mirrored().NoOutline();
        house.Box(width, 0.12f, 0.06f, Bark).At(0, height - 0.1f, front).NoOutline();
        // Panels are centred on the front wall's plane, so half their 0.08 thickness shows. The
        // same holds for the windows.
        house.Add(Doorway(Bark.Lit(0.8f), 0.55f, height * 0.68f)).At(0, 0, front);
        house.Add(Doorway(Lamplight, 0.32f, 0.45f)).Glow().At(half * 0.58f, height * 0.35f, front).Mirrored();
        house.Add(Doorway(Lamplight, 0.3f, 0.4f)).Glow().At(0, height + 0.12f, front);
        return house;
    }

    /// <summary>A round tower under a pointed roof, or with battlements when it has none.</summary>
    public static Model Tower(Color stone, Color? roof, float radius = 0.9f, float height = 3.4f)
    {
        var tower = new Model();
        tower
            .Lathe(
                stone,
                (radius * 1.12f, -0.2f),
                (radius * 0.92f, height - 0.55f),
                (radius * 1.15f, height - 0.35f),
                (radius * 1.15f, height),
                (0, height)
            )
            .Shade(stone.Lit(0.8f))
            .Faceted();
        // The wall tapers: at this height its radius is by default about 0.99 of the one given, so
        // the panel's face stands just outside it.
        tower.Add(Doorway(Lamplight, radius * 0.35f, radius * 0.6f)).Glow().At(0, height * 0.52f, -radius * 0.98f);
        if (roof is { } tiles)
            tower
                .Lathe(
                    tiles.Lit(1.15f),
                    (radius, -0.05f),
                    (radius * 1.4f, 0),
                    (radius * 0.6f, radius),
                    (0, radius * 2.4f)
                )
                .Shade(tiles.Lit(0.85f))
                .Faceted()
                .At(0, height, 0);
        // Runs only without a roof. The blocks reach slightly below the tower's top so that they
        // don't float.
        for (var i = 0; roof == null && i < 6; i++)
            tower
                .Box(radius * 0.55f, radius * 0.45f, radius * 0.3f, stone)
                .Turn(0, 60 * i + 20, 0)
                .At(Around(i, 6, radius * 0.96f) + Vector3.UnitY * (height + radius * 0.2f));
        return tower;
    }

    /// <summary>A round-topped panel to set into a wall, as a door or a window.</summary>
    public static Model Doorway(Color color, float width, float height)
    {
        // The origin is the middle of the bottom edge, so callers place a panel by its sill. Two
        // cut corners stand in for the round top, and the height includes them; it must exceed
        // 0.35 of the width for the sides to have any length.
        var (panel, x) = (new Model(), width / 2);
        panel
            .Slab(
                0.08f,
                color,
                (-x, 0),
                (-x, height - x * 0.7f),
                (-x * 0.5f, height),
                (x * 0.5f, height),
                (x, height - x * 0.7f),
                (x, 0)
            )
            .Outline(Foliage);
        return panel;
    }
}
