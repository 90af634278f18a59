namespace Gauntlore.Client.Guilds;

/// <summary>The player's guild, its points, and whether the player takes invitations.</summary>
internal sealed class GuildProfile : ProfileSection<Player.PlayerPersistence>
{
    public override ProfileStep Step => ProfileStep.Counters;

    protected override void Read(Player player, Player.PlayerPersistence record)
    {
        player.BlockInvites = record.blockInvites;
        player.PlayerGuildId = record.playerGuild;
        player.TotalGuildPointsEarned = record.totalGuildPointsEarned;
        player.GuildPointsBalance = record.guildPointsBalance;
    }
}
