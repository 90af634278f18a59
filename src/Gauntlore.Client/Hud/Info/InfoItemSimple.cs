namespace Gauntlore.Client.Hud;

[Pending]
public sealed class InfoItemSimple : Component;
