namespace Gauntlore.Client.Presentation;

/// <summary>A look for an arena: its two lights, and both kinds of fog with the sky behind them.</summary>
public sealed class EnvironmentTheme : ConfigComponent<EnvironmentTheme.EnvironmentThemeConfig>
{
    /// <summary>Dungeons name a theme by its id, but no patch changes one.</summary>
    public sealed class EnvironmentThemeConfig : ConfigBase;

    public Color PointLightColor;
    public float PointLightIntensity;

    /// <summary>Whether an action with this theme also drives the directional light.</summary>
    public bool OverrideDirectionalLight;
    public Color DirectionalLightColor;
    public float DirectionalLightIntensity;

    /// <summary>Whether an action with this theme also drives the fog and the background.</summary>
    public bool OverrideFog;
    public float FastFogStartDist = 20;
    public float FastFogEndDist = 50;
    public Color FastFogColor;
    public Color FastFogBackgroundColor;

    public float GlobalFogStartDistance = 200;
    public float GlobalFogDensity = 1;
    public float GlobalFogHeightScale = 100;
    public float GlobalFogHeight;
    public Color GlobalFogColor = Color.Grey;
    public Color GlobalFogBackgroundColor = Color.Grey;
}
