namespace Gauntlore.Server.Campaign;

/// <summary>
/// Runs and raids of campaign dungeons. Stamina is charged on entering only, as raids and some quits never leave.
/// </summary>
internal static class DungeonRuns
{
    private const int AllStars = 511;
    private const int KeysForRaid = 1;

    private sealed class DungeonSequenceConfig
    {
        public int staminaCost = 0;
        public int eliteStaminaCost = 0;
        public int epicStaminaCost = 0;
        public List<string> dungeons = [];

        /// <summary>The dungeon that the player must have won before the sequence opens, if any.</summary>
        public string dungeonLock = "";
    }

    [Command("enter_dungeon_sequence")]
    private static object Enter(Call call, string dungeon_sequence, string dungeon, int difficulty, bool raid = false)
    {
        var cost = CostOf(call, dungeon_sequence, dungeon, difficulty);
        call.Require(IsOpen(call, dungeon_sequence, dungeon, difficulty), "The dungeon is not open at this difficulty");
        call.Require(
            !raid || (StarsOf(call, dungeon) & PlayerRules.StarBit(difficulty, 3)) != 0,
            "A raid needs three stars"
        );
        Stamina.Spend(call, cost);
        Runs.Open(call, EGameMode.Campaign, dungeon, difficulty, Team(call), raid);
        call.Profile.totalCampaignDungeonsEntered++;
        return new { cost };
    }

    /// <summary>Changes nothing, so it may come twice, or ahead of its enter when it is sent in a hurry.</summary>
    [Command("leave_dungeon_sequence")]
    private static object Leave(Call call, string dungeon_sequence, string dungeon, int difficulty)
    {
        var (stamina, secondsToMoreStamina, _) = Stamina.Read(call);
        return new
        {
            cost = CostOf(call, dungeon_sequence, dungeon, difficulty),
            stamina,
            secondsToMoreStamina,
        };
    }

    /// <summary>Answers with the keys spent, not with those left.</summary>
    [Command("raid_dungeon")]
    private static object Raid(Call call, string dungeon)
    {
        call.Require(Runs.IsRaiding(call, dungeon), "The dungeon was not entered for a raid");
        call.Profile.SpendRaidKeys(KeysForRaid);
        return new { raidkeys = KeysForRaid };
    }

    /// <summary>The client rolls which rewards drop; the run says which may, and their amounts are worked out here.</summary>
    [Command("complete_dungeon")]
    private static void Complete(
        Call call,
        string dungeon,
        List<string> rewards,
        float loot_modify_factor,
        int stars,
        int level,
        List<string> archetypes
    )
    {
        var loot = RewardGrants.Named(call, rewards);
        var claim = Ledger.Take(call, ClaimKind.Completion, dungeon, level: level, rewards: rewards);
        call.Require(stars <= AllStars);
        RewardGrants.GiveLoot(call, loot, level, loot_modify_factor, RewardGrants.Sharers(call, claim, archetypes));
        if (Runs.Complete(call, dungeon, stars, out var kept))
            call.Profile.totalCampaignDungeonsWon++;
        Quests.Deeds.DungeonCompleted(call, dungeon, kept);
    }

    /// <summary>The heroes that the team window last saved for the campaign or a challenge.</summary>
    private static List<string>? Team(Call call)
    {
        var orders = call.Profile.teamOrders;
        List<string> team =
        [
            .. new[] { EGameMode.Campaign, EGameMode.Challenge }
                .SelectMany(mode => orders.GetValueOrDefault(mode.ToString()) ?? [])
                .Where(hero => hero != "" && call.Rows<OwnedHero>().Find(hero) != null)
                .Distinct(),
        ];
        return team.Count > 0 ? team : null;
    }

    /// <summary>
    /// As the campaign's catalogue opens them: a sequence once its lock dungeon is won, its dungeons one after another,
    /// the harder difficulties once the sequence is through at the one before, each dungeon then once the one before
    /// it has a star there.
    /// </summary>
    private static bool IsOpen(Call call, string sequenceId, string dungeon, int difficulty)
    {
        var sequence = call.Config.Get<DungeonSequenceConfig>(sequenceId);
        if (sequence.dungeonLock != "" && !Completed(sequence.dungeonLock))
            return false;

        var dungeons = sequence.dungeons;
        var index = dungeons.IndexOf(dungeon);
        return (difficulty, index) switch
        {
            (0, 0) => true,
            (0, _) => Completed(dungeons[index - 1]),
            (1, 0) => Completed(dungeons[^1]),
            (2, 0) => Completed(dungeons[^1]) && Starred(dungeons[^1], 1),
            (1 or 2, _) => Starred(dungeons[index - 1], difficulty),
            _ => false,
        };

        bool Completed(string id) => call.Profile.completedDungeons.Contains(id);
        bool Starred(string id, int at) => (StarsOf(call, id) & PlayerRules.StarBit(at, 1)) != 0;
    }

    private static int StarsOf(Call call, string dungeon) =>
        call.Profile.dungeonResults.GetValueOrDefault(dungeon)?.stars ?? 0;

    private static int CostOf(Call call, string sequenceId, string dungeonId, int difficulty)
    {
        var sequence = call.Config.Get<DungeonSequenceConfig>(sequenceId);
        int[] costs = [sequence.staminaCost, sequence.eliteStaminaCost, sequence.epicStaminaCost];
        call.Require(sequence.dungeons.Contains(dungeonId), "The dungeon is not in this sequence");
        call.Require(difficulty < costs.Length, "No such difficulty");
        var dungeon = call.Config.Get<DungeonConfig>(dungeonId);
        return dungeon.overrideStaminaCost ? dungeon.staminaCost : costs[difficulty];
    }
}
