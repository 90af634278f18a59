namespace Gauntlore.Content.Kit;

/// <summary>The light and air of a scene. Start from one of these and change what differs: <c>Mood.Dusk with { FogEnd = 40 }</c>.</summary>
public sealed record Mood
{
    public static Mood Day => new();

    public static Mood Dusk => Lit(sun: 0xffedc8, shadows: 0x9690c4, haze: 0xf0b48c, zenith: 0x7c5fb0);

    public static Mood Night => Lit(sun: 0xb4c8ff, shadows: 0x746cac, haze: 0x2c2c5c, zenith: 0x100c28);

    public static Mood Embers => Lit(sun: 0xffd8ac, shadows: 0xa07898, haze: 0x5c1c1c, zenith: 0x1c0c14);

    public Color Sun { get; init; } = Color.Hex(0xfff2d4);

    /// <summary>Where the light comes from: high, from the left and from the side of a camera that looks along +Z.</summary>
    public Vector3 SunFrom { get; init; } = new(-0.62f, 0.7f, -0.38f);
    public Color Shadows { get; init; } = Color.Hex(0x9ea0cc);

    /// <summary>The fog, and the sky at the horizon.</summary>
    public Color Haze { get; init; } = Color.Hex(0xcfe6ee);
    public Color Zenith { get; init; } = Color.Hex(0x5a9fe8);
    public float FogStart { get; init; } = 19;
    public float FogEnd { get; init; } = 52;
    public float Vignette { get; init; } = 0.85f;

    /// <summary>A day's air under other light: its sun, shadows, haze and sky.</summary>
    private static Mood Lit(int sun, int shadows, int haze, int zenith) =>
        new()
        {
            Sun = Color.Hex(sun),
            Shadows = Color.Hex(shadows),
            Haze = Color.Hex(haze),
            Zenith = Color.Hex(zenith),
        };

    /// <summary>Gives a scene its atmosphere and its sun, which it returns.</summary>
    public Light LightUp(SceneObject parent)
    {
        var sun = new SceneObject("Sun", parent) { Rotation = Quaternion.LookRotation(-SunFrom) };
        sun.Add<SceneAtmosphere>().Atmosphere = new Atmosphere
        {
            AmbientColor = Shadows,
            Fog = true,
            FogColor = Haze,
            FogStart = FogStart,
            FogEnd = FogEnd,
            Zenith = Zenith,
            Vignette = Vignette,
        };
        return sun.Add(new Light { Color = Sun });
    }

    /// <summary>
    /// Adds the "Main Camera", which keeps the width of its 16:9 view in narrower windows. It carries a height fog that
    /// matches the distance fog, and bloom; the game switches both off below the highest quality level.
    /// </summary>
    public Camera AddCamera(SceneObject parent, Vector3 position, Vector3 lookAt, float fieldOfView = 34)
    {
        var eye = new SceneObject("Main Camera", parent) { Position = position };
        eye.LookAt(lookAt);
        eye.Add(ToHeightFog());
        eye.Add<Bloom>();
        return eye.Add(
            new Camera
            {
                FieldOfView = fieldOfView,
                MinAspect = 16f / 9,
                Background = Haze,
            }
        );
    }

    /// <summary>The cheap linear fog, which gives way to the height fog where that is on.</summary>
    public FastFog ToFastFog() =>
        new()
        {
            startDist = FogStart,
            endDist = FogEnd,
            fogColor = Haze,
            backgroundColor = Haze,
        };

    public HeightFog ToHeightFog() =>
        new()
        {
            Color = Haze,
            StartDistance = FogStart,
            Density = HeightFog.Reach * 1.1f / (FogEnd - FogStart),
            Height = 2,
            HeightScale = 40,
        };
}
