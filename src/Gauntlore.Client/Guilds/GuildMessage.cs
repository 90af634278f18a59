namespace Gauntlore.Client.Guilds;

/// <summary>A letter that a guild's leaders sent to all its members, as the server keeps it.</summary>
public sealed class GuildMessage
{
    public long timeStamp;
    public string content = "";
    public string id = "";
    public string playerId = "";
}
