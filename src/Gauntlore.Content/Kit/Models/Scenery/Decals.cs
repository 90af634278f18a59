namespace Gauntlore.Content.Kit;

/// <summary>Flat, see-through marks on the ground.</summary>
public static class Decals
{
    /// <summary>Shadows and glows are drawn before effects, which keep order 0.</summary>
    public const int ShadowOrder = -20;
    public const int GlowOrder = -10;

    private static readonly Color Shade = Color.Hex(0x241438, 0.34f);

    /// <summary>The blob shadow that grounds a figure, as a child named "Shadow".</summary>
    public static MeshRenderer BlobShadow(SceneObject parent, float radius)
    {
        var material = new Material { Shading = Shading.Alpha, Order = ShadowOrder };
        var shadow = ShadowModel(radius).ShowUnder(parent, "Shadow", material);
        shadow.Object.LocalPosition = new(0, Scenery.Thickness, 0);
        return shadow;
    }

    internal static Model ShadowModel(float radius, int? sides = null)
    {
        var model = new Model();
        model
            .Lathe((radius * 1.06f, 0, Shade.WithAlpha(0)), (radius * 0.88f, 0, Shade), (0, 0, Shade))
            .Sides(sides ?? (radius < 1.2f ? 14 : 10));
        return model;
    }

    internal static Model GlowModel(float radius, Color color)
    {
        var model = new Model();
        model
            .Lathe((radius, 0, color.WithAlpha(0)), (radius * 0.5f, 0, color.WithAlpha(color.A * 0.3f)), (0, 0, color))
            .Sides(14);
        return model;
    }
}
