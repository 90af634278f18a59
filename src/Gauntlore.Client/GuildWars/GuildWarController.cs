namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarController : Singleton<GuildWarController>
{
    public GuildWarEvent? ActiveGuildWarEvent => null;

    public new void OnQuit() { }
}
