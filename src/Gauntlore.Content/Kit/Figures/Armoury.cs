/*
 * Models weapons, flasks and shields from simple shapes, in code alone. Each public method starts
 * from an empty model or from Haft, adds shapes that it places relative to the grip at the origin,
 * and returns a new model that the caller may add to. Shapes overlap a little where they join, so
 * moving one usually means moving its neighbours. Colours left null fall back to a default dye.
 */
namespace Gauntlore.Content.Kit;

/// <summary>Things to hold. Each is gripped at its origin, points along +Y, and has its edge or face towards +Z.</summary>
public static class Armoury
{
    public static Model Sword(float length = 1.05f, float width = 0.24f, Color? blade = null, Color? hilt = null)
    {
        var (steel, gold) = (blade ?? Color.White, hilt ?? Dyes.Gold);
        var sword = Haft(-0.18f, 0.16f, Dyes.DarkLeather, 0.04f);
        sword.Blade(width, length, steel).Turn(0, 90, 0).At(0, 0.17f, 0).Shade(steel.Darker(0.18f));
        // The guard runs along Z, the way the edge faces, and reaches one blade width to either
        // side, so a wider blade gets a wider guard.
        sword.Tube(0.05f, 0.05f, gold, Model.Curve(new(0, 0.23f, -width), new(0, 0.1f, 0), new(0, 0.23f, width), 4));
        sword.Ball(0.07f, gold).At(0, -0.2f, 0);
        return sword;
    }

    public static Model Dagger(Color? blade = null) => Sword(0.55f, 0.17f, blade, Dyes.Iron);

    public static Model Axe(Color? blade = null, bool doubleHeaded = false)
    {
        var axe = Haft(-0.25f, 1.05f, Dyes.Wood);
        // The head is drawn towards +X. The first pass turns it by -90 degrees to face +Z, the
        // second by +90 to face -Z.
        for (var side = 0; side < (doubleHeaded ? 2 : 1); side++)
            axe.Slab(
                    0.07f,
                    blade ?? Dyes.Steel,
                    (0, -0.08f),
                    (0.16f, -0.1f),
                    (0.3f, -0.3f),
                    (0.44f, -0.14f),
                    (0.47f, 0.04f),
                    (0.42f, 0.2f),
                    (0.3f, 0.3f),
                    (0.17f, 0.11f),
                    (0, 0.09f)
                )
                .Turn(0, side * 180 - 90, 0)
                .At(0, 0.8f, 0);
        // The collar spans 0.68 to 0.92 and so covers the inner edge of the head, which runs from
        // 0.72 to 0.89.
        axe.Cylinder(0.075f, 0.24f, Dyes.Iron).At(0, 0.68f, 0);
        return axe;
    }

    public static Model Hammer(Color? head = null)
    {
        var hammer = Haft(-0.25f, 0.9f, Dyes.Wood);
        hammer.Box(0.32f, 0.34f, 0.58f, head ?? Dyes.Steel).At(0, 0.9f, 0);
        // The band is 0.04 larger than the head in width and height so that it shows around it; at
        // equal sizes the surfaces would coincide.
        hammer.Box(0.36f, 0.38f, 0.14f, Dyes.Gold).At(0, 0.9f, 0);
        return hammer;
    }

    public static Model Club(float length = 1, bool spiked = true)
    {
        var club = new Model();
        // Points are radius and height, from the bottom up. The grip's heights are fixed and only
        // the head scales with the length, so the length must stay above about 0.22 for 0.7 of it
        // to lie over the grip's 0.15.
        club.Lathe(
                Dyes.Wood,
                (0, -0.26f),
                (0.075f, -0.23f),
                (0.06f, 0.15f),
                (0.17f, length * 0.7f),
                (0.19f, length * 0.9f),
                (0.12f, length),
                (0, length * 1.02f)
            )
            .Sides(7)
            .Shade(Dyes.DarkLeather);
        // Seven sides, like the wood, so that the flats line up. At length 1 the band runs from
        // 0.56 to 0.66, about 0.02 outside the wood.
        club.Cylinder(0.16f, 0.185f, length * 0.1f, Dyes.Iron).Sides(7).At(0, length * 0.56f, 0);
        for (var i = 0; spiked && i < 5; i++)
        {
            // Five spikes at steps of 72 degrees go once round. Their heights alternate between
            // 0.78 and 0.88 of the length, and as five is odd, the last and the first are
            // neighbours at the same height.
            var outward = Quaternion.Euler(0, i * 72, 0).Rotate(Vector3.UnitZ);
            club.Cone(0.055f, 0.17f, Dyes.Bone)
                .Sides(4)
                .Toward(outward.X, 0.2f, outward.Z)
                .At(outward * 0.16f + new Vector3(0, length * (0.78f + i % 2 * 0.1f), 0))
                .Outline(0.6f);
        }
        return club;
    }

    public static Model Spear(Color? blade = null)
    {
        var spear = Haft(-0.6f, 1.15f, Dyes.Wood, 0.035f);
        // The blade starts 0.03 below the haft's end at 1.15, and the ball after it hides the
        // joint.
        spear.Blade(0.2f, 0.45f, blade ?? Dyes.Steel).Turn(0, 90, 0).At(0, 1.12f, 0);
        spear.Ball(0.07f, Dyes.Crimson).At(0, 1.1f, 0);
        return spear;
    }

    public static Model Staff(Color gem)
    {
        var staff = Haft(-0.75f, 0.8f, Dyes.Wood, 0.042f);
        // Both prongs start at 0.76, inside the haft, which ends at 0.8, and thin out towards
        // their tips. The gold collar, from 0.68 to 0.78, covers where they leave the wood.
        staff.Tube(
            0.06f,
            0.012f,
            Dyes.Wood,
            Model.Curve(new(0, 0.76f, 0), new(0, 1.05f, -0.42f), new(0, 1.36f, 0.06f))
        );
        staff.Tube(
            0.05f,
            0.012f,
            Dyes.Wood,
            Model.Curve(new(0, 0.76f, 0), new(0, 0.86f, 0.24f), new(0, 1.08f, 0.22f), 3)
        );
        staff.Cylinder(0.068f, 0.1f, Dyes.Gold).At(0, 0.68f, 0);
        // The gem reaches 1.4 radii up and down, here from about 0.87 to 1.27, which holds it
        // between the prongs and clear of the haft.
        Gem(staff, 0.14f, gem).At(0, 1.07f, 0.01f);
        return staff;
    }

    public static Model Wand(Color gem)
    {
        var wand = Haft(-0.15f, 0.55f, Dyes.DarkLeather, 0.03f);
        // The gem's lower tip is at 0.64 - 0.126 = 0.514, so it sits in the haft's end at 0.55.
        Gem(wand, 0.09f, gem).At(0, 0.64f, 0);
        return wand;
    }

    public static Model Bow(Color? wood = null)
    {
        var bow = new Model();
        foreach (var up in new[] { 1, -1 })
        {
            Vector3[] limb =
            [
                default,
                new(0, 0.22f, 0),
                new(0, 0.44f, -0.09f),
                new(0, 0.62f, -0.24f),
                new(0, 0.74f, -0.27f),
                new(0, 0.83f, -0.2f),
            ];
            // Multiplying the heights by -1 mirrors the upper limb into the lower one; both start
            // at the origin, where the bow is gripped.
            bow.Tube(0.058f, 0.024f, wood ?? Dyes.Wood, [.. limb.Select(p => p with { Y = p.Y * up })]).Sides(5);
            bow.Ball(0.045f, Dyes.Gold).Sides(4).At(0, 0.83f * up, -0.2f);
        }
        // The string runs from -0.72 to 0.72 and meets the limbs near their rearmost point, at
        // height 0.74 and depth -0.27. Reshaping the limbs means moving it too.
        bow.Cylinder(0.009f, 1.44f, Dyes.Linen).Sides(3).At(0, -0.72f, -0.28f).NoOutline();
        return bow;
    }

    public static Model Arrow(Color? fletching = null)
    {
        // The haft starts at 0, so the arrow is held by its tail, where the fletching also begins.
        var arrow = Haft(0, 0.85f, Dyes.Linen, 0.02f);
        arrow.Cone(0.065f, 0.18f, Dyes.Steel).Sides(4).At(0, 0.83f, 0);
        arrow.Blade(0.16f, 0.24f, fletching ?? Dyes.Crimson).Turn(0, 90, 0);
        return arrow;
    }

    public static Model Potion(Color liquid)
    {
        var flask = new Model();
        flask.Ball(0.19f, liquid).At(0, 0.14f, 0.05f).Glow(0.5f);
        // The neck starts at 0.3, inside the ball, whose top is at 0.33, and ends at 0.46, where
        // the stopper begins.
        flask.Cylinder(0.06f, 0.075f, 0.16f, liquid.Lighter(0.7f)).At(0, 0.3f, 0.05f);
        flask.Cylinder(0.05f, 0.07f, Dyes.Wood).At(0, 0.46f, 0.05f);
        return flask;
    }

    public static Model RoundShield(Color face, Color rim, float radius = 0.42f)
    {
        var shield = new Model();
        // The profile is turned around Y, then tipped by 90 degrees about X so that its bulge
        // faces +Z.
        shield
            .Lathe(face, (0, 0), (radius, 0), (radius * 0.6f, 0.07f), (0, 0.1f))
            .Sides(14)
            .Turn(90, 0, 0)
            .At(0, 0, 0.12f);
        shield.Ring(radius, 0.045f, rim).Turn(90, 0, 0).At(0, 0, 0.13f);
        // The boss keeps its size whatever the radius. Its base at 0.19 is sunk behind the face's
        // highest point, 0.12 + 0.1 = 0.22.
        shield.Dome(0.12f, rim).Sides(8).Turn(90, 0, 0).At(0, 0, 0.19f);
        return shield;
    }

    public static Model KiteShield(Color face, Color rim)
    {
        (float, float)[] outline =
        [
            (0, 0.47f),
            (0.37f, 0.37f),
            (0.37f, -0.02f),
            (0.24f, -0.33f),
            (0, -0.54f),
            (-0.24f, -0.33f),
            (-0.37f, -0.02f),
            (-0.37f, 0.37f),
        ];
        var shield = new Model();
        shield.Slab(0.07f, rim, outline).At(0, 0, 0.16f);
        // The same outline, made smaller, leaves the rim showing as a border, about 0.07 wide at
        // the sides. It is also thicker than the rim, so it stands out from it rather than being
        // buried.
        shield.Slab(0.11f, face, outline).Scale(0.8f, 0.82f, 1).At(0, 0, 0.16f).Shade(face.Darker(0.25f)).NoOutline();
        shield
            .Slab(
                0.05f,
                rim,
                (0, 0.27f),
                (0.06f, 0.08f),
                (0.2f, 0.03f),
                (0.06f, -0.03f),
                (0, -0.3f),
                (-0.06f, -0.03f),
                (-0.2f, 0.03f),
                (-0.06f, 0.08f)
            )
            .At(0, 0, 0.22f)
            .Outline(0.5f);
        return shield;
    }

    /// <summary>
    /// Heights are measured from the grip, and the cylinder grows upwards from its base, so the
    /// start must be below the end: -0.18 to 0.16 gives a haft 0.34 long.
    /// </summary>
    private static Model Haft(float from, float to, Color color, float radius = 0.048f)
    {
        var model = new Model();
        model.Cylinder(radius, to - from, color).At(0, from, 0);
        return model;
    }

    /// <summary>
    /// Returns the shape rather than the model, so that the caller can still place it; until then
    /// it is centred on the origin.
    /// </summary>
    private static Shape Gem(Model model, float radius, Color color) =>
        model
            .Lathe(
                color.Lighter(0.6f),
                (0, -radius * 1.4f),
                (radius, -radius * 0.3f),
                (radius, radius * 0.3f),
                (0, radius * 1.4f)
            )
            .Sides(6)
            .Shade(color)
            .Faceted()
            .Glow(0.75f);
}
