namespace Gauntlore.Client.Guilds;

/// <summary>A booster request's row in the guild's chat.</summary>
[Pending]
public sealed class GuildBoosterRequestMessageUI : Component
{
    public GuildController.ChatItemBoosterRequest? Item { get; set; }
}
