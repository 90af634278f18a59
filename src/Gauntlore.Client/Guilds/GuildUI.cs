namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildUI : Singleton<GuildUI>
{
    public GuildInfoUI? guildInfo;

    protected override bool Persistent => false;

    public bool IsOpaque => false;

    public void Back() { }
}
