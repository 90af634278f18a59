namespace Gauntlore.Server.Campaign;

/// <summary>
/// The run that a player has open: its dungeon, difficulty, mode and team, and, in the ledger, the loot that may be
/// claimed of it. A new run takes the place of the last one, with whatever of that was left unclaimed.
/// </summary>
public static class Runs
{
    public const string Source = "run";

    /// <summary>
    /// How often a monster that summons others, or turns into another, may bring one in. Nothing in the content
    /// bounds it: the summons come as long as the summoner stands.
    /// </summary>
    private const int BroughtInEach = 20;

    private const int KillsARoom = 2;

    private sealed class CurrentRun
    {
        public string dungeon = "";
        public int difficulty;
        public EGameMode mode = EGameMode.Invalid;
        public bool raid;
        public bool won;
        public List<string>? team;
        public int kills;
        public int roomsOpened;

        /// <summary>The highest reward level of a kill so far.</summary>
        public int deepest;

        /// <summary>The foes that another feature has counted as fallen, by kind.</summary>
        public List<string> counted = [];
    }

    private sealed class CombatantConfig
    {
        public List<string> cardPrefabs = [];
        public string limitBreakCardPrefab = "";
    }

    /// <summary>The card effects that bring a monster of another kind into the fight.</summary>
    [ConfigTypes("SummonCombatantConfig", "SwapCombatantConfig")]
    private sealed class BringInConfig
    {
        public string? owner = null;
        public string combatant = "";
    }

    /// <summary>
    /// Opens a run of <paramref name="dungeonId"/>: each monster's loot once at its reward level, and the dungeon's
    /// completion once. A raid fights no one, so its heroes earn no experience, nor the player fame.
    /// </summary>
    /// <param name="team">The heroes who may share the loot; null for any of the player's own.</param>
    public static void Open(
        Call call,
        EGameMode mode,
        string dungeonId,
        int difficulty,
        List<string>? team,
        bool raid = false
    )
    {
        var dungeon = call.Config.Get<DungeonConfig>(dungeonId);
        Ledger.Close(call, Source);
        var run = call.State<CurrentRun>();
        (run.dungeon, run.difficulty, run.mode, run.raid, run.won) = (dungeonId, difficulty, mode, raid, false);
        (run.team, run.kills, run.roomsOpened, run.deepest) = (team, 0, 0, 0);
        run.counted = [];

        // An endless dungeon is never won: it has its rooms and no completion.
        if (dungeon.IsEndless)
        {
            OpenRooms(call, run, dungeon);
            return;
        }

        foreach (var entry in dungeon.rooms.SelectMany(room => room.combatants))
            OpenKill(call, run, entry.combatant, dungeon.RewardLevel(difficulty) + entry.levelOffset);

        var loot = dungeon
            .LootHolders(difficulty)
            .SelectMany(holder => Loot.RewardsOf(call, holder))
            .Where(id => !raid || !IsFromFighting(call, id));
        Ledger.Open(
            call,
            Source,
            ClaimKind.Completion,
            dungeonId,
            level: dungeon.RewardLevel(difficulty),
            rewards: [.. loot],
            heroes: team
        );
        foreach (var holder in dungeon.LootHolders(difficulty))
            Loot.OpenItemClaims(call, Source, holder);
    }

    /// <summary>
    /// Counts one of the open run's foes of a kind as fallen, for a feature that rewards kills made anywhere: each foe
    /// of the run's rooms once, a foe of an endless dungeon's pool once a room reached. False when none is left.
    /// </summary>
    public static bool TakeFoe(Call call, string combatant)
    {
        var run = call.State<CurrentRun>();
        if (run.dungeon == "" || run.raid)
            return false;

        var dungeon = call.Config.Get<DungeonConfig>(run.dungeon);
        var foes =
            dungeon.rooms.Sum(room => room.combatants.Count(entry => entry.combatant == combatant))
            + (dungeon.creaturePool.Exists(entry => entry.combatant.combatant == combatant) ? run.roomsOpened : 0);
        if (run.counted.Count(counted => counted == combatant) >= foes)
            return false;

        run.counted.Add(combatant);
        return true;
    }

    /// <summary>Whether the open run is a raid of this dungeon.</summary>
    public static bool IsRaiding(Call call, string dungeonId) =>
        call.State<CurrentRun>() is { raid: true } run && run.dungeon == dungeonId;

    /// <summary>
    /// Settles the run's completion: the stars it names are kept only where they are the run's own difficulty's,
    /// and a raid wins none; <paramref name="kept"/> is those kept. Answers whether this was the open run's dungeon,
    /// which then counts as won once.
    /// </summary>
    public static bool Complete(Call call, string dungeonId, int stars, out int kept)
    {
        var run = call.State<CurrentRun>();
        var isRun = run.dungeon == dungeonId;
        var own = isRun && !run.raid ? stars & (0b111 << (3 * run.difficulty)) : 0;
        var results = call.Profile.dungeonResults;
        results[dungeonId] = new() { stars = (results.GetValueOrDefault(dungeonId)?.stars ?? 0) | own };
        kept = own;
        Profile.Mark(call.Profile.completedDungeons, dungeonId);

        var firstWin = isRun && !run.won;
        run.won |= isRun;
        return firstWin;
    }

    [On]
    private static void CountKill(Call call, MonsterKilled kill)
    {
        if (kill.Claim.source != Source)
            return;

        var run = call.State<CurrentRun>();
        run.kills++;
        run.deepest = Math.Max(run.deepest, kill.Claim.level);
        if (call.Config.Find<DungeonConfig>(run.dungeon) is { IsEndless: true } dungeon)
            OpenRooms(call, run, dungeon);
    }

    /// <summary>
    /// An endless dungeon's rooms are drawn by the client; each that it can have reached is opened, and the loot of
    /// those it has certainly cleared is dropped, so that the ledger stays the size of a few rooms.
    /// </summary>
    private static void OpenRooms(Call call, CurrentRun run, DungeonConfig dungeon)
    {
        for (; run.roomsOpened * KillsARoom <= run.kills; run.roomsOpened++)
        {
            var rise = run.roomsOpened / Math.Max(1, dungeon.increaseLevelEveryNRooms);
            foreach (var entry in dungeon.creaturePool.Select(pooled => pooled.combatant))
                OpenKill(
                    call,
                    run,
                    entry.combatant,
                    dungeon.RewardLevel(run.difficulty) + entry.levelOffset + rise,
                    KillsARoom
                );
        }

        // A kill at some level shows that every room of a lower level than its pool allows is cleared.
        var offsets = dungeon.creaturePool.Select(pooled => pooled.combatant.levelOffset).ToList();
        var cleared = run.deepest - (offsets.Max() - offsets.Min()) - 1;
        Ledger.Close(call, Source, claim => claim.kind == ClaimKind.Kill && claim.level < cleared);
    }

    private static void OpenKill(Call call, CurrentRun run, string combatant, int level, int times = 1)
    {
        OpenLoot(call, run, combatant, level, times);
        Quests.Deeds.FoesMet(call, combatant, level, times);
        if (run.raid)
            return;
        foreach (var brought in BroughtInBy(call, combatant))
            OpenLoot(call, run, brought, level, times * BroughtInEach);
    }

    private static void OpenLoot(Call call, CurrentRun run, string combatant, int level, int times)
    {
        var loot = Loot.RewardsOf(call, combatant)
            .Where(id => !run.raid || call.Config.Get<RewardConfig>(id).rewardType != RewardType.ArchetypeExperience);
        Ledger.Open(call, Source, ClaimKind.Kill, combatant, times, level, [.. loot], run.team);
        Loot.OpenItemClaims(call, Source, combatant, times);
    }

    /// <summary>What a raid, which fights no one, does not earn.</summary>
    private static bool IsFromFighting(Call call, string reward) =>
        call.Config.Get<RewardConfig>(reward).rewardType is RewardType.ArchetypeExperience or RewardType.Fame;

    private static IEnumerable<string> BroughtInBy(Call call, string combatant)
    {
        if (call.Config.Find<CombatantConfig>(combatant) is not { } monster)
            return [];
        List<string> cards = [.. monster.cardPrefabs, monster.limitBreakCardPrefab];
        return call
            .Config.All<BringInConfig>()
            .Values.Where(effect => effect.owner != null && cards.Contains(effect.owner))
            .Select(effect => effect.combatant)
            .Distinct();
    }
}
