namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarLeaderboard : Component
{
    public bool TopPrizeButtonActive;

    public void ZoomToMyGuild() { }
}
