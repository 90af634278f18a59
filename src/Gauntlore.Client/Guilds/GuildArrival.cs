namespace Gauntlore.Client.Guilds;

/// <summary>Back on the map, the duel's opponents are forgotten and the guild is asked for anew.</summary>
public sealed class GuildArrival : MapArrival
{
    public override int Order => WithPlayer + 20;

    public override void Arrived()
    {
        if (!GuildController.HasInstance)
            return;

        GuildController.Instance.ClearDuelPlayers();
        GuildController.Instance.Pull();
    }
}
