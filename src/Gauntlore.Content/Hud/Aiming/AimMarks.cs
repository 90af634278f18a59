namespace Gauntlore.Content.Hud;

/// <summary>What is drawn in the arena while a card is aimed. The parts are white and ink, for the line to tint.</summary>
public static class AimMarks
{
    private const float Lift = 0.06f;

    public static TargetingLine Line =>
        Template<TargetingLine>(line =>
        {
            (line.SectionPrefab, line.HeadPrefab) = (Dash, Head);
            (line.ReticulePrefab, line.SplashReticulePrefab) = (
                Reticule("Reticule", 1.15f, 4),
                Reticule("SplashReticule", 0.85f, 0)
            );
            line.ArcAmount = 0.22f;
            // Foes stand only a few metres apart: at one dash a metre, with a metre kept free at each end, an arc was
            // four or five loose dashes that did not read as a line.
            (line.SectionsPerMetre, line.MarginDist) = (1.9f, 0.6f);
        });

    private static SceneObject Dash =>
        Part(
            "Dash",
            model =>
            {
                model.Limb(new(0, 0, -0.12f), new(0, 0, 0.12f), 0.1f, 0.1f, Palette.Ink).Sides(6);
                model.Limb(new(0, 0, -0.12f), new(0, 0, 0.12f), 0.068f, 0.068f, Color.White).Sides(6);
            }
        );

    /// <summary>The line's parts look back at the source, so the point is towards -Z.</summary>
    private static SceneObject Head =>
        Part(
            "Head",
            model =>
            {
                model.Cone(0.33f, 0.72f, Palette.Ink).Toward(0, 0, -1).At(0, 0, 0.2f);
                model.Cone(0.26f, 0.57f, Color.White).Toward(0, 0, -1).At(0, 0, 0.16f);
            }
        );

    [Declares]
    private static void Link()
    {
        var game = BattleScene.Game;
        game.TargetingLinePrefab = Line.Object;
        game.TargetGroupPrefabs =
        [
            Group("Attack", Palette.Crimson),
            Group("Defense", Palette.Water),
            Group("Buff", Palette.Go),
            Group("DeBuff", Palette.Spirit),
        ];
        game.ClearGroupTargetWhenIndividualTargeted = true;
    }

    private static SceneObject Reticule(string name, float radius, int pointers) =>
        Part(
            name,
            model =>
            {
                var (solid, haze) = (Color.White, Color.White.WithAlpha(0.4f));
                model
                    .Lathe(
                        (radius, Lift, solid),
                        (radius - 0.1f, Lift, solid),
                        (radius - 0.11f, Lift, haze),
                        (0, Lift, haze.WithAlpha(0.1f))
                    )
                    .Sides(32);
                for (var i = 0; i < pointers; i++)
                {
                    var outward = Quaternion.Euler(0, 360f * i / pointers, 0).Rotate(Vector3.Forward);
                    model
                        .Cone(0.22f, 0.5f, solid)
                        .Toward(-outward.X, 0, -outward.Z)
                        .Scale(1, 0.05f, 1)
                        .At(outward * (radius + 0.3f) + Vector3.Up * Lift);
                }
            },
            onTop: false
        );

    private static SceneObject Part(string name, Action<Model> shape, bool onTop = true) =>
        Template(
            part =>
            {
                var model = new Model();
                shape(model);
                var material = new Material
                {
                    Shading = Shading.Alpha,
                    OnTop = onTop,
                    Fogged = false,
                    Order = onTop ? 10 : Decals.GlowOrder,
                };
                model.ShowUnder(part, "Shape", material);
            },
            name
        );

    /// <summary>Rings that spread under the side on which a card can be played.</summary>
    private static SceneObject Group(string name, Shade shade) =>
        Declare.Effect(
            name: $"{name}Side",
            build: o =>
            {
                var (color, clear) = (shade.Light, shade.Light.WithAlpha(0));
                o.Particles(Art.Ring, color)
                    .Flat()
                    .Offset(0, Lift)
                    .Burst(1)
                    .Stream(2.5f)
                    .Across(7, 0)
                    .Life(0.7f, 0)
                    .Growing(from: 0.55f);
                o.Particles(Art.Dot, Color.White)
                    .Flat()
                    .Offset(0, Lift)
                    .Burst(1)
                    .Stream(6)
                    .Across(8, 0)
                    .Life(0.4f, 0)
                    .Colours((0, clear), (0.4f, color.WithAlpha(0.3f)), (1, clear));
            }
        );
}
