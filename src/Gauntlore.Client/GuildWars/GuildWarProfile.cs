namespace Gauntlore.Client.GuildWars;

/// <summary>The guild the player fights for in the current war, and the battle keys of all wars.</summary>
internal sealed class GuildWarProfile : ProfileSection<Player.PlayerPersistence>
{
    public override ProfileStep Step => ProfileStep.Counters;

    protected override void Read(Player player, Player.PlayerPersistence record)
    {
        player.GuildForWarEvent = record.guildForWarEvent;
        player.TotalBattleKeysEarned = record.totalBattleKeysEarned;
        player.TotalBattleKeysBought = record.totalBattleKeysBought;
        player.TotalBattleKeysSpent = record.totalBattleKeysSpent;
    }
}
