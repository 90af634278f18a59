namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class EnvironmentTheme : ConfigComponent<EnvironmentTheme.EnvironmentThemeConfig>
{
    public sealed class EnvironmentThemeConfig : ConfigBase;
}
