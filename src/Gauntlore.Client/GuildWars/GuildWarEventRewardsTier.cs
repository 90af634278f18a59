namespace Gauntlore.Client.GuildWars;

/// <summary>
/// One reward tier of a war event: the final places it covers, as a range of places or a share of the guilds that
/// signed up, its title and its rewards, the first of them the best.
/// </summary>
public sealed class GuildWarEventRewardsTier : ConfigComponent<GuildWarEventRewardsTier.GuildWarEventRewardsTierConfig>
{
    public sealed class GuildWarEventRewardsTierConfig : ConfigBase
    {
        public string tierName = "";
        public int minRank;
        public int maxRank;
        public int minPercentage;
        public int maxPercentage;
        public bool isPercentage;

        /// <summary>Written for the server, which pays the wheel from them; a patch cannot change a tier's rewards.</summary>
        [Unmapped]
        public List<string> rewardIds = [];
    }

    public string tierName = "";

    /// <summary>First place covered by a place tier, counted from 1.</summary>
    public int minRank;

    /// <summary>Last place covered by a place tier, inclusive.</summary>
    public int maxRank;

    /// <summary>Lower bound of a share tier in percent; only its bracket and its count of places read it.</summary>
    public int minPercentage;
    public int maxPercentage;
    public bool isPercentage;
    public List<RewardContainer?> rewards = [];

    public bool IsRank() => !isPercentage;

    public bool IsPercentage() => isPercentage;

    public void ResetId() => configId = ConfigId.New();

    public void Reset() => ResetId();

    protected override void OnGetConfig(GuildWarEventRewardsTierConfig record) =>
        record.rewardIds = ConfigBase.Save(rewards);

    /// <summary>The places the tier covers, as the reward screens show them.</summary>
    public string GetTierSizeString() =>
        isPercentage
            ? minPercentage == 0
                ? "GW_REWARD_TIER_BRACKET_01".LocaliseFormat(maxPercentage)
                : "GW_REWARD_TIER_BRACKET_02".LocaliseFormat(minPercentage, maxPercentage)
            : minRank == maxRank
                ? $"{minRank}"
                : $"{minRank} - {maxRank}";

    public string GetTierTitle() => tierName.Localise();

    public RewardContainer? GetBestReward() => rewards.Count > 0 ? rewards[0] : null;
}
