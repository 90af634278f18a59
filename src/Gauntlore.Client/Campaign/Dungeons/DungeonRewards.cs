namespace Gauntlore.Client.Campaign;

/// <summary>Marks the object that holds the rewards of one difficulty.</summary>
public sealed class DungeonRewards : ConfigComponent<DungeonRewards.DungeonRewardsConfig>
{
    public sealed class DungeonRewardsConfig : ConfigBase;
}
