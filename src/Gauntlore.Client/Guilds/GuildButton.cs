namespace Gauntlore.Client.Guilds;

/// <summary>A row of the hub's guild lists, with its own tap, join and deny buttons.</summary>
public sealed class GuildButton : GuildInfoBase
{
    public Button button;
    public Button? joinButton;
    public Button? denyButton;
}
