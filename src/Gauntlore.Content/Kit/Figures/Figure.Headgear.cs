/*
 * Adds hats, helms and their ornaments as shapes on the figure's head, in head coordinates with +Z
 * at the face. The methods return the figure, so pieces such as a helmet and a plume can be
 * chained. Hood also drapes a mantle on the torso, so it needs no separate Mantle call.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Figure
{
    /// <summary>An open helm with a crest and a raised visor.</summary>
    public Figure Helmet(Color metal, Color trim)
    {
        Cowl(0.485f, 55, metal).Turn(12, 0, 0).Shade(metal);
        Head.Ring(0.395f, 0.034f, trim).Turn(102, 0, 0).At(0, -0.058f, 0.272f).Outline(0.6f);
        // The crest follows an arc of radius 0.49, just outside the cowl's 0.485. Its seven points
        // step back by 26 degrees, from 42 in front of the crown to 42 - 156 = -114 behind it.
        Head.Tube(
                0.045f,
                0.045f,
                trim,
                [.. Enumerable.Range(0, 7).Select(i => Quaternion.Euler(42 - i * 26, 0, 0).Rotate(new(0, 0.49f, 0)))]
            )
            .Sides(4);
        // The deformation makes the disc a visor: the front stretches from 0.5 to 0.57, while the
        // back shrinks to 0.3 and narrows.
        Head.Lathe(metal.Darker(0.12f), (0.44f, 0), (0.5f, 0), (0.44f, 0.14f), (0.3f, 0.2f))
            .Sides(8)
            .Deform(p => p with { X = p.X * (p.Z < -0.01f ? 0.8f : 1), Z = p.Z * (p.Z < 0 ? 0.6f : 1.14f) })
            .Turn(-24, 0, 0)
            .At(0, 0.13f, 0.02f);
        Head.Ball(0.085f, trim).Scale(0.6f, 1, 1).At(0.49f, 0.1f, 0).Mirrored();
        return this;
    }

    /// <summary>A plain round cap with a rim, to go with horns or a beard.</summary>
    public Figure Skullcap(Color metal, Color trim)
    {
        Head.Dome(0.44f, metal).Scale(1.03f, 0.85f, 1).Turn(-14, 0, 0).At(0, 0.14f, -0.02f);
        // Shares the dome's turn and position, so move both or the rim leaves the cap's edge.
        Head.Ring(0.435f, 0.05f, trim).Turn(-14, 0, 0).At(0, 0.14f, -0.02f);
        return this;
    }

    public Figure Plume(Color color)
    {
        Head.Tube(
                0.07f,
                0.17f,
                color,
                Model.Curve(new(0, 0.46f, 0.05f), new(0, 0.76f, 0.02f), new(0, 0.74f, -0.26f), 3)
            )
            .Scale(0.75f, 1, 1);
        // Starts at nearly the thickness and place where the first tube ends, overlapping it to
        // hide the join.
        Head.Tube(0.175f, 0, color, Model.Curve(new(0, 0.745f, -0.2f), new(0, 0.72f, -0.66f), new(0, 0.12f, -0.8f), 4))
            .Scale(0.75f, 1, 1)
            .Shade(color.Darker(0.25f));
        return this;
    }

    public Figure Hood(Color color)
    {
        Cowl(0.5f, 57, color).Turn(8, 0, 0);
        Head.Ring(0.415f, 0.045f, color.Lighter(0.18f)).Turn(98, 0, 0).At(0, -0.038f, 0.27f);
        Head.Tube(0.3f, 0, color, Model.Curve(new(0, 0.14f, -0.15f), new(0, 0.42f, -0.6f), new(0, -0.02f, -0.92f), 4))
            .Sides(8);
        return Mantle(color);
    }

    public Figure Feather(Color color)
    {
        Head.Blade(0.2f, 0.62f, color)
            .Turn(0, 90, 0)
            .Toward(0.35f, 1, -0.75f)
            .At(0.42f, 0.2f, 0.05f)
            .Shade(Color.White);
        return this;
    }

    /// <summary>A tall hat with a drooping point, pushed back from the face.</summary>
    public Figure PointedHat(Color color, Color band)
    {
        var hat = new Model();
        hat.Lathe(color, (0, 0), (0.4f, 0), (0.72f, -0.03f), (0.72f, 0.02f), (0.38f, 0.08f)).Sides(14);
        hat.Tube(0.39f, 0, color, Model.Curve(new(0, 0.04f, 0), new(0, 1.1f, 0.04f), new(0.08f, 0.92f, -0.55f), 6))
            .Sides(10)
            .Shade(color.Darker(0.15f));
        hat.Cylinder(0.41f, 0.385f, 0.13f, band).At(0, 0.06f, 0).Outline(0.6f);
        // Sits at the end of the hat's curve, so it must follow any change to the point.
        hat.Ball(0.075f, band).At(0.08f, 0.9f, -0.58f).Glow(0.5f);
        Head.Add(hat).Turn(-24, 0, 0).At(0, 0.2f, -0.04f);
        return this;
    }

    public Figure Crown(Color color)
    {
        Head.Cylinder(0.3f, 0.33f, 0.13f, color).At(0, 0.29f, 0);
        // Six spikes stand 60 degrees apart, with their bases at 0.4, sunk just below the band's
        // top at 0.29 + 0.13 = 0.42.
        for (var i = 0; i < 6; i++)
            Head.Cone(0.08f, 0.2f, color)
                .Sides(4)
                .At(Quaternion.Euler(0, i * 60, 0).Rotate(new(0, 0.4f, 0.27f)))
                .Outline(0.6f);
        return this;
    }
}
