namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class EnvironmentTheme : Component;
