namespace Gauntlore.Client.Quests;

[Pending]
public sealed class Chapter : Component;
