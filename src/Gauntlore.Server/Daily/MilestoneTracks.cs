namespace Gauntlore.Server.Daily;

/// <summary>
/// The milestones of the modes' tracks. A mode tells of the points its track gained; each milestone passed may then
/// be claimed once, under a source of its own, so that a claim that arrives after the mode has started over is still
/// paid, and paid once.
/// </summary>
public static class MilestoneTracks
{
    [ConfigTypes("MilestoneRewardConfig", "RankedRewardConfig")]
    private sealed class MilestoneRewardConfig
    {
        public int score = 0;
    }

    /// <summary>A record that lies on a milestone's object: a basic reward or a container.</summary>
    [ConfigTypes("RewardConfig", "RewardContainerConfig")]
    private sealed class HeldConfig : CarriedConfig;

    private const string Source = "milestones";
    private const int Wildcard = 5;

    /// <summary>
    /// The track's score rose from <paramref name="from"/> to <paramref name="to"/>, a point at a time: at each point
    /// the first of <paramref name="milestones"/>, in their order, whose score it is becomes claimable.
    /// </summary>
    public static void Reach(Call call, IReadOnlyList<string> milestones, int from, int to)
    {
        var scores = milestones.Select(id => (id, call.Config.Get<MilestoneRewardConfig>(id).score)).ToList();
        for (var score = Math.Max(from, 0) + 1; score <= to; score++)
        {
            var reached = scores.FindIndex(milestone => milestone.score == score);
            if (reached >= 0)
                Open(call, scores[reached].id);
        }
    }

    /// <summary>Lets the player claim one milestone's rewards once more: those paid here, and the items claimed apart.</summary>
    public static void Open(Call call, string milestone)
    {
        call.Config.Get<MilestoneRewardConfig>(milestone);
        Ledger.Open(call, Source, ClaimKind.Milestone, milestone);
        Loot.OpenItemClaims(call, Source, milestone, keys: false);
        Loot.OpenNamedCardClaims(call, Source, milestone);
    }

    [Command("give_milestone_rewards")]
    private static void Give(Call call, List<string> rewards, List<string> wildcards)
    {
        if (MilestoneOf(call, rewards, wildcards) is { } milestone)
            Pay(call, milestone);
    }

    [Command("bosslair_give_milestone_rewards")]
    private static void GiveBossLair(
        Call call,
        List<string> rewards,
        List<string> wildcards,
        int score,
        string bossEventId
    )
    {
        if (MilestoneOf(call, rewards, wildcards) is not { } milestone)
            return;

        call.Require(call.Config.Get<MilestoneRewardConfig>(milestone).score == score, "Not the milestone's score");
        Pay(call, milestone);
    }

    /// <summary>
    /// The milestone that holds exactly the rewards and wildcards named, or null where nothing is named: its items then
    /// arrive by commands of their own.
    /// </summary>
    private static string? MilestoneOf(Call call, List<string> rewards, List<string> wildcards)
    {
        List<string> named = [.. rewards, .. wildcards];
        if (named.Count == 0)
            return null;

        call.Require(named.Distinct().Count() == named.Count, "A reward is named twice");
        var carrier = call.Config.Get<HeldConfig>(named[0]).carrier ?? "";
        call.Config.Get<MilestoneRewardConfig>(carrier);
        call.Require(
            rewards.ToHashSet().SetEquals(Loot.RewardsOf(call, carrier))
                && wildcards.ToHashSet().SetEquals(ContainersOf(call, carrier, Wildcard).Select(c => c.Key)),
            "Not the rewards of one milestone"
        );
        return carrier;
    }

    private static void Pay(Call call, string milestone)
    {
        Ledger.Take(call, ClaimKind.Milestone, milestone);
        foreach (var id in Loot.RewardsOf(call, milestone))
            RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(id), 1);

        foreach (var (_, container) in ContainersOf(call, milestone))
            RewardContainers.Give(call, container.type, container.rewardId ?? "", container.quantity);
    }

    private static IEnumerable<KeyValuePair<string, RewardContainerConfig>> ContainersOf(
        Call call,
        string carrier,
        int? type = null
    ) =>
        call
            .Config.All<RewardContainerConfig>()
            .Where(container => container.Value.carrier == carrier && (type == null || container.Value.type == type));
}
