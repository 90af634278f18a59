/*
 * Works out which campaign sequences and dungeons the player may enter, and how many stars they
 * have earned there. Start puts live copies of the sequence definitions under this object;
 * FindOpenSequences filters those copies by their locks, adds the active challenge's copy and
 * leaves the result in a cache that callers clear when progress changes. The dungeon queries build
 * on that open list, then check the order of play within a sequence for the difficulty asked for.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

/// <summary>The campaign's catalogue. It keeps no progress: what is open follows from the player's.</summary>
public sealed class DungeonManager : ConfigSingleton<DungeonManager, DungeonManager.DungeonManagerConfig>
{
    /// <summary>
    /// Three bits for each difficulty, normal lowest and epic highest. GetDungeonSequenceStars
    /// masks off the top by position, so the order must stay.
    /// </summary>
    [Flags]
    public enum EDungeonStars
    {
        ONE = 1,
        TWO = 2,
        THREE = 4,
        ELITE_ONE = 8,
        ELITE_TWO = 16,
        ELITE_THREE = 32,
        EPIC_ONE = 64,
        EPIC_TWO = 128,
        EPIC_THREE = 256,
    }

    public sealed class DungeonManagerConfig : ConfigBase
    {
        [Map(ExportOnly = true)]
        public List<string> dungeonSequences = [];
    }

    public List<DungeonSequence> dungeonSequences = [];
    public bool allDungeonsAvailable;

    /// <summary>Set to null by whatever can open or close a sequence.</summary>
    public List<DungeonSequence>? CachedOpenDungeonSequences { get; set; }

    /// <summary>The definitions, with that of the active challenge last.</summary>
    public List<DungeonSequence> DungeonSequences =>
        Challenges.Active is var challenge && challenge != null
            ? [.. dungeonSequences, challenge.dungeonSequence]
            : [.. dungeonSequences];

    /// <summary>Live instances, which are other objects than the definitions: compare them by id.</summary>
    public List<DungeonSequence> OpenDungeonSequences =>
        allDungeonsAvailable ? DungeonSequences : CachedOpenDungeonSequences ??= FindOpenSequences();

    private static Player Player => Session.Instance.Player;

    protected override void Start()
    {
        // The copies go under this object because FindOpenSequences looks for them among its
        // children.
        foreach (var sequence in dungeonSequences)
            sequence.Clone(Object);
        // A list made before the copies existed would lack them.
        CachedOpenDungeonSequences = null;
    }

    public List<DungeonBase> GetOpenDungeons(DungeonSequence sequence, EDungeonDifficulty difficulty) =>
        OpenDungeonSequences.Contains(sequence)
            ? [.. sequence.dungeons.Where((_, i) => allDungeonsAvailable || IsOpen(sequence.dungeons, i, difficulty))]
            : [];

    public List<DungeonBase> OpenDungeons(EDungeonDifficulty difficulty) =>
        [.. OpenDungeonSequences.SelectMany(sequence => GetOpenDungeons(sequence, difficulty))];

    /// <summary>
    /// Compares by id, so a definition and its live copy get the same answer.
    /// </summary>
    public bool IsDungeonOpen(DungeonBase d, EDungeonDifficulty difficulty) =>
        OpenDungeons(difficulty).Exists(dungeon => dungeon.Id == d.Id);

    /// <summary>Whether the dungeon that opens the sequence lies in one that is open.</summary>
    public bool IsAbleToBeUnlocked(DungeonSequence sequence) =>
        sequence.dungeonLock != null && IsInOpenSequence(sequence.dungeonLock);

    /// <summary>
    /// Gives the star bits, not a count: ONE and TWO together are 3. A null dungeon, or one outside
    /// the open sequences, gives 0.
    /// </summary>
    public int GetDungeonStars(DungeonBase? d) => d != null && IsInOpenSequence(d) ? Player.GetDungeonStars(d) : 0;

    public int GetDungeonSequenceStars(DungeonSequence ds, out int total)
    {
        // Six stars leave the epic ones out. A dungeon with bits 71 (three normal stars and
        // EPIC_ONE) is masked with 63 to 7 and counts 3; under the full nine it counts 4.
        var stars = ds.lockHighestDifficulty ? 6 : Enum.GetValues<EDungeonStars>().Length;
        // A sequence that is not open yields no dungeons, so both the total and the result are 0.
        var dungeons = OpenDungeonSequences.Where(open => open.Id == ds.Id).SelectMany(open => open.dungeons).ToList();
        total = dungeons.Count * stars;
        return dungeons.Sum(dungeon => int.PopCount(Player.GetDungeonStars(dungeon) & ((1 << stars) - 1)));
    }

    /// <summary>
    /// Searches the definitions, open or closed, and so returns a definition and not the live copy;
    /// null when no sequence holds the dungeon.
    /// </summary>
    public DungeonSequence? GetSequence(DungeonBase d) =>
        DungeonSequences.Find(sequence => sequence.GetDungeonIndex(d) >= 0);

    public int GetDungeonSequenceIndex(DungeonSequence s) =>
        DungeonSequences.FindIndex(sequence => sequence.Id == s.Id);

    private static bool IsOpen(DungeonSequence sequence) =>
        (sequence.dungeonLock == null || Player.HasCompletedDungeon(sequence.dungeonLock))
        && (sequence.stepClose == null || !Player.HasCompletedOnboardingStep(sequence.stepClose));

    /// <summary>
    /// Normal dungeons open one after another. The first elite dungeon waits for the last normal
    /// one: of five, index 0 looks at index 4. Epic also needs that last dungeon's first elite
    /// star. Later elite and epic dungeons look at the one before, at their own difficulty.
    /// </summary>
    private static bool IsOpen(List<DungeonBase> dungeons, int i, EDungeonDifficulty difficulty) =>
        (difficulty, i) switch
        {
            (EDungeonDifficulty.NORMAL, 0) => true,
            (EDungeonDifficulty.NORMAL, _) => Player.HasCompletedDungeon(dungeons[i - 1]),
            (EDungeonDifficulty.ELITE, 0) => Player.HasCompletedDungeon(dungeons[^1]),
            (EDungeonDifficulty.EPIC, 0) => Player.HasCompletedDungeon(dungeons[^1])
                && Player.HasDungeonStar(dungeons[^1], EDungeonStars.ELITE_ONE),
            (EDungeonDifficulty.ELITE or EDungeonDifficulty.EPIC, _) => Player.HasOneStarredDungeon(
                dungeons[i - 1],
                difficulty
            ),
            _ => false,
        };

    private bool IsInOpenSequence(DungeonBase dungeon) =>
        OpenDungeonSequences.Exists(sequence => sequence.GetDungeonIndex(dungeon) >= 0);

    private List<DungeonSequence> FindOpenSequences()
    {
        var open = GetAllInChildren<DungeonSequence>().FindAll(IsOpen);
        // The challenge's copy joins without passing IsOpen, so a lock or closing step on it has
        // no effect here.
        if (Challenges.Active is var challenge && challenge != null && challenge.DungeonSequence != null)
            open.Add(challenge.DungeonSequence);
        return open;
    }
}
