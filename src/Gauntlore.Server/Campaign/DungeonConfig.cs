namespace Gauntlore.Server.Campaign;

[ConfigTypes("DungeonConfig", "DungeonInfiniteConfig")]
public sealed class DungeonConfig : CarriedConfig
{
    public int level;
    public List<int> rewardOffsets = [0];
    public bool overrideStaminaCost;
    public int staminaCost;
    public List<string> normalRewards = [];
    public List<string> eliteRewards = [];
    public List<string> epicRewards = [];

    private sealed class DungeonRewardsConfig : CarriedConfig;

    /// <summary>Whether at some difficulty the dungeon pays at this level, and has all of these rewards.</summary>
    public bool Pays(Call call, int rewardLevel, List<RewardConfig> rewards) =>
        rewardOffsets
            .Zip([normalRewards, eliteRewards, epicRewards])
            .Where(difficulty => level + difficulty.First == rewardLevel)
            .Select(difficulty => difficulty.Second.Select(call.Config.Get<DungeonRewardsConfig>))
            .Any(holders => rewards.TrueForAll(reward => reward.IsBeside(this) || holders.Any(reward.IsBeside)));
}
