/*
 * Packs one camera's view of the stage into two vector arrays, `Scene` and `Frame`, whose
 * positions are a fixed layout. `See` runs once per camera and overwrites the previous camera's
 * values, so they must be used before the next call. It picks the atmosphere first, because
 * `SeeLights` and `SeeFog` both read `Air`, then fills in the lights, fog, outline width and
 * vignette.
 */
namespace Gauntlore.Desktop;

/// <summary>The light and fog that one camera sees, laid out as the scene shader reads them.</summary>
internal sealed class SceneLighting
{
    private const int FirstLamp = 8;
    private const int LampCount = 3;

    /// <summary>An outline's width as a share of the screen's height.</summary>
    private const float LineWidth = 2.3f / 720;

    private static readonly Vector3 DaylightFrom = Vector3.Normalize(new(-0.5f, 0.75f, -0.45f));
    private static readonly Vector4 Daylight = new(1, 0.95f, 0.82f, 1);
    private static readonly Atmosphere Indoors = new();

    private readonly List<Light> lamps = [];

    /// <summary>
    /// Entries 0 to 7 hold the eye, sun, fog and outline; each lamp then takes two, place with
    /// inverse radius and then colour, which makes 14.
    /// </summary>
    public Vector4[] Scene { get; } = new Vector4[FirstLamp + LampCount * 2];
    public Vector4[] Frame { get; } = new Vector4[2];
    public Matrix4x4 ViewProjection { get; private set; }
    public Atmosphere Air { get; private set; } = Indoors;

    public void See(Camera camera, Vector2 size)
    {
        Air = camera.IsInset ? Indoors : Atmosphere.Current;
        ViewProjection = camera.ViewProjection;
        // Unused lamp and fog entries must be zero, or they would keep the last camera's values.
        Array.Clear(Scene);
        Scene[0] = new(camera.Object.Position, 0);
        SeeLights(camera);
        SeeFog(camera);

        // Keeps outlines equally thick in a smaller view: one 360 pixels high on a 720 pixel
        // screen gets a share of 2.
        var screenShare = Device.Current.ScreenSize.Y / MathF.Max(camera.PixelRect.Height, 1);
        Scene[7] = new(0.002f, LineWidth * screenShare * 2 * camera.HalfExtent.Y, 0, 0);
        var reach = MathF.Sqrt(Air.Vignette);
        Frame[0] = new(reach / size.X, reach / size.Y, -reach / 2, -reach / 2);
    }

    private void SeeLights(Camera camera)
    {
        Light? sun = null;
        lamps.Clear();
        foreach (var light in Stage.Current.Lights)
        {
            if (!camera.Sees(light.Object))
                continue;
            if (light.Kind != LightKind.Directional)
                lamps.Add(light);
            else if (sun == null || light.Intensity > sun.Intensity)
                sun = light;
        }

        var strength = sun == null ? 1 : sun.Intensity;
        var sunlight = (sun == null ? Daylight : sun.Color.Vector) * strength;
        var ambient = Air.AmbientColor.Vector * Air.AmbientIntensity;
        var daylight = MathF.Min(strength, 1);
        Scene[1] = new(sun == null ? camera.Object.ToWorldDirection(DaylightFrom) : -sun.Object.Forward, 0);

        // Shadows dim with the sun, so that lowering the house lights darkens the whole stage.
        Scene[3] = ambient * (0.5f + 0.5f * daylight);
        // The lit colour never falls below the shadow colour in any channel. At sun strength 0
        // both are half the ambient light.
        Scene[2] = Vector4.Max(ambient * (0.5f - 0.12f * daylight) + sunlight * 0.86f, Scene[3]);
        Frame[1] = new((sunlight * 0.09f + ambient * 0.04f).AsVector3(), Clock.Time);

        var eye = camera.Object.Position;
        // Strongest first, as only the first three are kept. Intensity 2 and range 10 at distance
        // 4 weigh 20 / 5 = 4.
        lamps.Sort((a, b) => Weight(b).CompareTo(Weight(a)));
        for (var i = 0; i < Math.Min(lamps.Count, LampCount); i++)
        {
            var lamp = lamps[i];
            var range = MathF.Max(lamp.Range, 0.01f);

            // A spot light is shown by the pool that it throws, half way down its cone.
            var (place, radius) =
                lamp.Kind == LightKind.Spot
                    ? (
                        lamp.Object.Position + lamp.Object.Forward * range / 2,
                        range * MathF.Sin(lamp.SpotAngle * Maths.DegreesToRadians / 2)
                    )
                    : (lamp.Object.Position, range);
            Scene[FirstLamp + i * 2] = new(place, 1 / MathF.Max(radius, 0.01f));
            Scene[FirstLamp + i * 2 + 1] = lamp.Color.Vector * lamp.Intensity;
        }

        float Weight(Light lamp) => lamp.Intensity * lamp.Range / (1 + Vector3.Distance(eye, lamp.Object.Position));
    }

    private void SeeFog(Camera camera)
    {
        // Enabled fog on the camera's own object replaces the atmosphere's.
        if (camera.Object.TryGet<HeightFog>(out var fog) && fog.Enabled)
        {
            var thinning = fog.Mode == HeightFog.FogMode.Distance ? 0 : 1 / MathF.Max(fog.HeightScale, 0.01f);
            Scene[4] = fog.Color.Vector;
            Scene[6] = new(fog.StartDistance, fog.Density / HeightFog.Reach, fog.Height, thinning);
        }
        else if (Air.Fog)
        {
            Scene[4] = Air.FogColor.Vector;
            // Fog from 10 to 30 stores 1 / 20 = 0.05; an end at or before the start counts as 0.01
            // beyond it.
            Scene[5] = new(Air.FogStart, 1 / MathF.Max(Air.FogEnd - Air.FogStart, 0.01f), 0, 0);
        }
    }
}
