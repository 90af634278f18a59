namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarController : Singleton<GuildWarController>
{
    public GuildWarEvent? ActiveGuildWarEvent => null;

    public new void OnQuit() { }

    public bool IsValidGameMode(DungeonFlow.EGameMode mode) => false;

    public GuildWarEvent? GetRelevantEvent() => null;

    public List<ArchetypeAbility> GetActiveEventStaticBuffs() => [];
}
