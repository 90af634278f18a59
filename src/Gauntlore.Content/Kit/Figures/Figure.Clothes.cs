/*
 * Dresses a figure by hanging simple shapes on its bones, with each public method returning the
 * figure so that calls chain. Coordinates are local to the bone: limbs run from the joint at 0
 * down to negative Y, and +Z is the front. OnBothSides runs a builder for the left and right,
 * passing a factor that mirrors offsets and tilts. Limb thickness is worked out from the physique,
 * so neighbouring parts must use the same girth to meet cleanly.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Figure
{
    /// <summary>A torso in cloth, with a short skirt over the hips.</summary>
    public Figure Tunic(Color color)
    {
        Chest(color);
        return Skirt(color.Darker(0.12f));
    }

    public Figure Chest(Color color)
    {
        // The pairs are radius and height, listed from bottom to top. The profile begins and ends
        // at radius 0, which closes the shape at both ends.
        Torso
            .Lathe(
                color,
                (0, -0.1f),
                (0.27f, -0.04f),
                (0.29f, 0.1f),
                (0.34f, 0.36f),
                (0.3f, 0.53f),
                (0.14f, 0.63f),
                (0, 0.64f)
            )
            .Sides(12)
            .Shade(color.Darker(0.2f));
        return this;
    }

    public Figure Belly(Color color, float radius = 0.3f)
    {
        Torso.Ball(radius, color).Sides(12).Scale(1, 0.85f, 1.05f).At(0, 0.17f, 0.1f).Shade(color.Darker(0.15f));
        return this;
    }

    public Figure Skirt(Color color, float length = 0.2f)
    {
        // The hem lies at -length, but the centre of the underside is 0.05 higher, so the skirt
        // looks hollow from below. With the default 0.2 the hem is at -0.2 and the centre at
        // -0.15.
        Hips.Lathe(color, (0, -length + 0.05f), (0.37f, -length), (0.34f, -length / 3), (0.28f, 0.12f), (0, 0.12f))
            .Sides(12)
            .Shade(color.Darker(0.18f));
        return this;
    }

    /// <summary>A skirt with a torn hem.</summary>
    public Figure Rags(Color color)
    {
        // Only points below -0.15 move, which means the hem at -0.19 and not the waist or the
        // underside's centre. The cosine has seven waves round the body, so with 14 even sides
        // neighbouring corners are half a wave apart and move opposite ways. Change the 14 and the
        // 7 together.
        Hips.Lathe(color, (0, -0.1f), (0.36f, -0.19f), (0.33f, -0.03f), (0.28f, 0.12f), (0, 0.12f))
            .Sides(14)
            .Deform(p => p.Y < -0.15f ? p with { Y = p.Y + 0.07f * MathF.Cos(7 * MathF.Atan2(p.X, p.Z)) } : p)
            .Shade(color.Darker());
        return this;
    }

    /// <summary>A gown to the ankles, with wide sleeves.</summary>
    public Figure Robe(Color color, Color trim)
    {
        Chest(color);
        var low = color.Darker(0.22f);
        // Here every point carries its own colour. The pairs at -0.38 and -0.375 nearly coincide,
        // which gives a crisp edge between trim and cloth instead of a long blend.
        Hips.Lathe(
                (0, -0.42f, low),
                (0.5f, -0.47f, trim),
                (0.475f, -0.38f, trim),
                (0.473f, -0.375f, low),
                (0.36f, -0.1f, color),
                (0.28f, 0.12f, color),
                (0, 0.12f, color)
            )
            .Sides(14);
        return OnBothSides(
            (side, _) =>
            {
                On(Bones.Arm(side)).Limb(default, new(0, -Segment, 0), 0.115f, 0.105f, color);
                // The sleeve widens from 0.1 near the elbow to 0.185 at its mouth, which ends 0.03
                // short of the wrist so that the fist shows.
                On(Bones.Forearm(side))
                    .Lathe(
                        (0, -Segment + 0.08f, low),
                        (0.185f, -Segment + 0.03f, trim),
                        (0.165f, -Segment + 0.09f, trim),
                        (0.163f, -Segment + 0.095f, color),
                        (0.1f, 0.02f, color),
                        (0, 0.06f, color)
                    );
                // The robe brings its own arms and hands, so adding Arms as well would put a
                // second set on the same bones.
                Fist(side, skin);
            }
        );
    }

    public Figure Belt(Color color, Color? buckle = null)
    {
        // The radius must clear the skirt beneath: a default skirt is about 0.306 wide at this
        // height, against 0.325 here. The buckle's 0.095 is the middle of the band, 0.04 plus half
        // of 0.11.
        Hips.Cylinder(0.325f, 0.31f, 0.11f, color).Sides(12).At(0, 0.04f, 0).Outline(0.7f);
        Hips.Box(0.15f, 0.14f, 0.05f, buckle ?? Dyes.Gold).At(0, 0.095f, 0.325f).Outline(0.6f);
        return this;
    }

    /// <summary>A panel of cloth down the front, with an emblem.</summary>
    public Figure Tabard(Color color, Color emblem)
    {
        // The flattened ball reaches about 0.25 + 0.25 * 0.56 = 0.39 forward, so the emblem sits
        // at 0.392 to stay just in front of it. Move the two together.
        Torso.Ball(0.25f, color).Sides(10).Scale(0.88f, 1.05f, 0.56f).Turn(6, 0, 0).At(0, 0.28f, 0.25f).Outline(0.6f);
        Torso
            .Slab(0.04f, emblem, (0, -0.13f), (-0.095f, 0), (0, 0.13f), (0.095f, 0))
            .Turn(4, 0, 0)
            .At(0, 0.31f, 0.392f)
            .Outline(0.5f);
        Hips.Slab(0.03f, color, (-0.14f, 0), (0.14f, 0), (0.15f, -0.28f), (0, -0.37f), (-0.15f, -0.28f))
            .Turn(-14, 0, 0)
            .At(0, 0.06f, 0.325f)
            .Outline(0.6f);
        return this;
    }

    /// <summary>A strap from the right shoulder to the left hip.</summary>
    public Figure Baldric(Color color)
    {
        // This is a whole tilted disc, not a strip. The chest, at most 0.34 in radius, hides all
        // but the rim of its 0.352.
        Torso
            .Cylinder(0.352f, 0.09f, color)
            .Sides(12)
            .Scale(1.1f, 1, 1)
            .Turn(0, 0, 38)
            .At(0.02f, 0.27f, 0)
            .Outline(0.6f);
        return this;
    }

    /// <summary>A short cloak round the shoulders.</summary>
    public Figure Mantle(Color color)
    {
        Torso
            .Lathe(color, (0.3f, 0.42f), (0.47f, 0.37f), (0.42f, 0.54f), (0.18f, 0.68f))
            .Sides(12)
            .Shade(color.Darker(0.15f));
        return this;
    }

    public Figure Cape(Color color, float length = 1.05f)
    {
        var (width, depth) = (physique.Width, physique.Width * 0.42f);
        // The deformation flattens the front half to a quarter of its depth and pushes points
        // backwards the lower they lie: at the default hem, -1.05 * 0.35 is about 0.37 back. The
        // cosine adds six folds that deepen towards the hem, because it too is multiplied by Y.
        On(Bones.Cape)
            .Lathe(color, (0, -length + 0.12f), (0.52f, -length), (0.42f, -length * 0.45f), (0.3f, -0.05f), (0, 0.05f))
            .Sides(12)
            .Deform(p =>
                p with
                {
                    Z = p.Z * (p.Z > 0 ? 0.25f : 1) + p.Y * 0.35f + p.Y * 0.1f * MathF.Cos(6 * MathF.Atan2(p.X, p.Z)),
                }
            )
            .Scale(width, physique.Torso, depth)
            .Shade(color.Darker(0.3f));
        // The collar hangs on the torso rather than the cape bone, so it stays at the neck when
        // the cape swings.
        Torso.Ring(0.23f, 0.075f, color).Sides(10).Turn(8, 0, 0).At(0, 0.58f, 0);
        return this;
    }

    public Figure Quiver(Color color, Color fletching)
    {
        // Built upright in a model of its own, so that a single turn and offset places the case,
        // rim and arrows together.
        var quiver = new Model();
        quiver.Cylinder(0.1f, 0.13f, 0.62f, color).Sides(8);
        quiver.Cylinder(0.145f, 0.07f, color.Lighter()).Sides(8).At(0, 0.57f, 0);
        for (var i = -1; i <= 1; i++)
            quiver
                .Blade(0.13f, 0.3f, fletching)
                .Turn(0, 70 + i * 40, i * 12)
                .At(-i * 0.05f, 0.66f, i * 0.03f)
                .Outline(0.6f);
        Torso.Add(quiver).Turn(-14, 0, -36).At(0, 0, -0.44f);
        return this;
    }

    /// <summary>Bare arms, unless colours are given.</summary>
    public Figure Arms(Color? sleeve = null, Color? bracer = null, Color? glove = null) =>
        OnBothSides(
            (side, _) =>
            {
                // The upper arm ends and the forearm begins at 0.92 of this girth, which hides the
                // elbow joint. Keep those two factors equal.
                var girth = 0.095f * physique.ArmGirth;
                On(Bones.Arm(side)).Limb(default, new(0, -Segment, 0), girth * 1.15f, girth * 0.92f, sleeve ?? skin);
                On(Bones.Forearm(side))
                    .Limb(default, new(0, -Segment + 0.05f, 0), girth * 0.92f, girth, sleeve ?? skin);
                // The cuff starts at 1.15 of the girth, wider than the forearm's thickest point,
                // so it encloses the sleeve instead of cutting through it.
                if (bracer is { } cuff)
                    On(Bones.Forearm(side))
                        .Cylinder(girth * 1.15f, girth * 1.35f, Segment * 0.62f, cuff)
                        .Sides(8)
                        .At(0, -Segment * 0.85f, 0);
                Fist(side, glove ?? skin);
            }
        );

    /// <summary>Bare legs and feet, unless colours are given.</summary>
    public Figure Legs(Color? trousers = null, Color? boots = null) =>
        OnBothSides(
                (side, _) =>
                {
                    var girth = 0.11f * physique.LegGirth;
                    var down = new Vector3(0, -Bones.LegSegment, 0);
                    On(Bones.Thigh(side)).Limb(default, down, girth * 1.15f, girth, trousers ?? skin);
                    // Trousers colour only the thigh: the shin is boot leather when boots are
                    // given and bare skin otherwise. The two boot points at -0.1 share a height,
                    // which makes a flat step under the cuff.
                    var shin = On(Bones.Shin(side));
                    if (boots is { } leather)
                        shin.Lathe(
                                leather,
                                (girth, -0.3f),
                                (girth, -0.1f),
                                (girth * 1.3f, -0.1f),
                                (girth * 1.35f, 0),
                                (0, 0)
                            )
                            .Sides(8);
                    else
                        shin.Limb(default, down, girth, girth * 0.85f, skin);
                }
            )
            .Feet(boots ?? skin);

    /// <summary>Feet without legs, to show under a robe.</summary>
    public Figure Feet(Color color) =>
        OnBothSides(
            (side, _) =>
                On(Bones.Foot(side))
                    .Dome(0.1f + 0.044f * physique.LegGirth, color)
                    .Sides(9)
                    .Scale(1, 1.25f, 1.55f)
                    .At(0, -Bones.AnkleHeight, 0.07f)
        );

    /// <param name="only">One shoulder instead of both.</param>
    public Figure Pauldrons(Color color, Color trim, bool spiked = false, Side? only = null) =>
        OnBothSides(
            (side, outward) =>
            {
                // Leaving early skips the unwanted shoulder; a null lets both through.
                if (only != null && only != side)
                    return;

                var radius = 0.08f + 0.11f * physique.ArmGirth;
                var plate = new Model();
                plate.Lathe(
                    (0, 0, trim),
                    (radius * 1.08f, 0, trim),
                    (radius, radius * 0.26f, trim),
                    (radius * 0.98f, radius * 0.28f, color),
                    (radius * 0.68f, radius * 0.78f, color),
                    (0, radius, color)
                );
                if (spiked)
                    plate.Cone(radius * 0.3f, radius * 1.1f, Dyes.Bone).At(0, radius * 0.85f, 0);
                // The outward factor flips the tilt and the sideways offset, so the plates mirror
                // each other.
                On(Bones.Arm(side)).Add(plate).Turn(0, 0, -26 * outward).At(0.03f * outward, -0.03f, 0);
            }
        );

    public Figure Tail(Color color, float length = 0.9f)
    {
        // The curve's points scale with length but the 0.13 thickness at the root does not, so a
        // longer tail looks thinner.
        On(Bones.Tail)
            .Tube(
                0.13f,
                0,
                color,
                Model.Curve(default, new Vector3(0, -0.55f, -0.7f) * length, new Vector3(0, 0.2f, -1) * length)
            );
        return this;
    }

    /// <summary>Leathery wings, which beat by themselves.</summary>
    public Figure Wings(Color color, float span = 1) =>
        OnBothSides(
            (side, outward) =>
                On(Bones.Wing(side))
                    .Slab(
                        0.04f,
                        color,
                        (0, 0.1f),
                        (0.45f, 0.62f),
                        (1.1f, 0.4f),
                        (0.82f, 0.2f),
                        (0.85f, -0.12f),
                        (0.55f, -0.02f),
                        (0.42f, -0.32f),
                        (0, -0.12f)
                    )
                    .Scale(span * outward, span, 1)
                    .Shade(color.Darker())
        );

    /// <summary>
    /// The fixed 0.055 keeps hands from shrinking as fast as thin arms do: girth 1 gives 0.125, and
    /// girth 0.5 still gives 0.09.
    /// </summary>
    private void Fist(Side side, Color color) =>
        On(Bones.Hand(side)).Ball(0.055f + 0.07f * physique.ArmGirth, color).Sides(8);
}
