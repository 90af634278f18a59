namespace Gauntlore.Content.Presentation;

/// <summary>The small life of an arena, fires, motes and weather, and the pieces of scenery that several arenas share.</summary>
public static class Ambience
{
    /// <summary>A place for a moving thing, turned by <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Spot(this SceneObject parent, string name, float x, float y, float z, float yaw = 0) =>
        new(name, parent) { LocalPosition = new(x, y, z), LocalEulerAngles = new(0, yaw, 0) };

    /// <summary>Holds what the lowest quality levels can do without.</summary>
    public static SceneObject Finery(this SceneObject parent) =>
        new SceneObject("Finery", parent).With(o =>
            o.Add(new QualityLevelActivator { ActiveFrom = QualityLevelActivator.EQualityLevel.Medium })
        );

    /// <summary>Specks that fade in and out all over the field.</summary>
    public static ParticleEmitter Motes(
        this SceneObject parent,
        Sprite sprite,
        Color color,
        int count,
        float seconds = 5
    ) =>
        parent
            .Particles(sprite, color)
            .Stream(count / seconds)
            .Prewarmed()
            .Life(seconds)
            .FromBox(24, 4, 16, spread: 180)
            .Offset(0, 2.4f, 3)
            .Speed(0.25f)
            .Colours(
                (0, Color.White.WithAlpha(0)),
                (0.25f, Color.White),
                (0.75f, Color.White),
                (1, Color.White.WithAlpha(0))
            );

    /// <summary>A brazier with its pool of light, its flames and its halo.</summary>
    /// <param name="flames">The size of the flames, for a brazier that burns low.</param>
    public static void Fire(
        this Scenery scenery,
        SceneObject root,
        float x,
        float z,
        Shade shade,
        float height = 1.3f,
        float flames = 1
    )
    {
        scenery.Place(Props.Brazier(shade.Light, height), x, z);
        scenery.LightPool(x, z, 3, shade.Light.WithAlpha(0.4f));

        var fire = root.Spot("Fire", x, height + 0.25f, z);
        fire.Particles(Art.Puff, shade)
            .Stream(9)
            .Prewarmed()
            .FromCone(12, 0.16f)
            .Across(0.6f)
            .Speed(1.3f)
            .Life(0.75f)
            .Tumbling()
            .Shrinking();
        if (flames != 1)
            fire.Add(new ParticleModifier { Scale = flames });
        fire.Halo(1.5f, shade.Light.WithAlpha(0.4f));
    }

    /// <summary>Clusters of glowing crystals, each lighting the floor around it.</summary>
    public static void GlowingCrystals(
        this Scenery cave,
        Color glow,
        params (float X, float Z, float Height)[] clusters
    )
    {
        foreach (var (x, z, height) in clusters)
        {
            cave.Place(Props.Crystals(cave.Dice, glow, height), x, z);
            cave.LightPool(x, z, height * 1.4f, glow.WithAlpha(0.4f));
        }
    }

    /// <summary>A ring of peaks behind the field that closes a cave in, their sizes drawn from these ranges.</summary>
    public static void CaveWalls(
        this Scenery cave,
        int count,
        Color rock,
        (float Least, float Most) radius,
        (float Least, float Most) height
    )
    {
        var walls = Zone.Between(-22, -5, 22, 20).Without(Zone.Oval(14.5f, 13));
        cave.Scatter(
            count,
            walls,
            d => Props.Peak(d, rock, d.Between(radius.Least, radius.Most), d.Between(height.Least, height.Most)),
            crowding: 0.5f
        );
    }

    public static void Halo(this SceneObject parent, float radius, Color color)
    {
        var halo = new Model();
        halo.Add(Decals.GlowModel(radius, color)).Turn(-90, 0, 0).At(0, 0.15f, -0.5f);
        halo.ShowUnder(parent, "Halo", new Material { Shading = Shading.Additive }).Object.Add<CameraFacingUI>();
    }
}
