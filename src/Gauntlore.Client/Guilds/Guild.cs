namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class Guild
{
    public string id = "";
    public List<GuildMessage> messages = [];

    public GuildMember? GetMember(string playerId) => null;
}
