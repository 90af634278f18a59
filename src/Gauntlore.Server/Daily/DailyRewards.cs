namespace Gauntlore.Server.Daily;

/// <summary>The rewards of a daily quest: its subcategory's whole set, with the item of each random one drawn here.</summary>
public static class DailyRewards
{
    /// <summary>Pays the set and answers its container ids, and what was drawn for each random one among them.</summary>
    public static (List<string> Rewards, List<string> Drawn) Give(Call call, int subcategory)
    {
        var ids = call.Config.Single<DailyQuestsConfig>().RewardsOf(subcategory);
        var drawn = ids.Select(id => RewardContainers.Pay(call, id, "Daily quest")).Where(item => item != "").ToList();
        return (ids, drawn);
    }
}
