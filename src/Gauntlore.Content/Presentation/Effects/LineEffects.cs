/*
 * Builds lightning bolts and beams, each as a coloured line with a thinner white one along it.
 * Bolt and Beam get both lines from Line, which makes a child object with its own renderer and
 * material, and then add the component that gives the line its shape and width. Widths and scatter
 * are multiplied by size, so one number scales the whole effect.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>Parts for a projectile's travel effect that reach all the way from the caster to the target.</summary>
public static class LineEffects
{
    /// <summary>White along its middle, and fading to nothing at its edges.</summary>
    private static Texture Core =>
        Pattern(
            4,
            64,
            canvas =>
                canvas.Wash(
                    Brush.Linear(
                        new(0, 0),
                        new(0, 64),
                        Color.White.WithAlpha(0),
                        Color.White,
                        Color.White,
                        Color.White.WithAlpha(0)
                    )
                )
        );

    public static void Bolt(this SceneObject effect, Shade shade, float size = 1)
    {
        Line(effect, shade.Light)
            .Add(
                new DrawLightning
                {
                    numInbetweens = 6,
                    randomScale = 0.4f * size,
                    startWidth = 0.34f * size,
                }
            );
        Line(effect, Color.White)
            .Add(
                new DrawLightning
                {
                    numInbetweens = 8,
                    randomScale = 0.25f * size,
                    startWidth = 0.16f * size,
                }
            );
    }

    public static void Beam(this SceneObject effect, Shade shade, float size = 1)
    {
        Line(effect, shade.Light).Add(new DrawLine { startWidth = 0.35f * size, endWidth = 0.7f * size });
        // The white line keeps to about a third of the coloured one's width at both ends (0.12 of
        // 0.35, then 0.25 of 0.7), and its higher order draws it on top.
        Line(effect, Color.White, order: 1).Add(new DrawLine { startWidth = 0.12f * size, endWidth = 0.25f * size });
    }

    /// <summary>
    /// Returns the new child, not the effect, so that the caller's drawing component lands on the
    /// same object as the renderer.
    /// </summary>
    private static SceneObject Line(SceneObject effect, Color color, int order = 0)
    {
        var material = new Material
        {
            Shading = Shading.Alpha,
            Texture = Core,
            Order = order,
            Fogged = false,
        };
        return new SceneObject("Line", effect)
            .Add(
                new LineRenderer
                {
                    StartColor = color,
                    EndColor = color,
                    Materials = [material],
                }
            )
            .Object;
    }
}
