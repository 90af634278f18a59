namespace Gauntlore.Server.Guilds;

// What the wars read of the guilds: a guild as the client reads it, and its members.
public static partial class Guilds
{
    /// <summary>A guild as its rivals in a war see it: its face and the count of members, not its inner life.</summary>
    public static Dictionary<string, object?> Face(Call call, GuildRecord guild) => View(call, guild, inner: false);

    public static List<object> Members(Call call, GuildRecord guild) =>
        guild.members.ConvertAll(seat => Member(call, seat));
}
