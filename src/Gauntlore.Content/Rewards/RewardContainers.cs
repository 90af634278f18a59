namespace Gauntlore.Content.Rewards;

/// <summary>What a reward container that a template builds hands out.</summary>
public static class RewardContainers
{
    /// <summary>An amount of gold, gems, fame or another plain reward.</summary>
    public static void Holds(this RewardContainer container, RewardType reward, int amount)
    {
        container.type = RewardContainerType.Reward;
        container.basicReward = container.Object.Add(new Reward { rewardType = reward, baseAmountOffset = amount });
    }

    /// <summary>Items drawn from a set, as runes or cards of a rarity are.</summary>
    public static void Draws(this RewardContainer container, RandomRewardSet set)
    {
        container.type = RewardContainerType.RandomRewardSet;
        container.randomRewardSet = container.Object.Add(set);
    }
}
