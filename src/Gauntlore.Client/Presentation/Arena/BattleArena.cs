namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class BattleArena : Component
{
    public void SetThemeOverride(EnvironmentTheme? theme) { }

    public void SetThemeOverrideStrength(float amount) { }

    public void SetHouseLightsIntensity(float amount) { }

    public EnvironmentTheme? DefaultTheme;
    public Light? DirectionalLight;
    public Light? PointLight;
}
