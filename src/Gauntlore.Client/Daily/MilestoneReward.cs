namespace Gauntlore.Client.Daily;

/// <summary>
/// A score on a mode's track, with the rewards that lie on its object beside it: basic rewards, previewable cards and
/// feeder cards, material tables and containers, one of which may hold a wildcard.
/// </summary>
public class MilestoneReward : ConfigComponent<MilestoneReward.MilestoneRewardConfig>
{
    public class MilestoneRewardConfig : ConfigBase
    {
        public int score;
    }

    public int score;

    /// <summary>
    /// Gives everything the milestone holds under <paramref name="rewardCategory"/>. The server pays the basic rewards
    /// and wildcards by the command sent at the end; the other kinds tell it by commands of their own.
    /// </summary>
    public void GiveRewards(string rewardCategory, bool isBossLair)
    {
        List<string> rewards = [];
        foreach (var reward in Reward.GetSortedRewards(this))
        {
            rewards.Add(reward.Id);
            reward.GiveRewardWithoutNotifyingServer(rewardCategory, isPurchase: false, analytics: true);
        }

        foreach (var card in GetAll<PreviewableCardReward>())
            card.GiveReward(rewardCategory);
        foreach (var card in GetAll<PreviewableFeederCardReward>())
            card.GiveReward(rewardCategory);
        foreach (var table in GetAll<CraftingMaterialReward>())
            table.GiveReward(rewardCategory);
        foreach (var material in GetAll<PreviewableCraftingMaterialReward>())
            material.GiveReward(rewardCategory);

        List<string> wildcards = [];
        foreach (var container in GetAll<RewardContainer>())
        {
            if (container.IsWildcard && container.wildcard != null)
                wildcards.Add(container.Id);
            container.GiveReward(rewardCategory, isPurchase: false);
        }

        if (isBossLair)
            Backend.Command(
                "bosslair_give_milestone_rewards",
                new
                {
                    rewards,
                    wildcards,
                    score,
                    bossEventId = BossLairManager.HasInstance ? BossLairManager.Instance.BossEventId : "",
                }
            );
        else
            Backend.Command("give_milestone_rewards", new { rewards, wildcards });
    }

    /// <summary>Only a material named outright counts: a table or a previewable material may not give it.</summary>
    public bool ContainsMaterial(CraftingMaterial material) =>
        GetAll<Reward>()
            .Any(reward =>
                reward.IsCraftingMaterialReward
                && reward.craftingMaterial != null
                && reward.craftingMaterial.Id == material.Id
            );

    public bool ContainsFeederCard(GoToRelevantDungeonUI.FeederCardRequirements requirements) =>
        GetAll<PreviewableFeederCardReward>()
            .Any(card => !requirements.SpecificRarity || card.rarity == requirements.Rarity);

    public bool ContainsWildcard(Wildcard wildcard) =>
        GetAll<RewardContainer>()
            .Any(container =>
                container.IsWildcard && container.wildcard != null && container.wildcard.rarity == wildcard.rarity
            );

    public bool ContainsFragments() =>
        GetAll<Reward>().Any(reward => reward.rewardType == RewardType.Fragments)
        || GetAll<RewardContainer>()
            .Any(container =>
                container.IsBasicReward
                && container.basicReward != null
                && container.basicReward.rewardType == RewardType.Fragments
            );
}
