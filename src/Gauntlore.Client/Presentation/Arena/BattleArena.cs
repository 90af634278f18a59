/*
 * Each Update sets the two lights, then the fog and background of the main camera, through a Mix
 * that MixFor chooses for each group. The point light follows any override theme, while the
 * directional light and the fog follow one only if its flags ask for it. Callers set the theme and
 * its strength separately, and Update does nothing without a DefaultTheme.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>
/// Keeps the lights and the fog at the default theme. An action's theme is followed exactly, by the strength that its
/// performer sets; without one the look eases back.
/// </summary>
public sealed class BattleArena : Singleton<BattleArena>
{
    private const float EasePerSecond = 10;

    public Light? DirectionalLight;
    public Light? PointLight;
    public EnvironmentTheme? DefaultTheme;

    /// <summary>
    /// Read once at Start, so that repeated calls of SetHouseLightsIntensity scale the same base
    /// and don't compound.
    /// </summary>
    private float DefaultHouseLightsIntensity;

    public EnvironmentTheme? OverrideTheme { get; private set; }
    public float OverrideThemeStrength { get; private set; }

    public Camera? Cam => Game.HasInstance ? Game.Instance.MainCamera : null;
    /// <summary>
    /// Found on the camera at first use and then kept. While there is no camera or no such
    /// component this gives null, and the next read looks again.
    /// </summary>
    public FastFog? fastFog => field != null || Cam == null ? field : field = Cam.Get<FastFog>();
    public HeightFog? globalFog => field != null || Cam == null ? field : field = Cam.Get<HeightFog>();

    protected override bool Persistent => false;

    protected override void Start() =>
        DefaultHouseLightsIntensity = DirectionalLight != null ? DirectionalLight.Intensity : 0;

    protected override void Update()
    {
        if (DefaultTheme == null)
            return;

        var overridden = OverrideTheme != null;
        if (PointLight != null)
        {
            var mix = MixFor(DefaultTheme, overridden);
            PointLight.Intensity = mix.Of(PointLight.Intensity, static theme => theme.PointLightIntensity);
            PointLight.Color = mix.Of(PointLight.Color, static theme => theme.PointLightColor);
        }
        if (DirectionalLight != null)
        {
            var (mix, sun) = (
                MixFor(DefaultTheme, OverrideTheme != null && OverrideTheme.OverrideDirectionalLight),
                DirectionalLight
            );
            sun.Intensity = mix.Of(sun.Intensity, static theme => theme.DirectionalLightIntensity);
            sun.Color = mix.Of(sun.Color, static theme => theme.DirectionalLightColor);
        }
        if (Cam != null)
            BlendFog(Cam, MixFor(DefaultTheme, OverrideTheme != null && OverrideTheme.OverrideFog));
    }

    /// <summary>
    /// The strength stays as it was, so a new theme shows at the last strength set until
    /// SetThemeOverrideStrength is called.
    /// </summary>
    public void SetThemeOverride(EnvironmentTheme? theme) => OverrideTheme = theme;

    public void SetThemeOverrideStrength(float amount) => OverrideThemeStrength = Maths.Clamp01(amount);

    public void SetHouseLightsIntensity(float amount)
    {
        if (DirectionalLight != null)
            DirectionalLight.Intensity = DefaultHouseLightsIntensity * amount;
    }

    /// <summary>
    /// With an override the present value plays no part: strength 0.25 between 1 and 3 gives 1.5 on
    /// any frame. Without one the amount is the share of the remaining distance to cover in this
    /// frame: a step of 0.02 s gives 0.2, so an intensity of 2 heading for 1 goes to 1.8, then
    /// 1.64.
    /// </summary>
    private Mix MixFor(EnvironmentTheme usual, bool overridden) =>
        overridden
            ? new(usual, OverrideTheme, OverrideThemeStrength)
            : new(usual, null, Clock.DeltaTime * EasePerSecond);

    private void BlendFog(Camera camera, Mix mix)
    {
        if (fastFog is var fast && fast != null && fast.Enabled)
        {
            fast.fogColor = mix.Of(fast.fogColor, static theme => theme.FastFogColor);
            fast.startDist = mix.Of(fast.startDist, static theme => theme.FastFogStartDist);
            fast.endDist = mix.Of(fast.endDist, static theme => theme.FastFogEndDist);
            camera.Background = mix.Of(camera.Background, static theme => theme.FastFogBackgroundColor);
        }
        // Both fogs can be enabled together, and both branches write the background. This one runs
        // last, so under an override its colour replaces the one above, and without one it eases
        // on from it.
        if (globalFog is var fog && fog != null && fog.Enabled)
        {
            fog.Color = mix.Of(fog.Color, static theme => theme.GlobalFogColor);
            fog.StartDistance = mix.Of(fog.StartDistance, static theme => theme.GlobalFogStartDistance);
            fog.Density = mix.Of(fog.Density, static theme => theme.GlobalFogDensity);
            fog.HeightScale = mix.Of(fog.HeightScale, static theme => theme.GlobalFogHeightScale);
            fog.Height = mix.Of(fog.Height, static theme => theme.GlobalFogHeight);
            camera.Background = mix.Of(camera.Background, static theme => theme.GlobalFogBackgroundColor);
        }
    }

    /// <summary>From the usual theme towards the override, or without one from the present value towards the usual.</summary>
    private readonly record struct Mix(EnvironmentTheme Usual, EnvironmentTheme? Override, float Amount)
    {
        public float Of(float present, Func<EnvironmentTheme, float> value) =>
            Override != null
                ? Maths.Lerp(value(Usual), value(Override), Amount)
                : Maths.Lerp(present, value(Usual), Amount);

        public Color Of(Color present, Func<EnvironmentTheme, Color> value) =>
            Override != null
                ? Color.Lerp(value(Usual), value(Override), Amount)
                : Color.Lerp(present, value(Usual), Amount);
    }
}
