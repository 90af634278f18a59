namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarUI : Singleton<GuildWarUI>
{
    protected override bool Persistent => false;
}
