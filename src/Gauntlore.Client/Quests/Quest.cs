namespace Gauntlore.Client.Quests;

[Pending]
public sealed class Quest : Component
{
    public sealed class Persistence;
}
