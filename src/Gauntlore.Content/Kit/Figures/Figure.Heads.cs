/*
 * Builds everything that sits on a figure's neck: skull, features, hair and horns. Each public
 * method adds shapes to Head or Eyes and returns the figure, so calls chain in whatever order
 * suits; shapes pile up and none is replaced. Positions are for a head of radius 0.42 about its
 * centre, with y up and z out of the face. Nothing reaches the scene until Rig merges both models,
 * scaled by the physique. Paired features are built at positive x and mirrored.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Figure
{
    /// <summary>A head with eyes, a nose and a mouth.</summary>
    public Figure Face(Color? iris = null)
    {
        // Face and Snarl each lay the skull themselves, so calling both, or Skull as well, stacks
        // a second one in the same place.
        Skull();
        // The nose is centred near the skull's front surface, which is 0.42 out, so about half of
        // it shows.
        Head.Ball(0.06f, Color.Lerp(skin, Dyes.Crimson, 0.16f)).At(0, -0.1f, 0.41f).Outline(0.5f);
        Head.Tube(
                0.013f,
                0.013f,
                skin.Darker(0.7f),
                Model.Curve(new(-0.075f, -0.2f, 0.362f), new(0, -0.245f, 0.362f), new(0.075f, -0.2f, 0.362f), 3)
            )
            .Sides(4)
            .NoOutline();
        return RoundEyes(Color.White, iris ?? Palette.Ink, 1);
    }

    /// <summary>A head with burning eyes under a heavy brow, and a jutting jaw.</summary>
    public Figure Snarl(Color eyes, float jaw = 1)
    {
        Skull();
        Head.Ball(0.24f, skin).Sides(10).Scale(1.4f * jaw, 0.72f, 1.1f * jaw).At(0, -0.25f, 0.14f);
        // Follows the front of the jaw ball above, 0.14 + 0.24 * 1.1 * jaw. With a jaw of 1 that
        // is 0.404 and the lip 0.402, so a change to the ball's radius, depth or place must be
        // made here too.
        var lip = 0.14f + 0.262f * jaw;
        Head.Tube(
                0.022f,
                0.022f,
                Palette.Ink,
                Model.Curve(
                    new(-0.25f * jaw, -0.19f, lip - 0.1f),
                    new(0, -0.24f, lip + 0.1f),
                    new(0.25f * jaw, -0.19f, lip - 0.1f),
                    4
                )
            )
            .Sides(4)
            .NoOutline();
        return RoundEyes(eyes, Palette.Ink, 0.62f).Brows(skin.Darker(0.42f), 26, 1.6f);
    }

    public Figure Skull()
    {
        // Half-extents come to about 0.437, 0.403 and 0.42. The features in the other methods use
        // literal positions that fit these, and would not follow a change of HeadRadius.
        Head.Ball(HeadRadius, skin).Scale(1.04f, 0.96f, 1);
        return this;
    }

    /// <param name="pupil">Its size, 1 being a hero's.</param>
    public Figure RoundEyes(Color white, Color iris, float pupil)
    {
        // Written in head coordinates although Eyes has its own bone: Merge takes EyeLevel off
        // again, so the eyeballs centre on the bone and can close about their own middle.
        Eyes.Ball(0.1f, white)
            .Sides(8)
            .Scale(0.92f, 1.12f, 0.45f)
            .Turn(0, 23, 0)
            .At(0.165f, EyeLevel, 0.368f)
            .Glow(0.7f)
            .Outline(0.45f)
            .Mirrored();
        // Set 0.034 further out than the white, so that even Snarl's small pupil of 0.62 stays in
        // front of it.
        Eyes.Ball(0.066f * pupil, iris)
            .Sides(8)
            .Scale(0.92f, 1.25f, 0.45f)
            .Turn(0, 20, 0)
            .At(0.162f, EyeLevel, 0.402f)
            .NoOutline()
            .Mirrored();
        // The glint rises with the pupil's size, which keeps it within the upper part of a small
        // iris.
        Eyes.Ball(0.02f * pupil, Color.White)
            .Sides(4)
            .At(0.182f, EyeLevel + 0.04f * pupil, 0.422f)
            .Glow()
            .NoOutline()
            .Mirrored();
        return this;
    }

    /// <param name="frown">Degrees; negative looks worried.</param>
    public Figure Brows(Color color, float frown = 14, float weight = 1)
    {
        // The frown rolls the box so that its outer end rises and its inner end drops; mirroring
        // gives the other brow the opposite roll.
        Head.Box(0.2f, 0.045f * weight, 0.05f * weight, color)
            .Turn(0, 24, frown)
            .At(0.165f, 0.125f, 0.372f)
            .Outline(0.4f)
            .Mirrored();
        return this;
    }

    public Figure Nose(float length, float girth = 0.08f)
    {
        Head.Capsule(girth, girth * 0.45f, length, Color.Lerp(skin, Dyes.Crimson, 0.12f))
            .Sides(6)
            .Toward(0, -0.3f, 1)
            .At(0, -0.08f, 0.39f);
        return this;
    }

    public Figure Ears(float length = 0.3f, float width = 0.2f, float rise = 0.45f)
    {
        // The profile stands upright, and -90 degrees lays it straight out sideways. Rise lifts it
        // from there by 50 degrees per unit, so the default 0.45 gives 22.5 above level.
        Head.Lathe(skin, (0, 0), (width / 2, length * 0.3f), (width * 0.3f, length * 0.65f), (0, length))
            .Sides(6)
            .Scale(1, 1, 0.45f)
            .Turn(0, 0, -90 + rise * 50)
            .Turn(0, 22, 0)
            .At(0.36f, -0.02f, 0.06f)
            .Mirrored();
        return this;
    }

    public Figure Tusks(float length = 0.2f, float jaw = 1)
    {
        // Pass the jaw that Snarl was given: the roots then stay a little behind its lip, at 0.35
        // against 0.402 for a jaw of 1.
        Head.Cone(0.035f + length * 0.1f, length, Dyes.Bone)
            .Toward(0.25f, 1, 0.3f)
            .At(0.17f * jaw, -0.23f, 0.12f + 0.23f * jaw)
            .Outline(0.6f)
            .Mirrored();
        return this;
    }

    public Figure Horns(Color color, float length = 0.5f)
    {
        // Lies inside the skull, which hides the open base of the horn. Length scales only the
        // offsets from here, so longer horns keep their root.
        var root = new Vector3(0.28f, 0.22f, 0.04f);
        var path = Model.Curve(
            root,
            root + new Vector3(0.85f, 0.15f, 0) * length,
            root + new Vector3(0.6f, 1, 0.25f) * length,
            4
        );
        Head.Tube(0.07f + length * 0.1f, 0, color, path).Shade(color.Darker(0.25f)).Mirrored();
        return this;
    }

    /// <param name="length">How far it falls down the back.</param>
    public Figure Hair(Color color, float length = 0)
    {
        // A radius of 0.455 clears the skull's widest 0.437. The tilt tips the opening downward,
        // bringing the hairline over the forehead.
        Cowl(0.455f, 68, color).Turn(28, 0, 0);
        // The fall is lowered by as much as it is lengthened, so its top stays at 0.1: a length of
        // 0.5 spans -0.7 to 0.1. Zero leaves only the cap and fringe.
        if (length > 0)
            Head.Robe(0.3f, 0.36f, length + 0.3f, color)
                .Sides(8)
                .Scale(1, 1, 0.6f)
                .At(0, -0.2f - length, -0.24f)
                .Shade(color.Darker());
        return Fringe(color);
    }

    /// <summary>Locks over the forehead, to show under a hood or a hat.</summary>
    public Figure Fringe(Color color)
    {
        // Deliberately not mirrored: the offset of 0.35 sweeps the locks towards positive x, and
        // those further from the middle sit further back, following the brow's curve.
        foreach (var (x, length) in new[] { (-0.2f, 0.2f), (-0.03f, 0.26f), (0.16f, 0.2f) })
            Head.Lathe(color, (0, 0), (0.11f, length * 0.3f), (0, length))
                .Sides(6)
                .Scale(1, 1, 0.6f)
                .Toward(x * 2 + 0.35f, -1, 0.75f)
                .At(x, 0.345f, 0.27f - MathF.Abs(x) * 0.25f)
                .Outline(0.6f);
        return this;
    }

    public Figure Braid(Color color)
    {
        // Neighbouring balls are about 0.14 apart, less than their radii added together, so they
        // read as one strand. It hangs on one side only.
        for (var i = 0; i < 4; i++)
            Head.Ball(0.115f - i * 0.014f, color)
                .Sides(6)
                .At(0.29f - i * 0.012f, -0.27f - i * 0.13f, 0.21f + i * 0.045f);
        return this;
    }

    public Figure Beard(Color color, float length = 0.55f)
    {
        // The profile runs from the tip up, and the turn swings the tip forward, away from the
        // chest. A moustache is included, so don't add another.
        Head.Lathe(color, (0, -length), (0.12f, -length * 0.7f), (0.27f, -length * 0.25f), (0.32f, 0), (0, 0.08f))
            .Scale(1.08f, 1, 0.68f)
            .Turn(-20, 0, 0)
            .At(0, -0.22f, 0.2f)
            .Shade(color.Darker(0.15f));
        return Moustache(color);
    }

    public Figure Moustache(Color color)
    {
        // Starts at x 0.01, so the half and its mirror image meet under the nose.
        Head.Tube(
                0.062f,
                0,
                color,
                Model.Curve(new(0.01f, -0.16f, 0.42f), new(0.17f, -0.25f, 0.46f), new(0.31f, -0.13f, 0.36f), 3)
            )
            .Outline(0.6f)
            .Mirrored();
        return this;
    }

    public Figure Mohawk(Color color)
    {
        for (var i = 0; i < 4; i++)
        {
            // Runs from front to back at 22, -5, -32 and -59 degrees from upright. The bases at
            // 0.36 are sunk in the skull, and the 0.25 taken off z below rakes each spike
            // backward.
            var up = Quaternion.Euler(22 - i * 27, 0, 0).Rotate(Vector3.UnitY);
            Head.Cone(0.13f, 0.34f - i * 0.04f, color)
                .Sides(5)
                .Scale(0.6f, 1, 1)
                .Toward(0, up.Y, up.Z - 0.25f)
                .At(up * 0.36f);
        }
        return this;
    }

    /// <summary>A shell round the head, open to the front by <paramref name="opening"/> degrees each way.</summary>
    private Shape Cowl(float radius, float opening, Color color)
    {
        // Six points along a circle's arc, from the closed pole at -90 degrees to the rim. An
        // opening of 68 ends at 22 degrees; the extra point added below folds the rim inward, so
        // the edge looks thick.
        var profile = Enumerable
            .Range(0, 6)
            .Select(i => MathF.SinCos(float.DegreesToRadians(float.Lerp(-90, 90 - opening, i / 5f))))
            .Select(turn => (Radius: turn.Cos * radius, Y: turn.Sin * radius))
            .ToList();
        // The lathe is open at the top; the quarter turn points that opening forward.
        return Head.Lathe(color, [.. profile, (profile[^1].Radius * 0.7f, profile[^1].Y * 0.6f)])
            .Sides(14)
            .Turn(90, 0, 0);
    }
}
