/*
 * Finds the tier of a rank and the rank of a tier by handing the tier sizes to PitTiers, and pays
 * a rank's tier at the end. The lookups and the payment read RankedRewards, while the
 * rankedRewards field supplies the ids for the config record. An index outside the list gives an
 * empty title and no payment.
 */
namespace Gauntlore.Client.Modes;

/// <summary>A tournament's rank tiers, the lowest first and the best last.</summary>
public sealed class PitRankedRewards : ConfigComponent<PitRankedRewards.PitRankedRewardsConfig>
{
    public sealed class PitRankedRewardsConfig : ConfigBase
    {
        [Unmapped]
        public List<string> rankedRewards = [];
    }

    public List<RankedReward> rankedRewards = [];

    public List<RankedReward> RankedRewards { get; } = [];

    private List<int> Sizes => RankedRewards.ConvertAll(tier => tier.tierSize);

    protected override void OnGetConfig(PitRankedRewardsConfig record) =>
        record.rankedRewards = rankedRewards.ConvertAll(tier => tier.Id);

    public int GetTierForRank(int rank) => PitTiers.TierForRank(Sizes, rank);

    public int GetRankForTier(int tier) => RankedRewards.Count == 0 ? 0 : PitTiers.RankForTier(Sizes, tier);

    public string GetRankTitle(int rank) =>
        RankedRewards.ElementAtOrDefault(GetTierForRank(rank)) is var tier && tier != null ? tier.title.Localise() : "";

    /// <summary>"1", "2 - 3", or "11+" for a tier that goes on; an open tier above this one makes it open too.</summary>
    public string GetTierSizeString(RankedReward reward)
    {
        // Walks from the best tier down, adding up the places already passed. Sizes of -1, 7, 2
        // and 1, lowest tier first, read "1", "2 - 3", "4 - 10" and "11+" from the best tier down.
        var first = 1;
        for (var i = RankedRewards.Count - 1; i >= 0; i--)
        {
            var tier = RankedRewards[i];
            if (tier.tierSize < 0)
                return $"{first}+";
            if (tier == reward)
                return tier.tierSize == 1 ? $"{first}" : $"{first} - {first + tier.tierSize - 1}";
            first += tier.tierSize;
        }
        return "";
    }

    /// <summary>Pays the tier of the rank, as a milestone does, then runs <paramref name="onGiveRewards"/> and shows what came.</summary>
    public void GiveReward(int rank, Action? onGiveRewards)
    {
        if (RankedRewards.ElementAtOrDefault(GetTierForRank(rank)) is var tier && tier != null)
            tier.GiveRewards(Pit.Giver, false);
        // Runs even when the rank has no tier and nothing was paid.
        onGiveRewards?.Invoke();

        if (!ReceivedRewardsManager.Instance.HasRewards(Pit.Giver) || !Pit.HasInstance || !FrontEnd.HasInstance)
            return;
        Analytics.OnPitRewards(Pit.Giver);
        var template = Pit.Instance.Track.rewardsPopUpTemplate;
        var copy = template != null ? Pit.Instance.Track.InstantiateUI(template.Object) : null;
        if (copy == null)
            return;
        var popUp = copy.Require<RewardsReceivedUI>();
        popUp.Object.SetActive(true);
        popUp.GenerateUI(Pit.Giver);
        popUp.SetupDismissButtons(() => popUp.Object.Destroy());
        // Cleared only after the pop-up has been generated from these rewards; the early returns
        // above leave them with the manager.
        ReceivedRewardsManager.Instance.Clear(Pit.Giver);
    }
}
