/*
 * Carries one writable integer, position, which starts at zero.
 */
namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildMember
{
    public int position;
}
