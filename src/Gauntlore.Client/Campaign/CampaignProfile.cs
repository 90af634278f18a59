namespace Gauntlore.Client.Campaign;

/// <summary>The campaign's lifetime counters: dungeons entered and won, and the raid keys that skip a fight.</summary>
internal sealed class CampaignProfile : ProfileSection<Player.PlayerPersistence>
{
    public override ProfileStep Step => ProfileStep.Counters;

    protected override void Read(Player player, Player.PlayerPersistence record)
    {
        player.TotalRaidKeysSpent = record.totalRaidKeysSpent;
        player.TotalRaidKeysEarned = record.totalRaidKeysEarned;
        player.TotalCampaignDungeonsEntered = record.totalCampaignDungeonsEntered;
        player.TotalCampaignDungeonsWon = record.totalCampaignDungeonsWon;
    }
}
