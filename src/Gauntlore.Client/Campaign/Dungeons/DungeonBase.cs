/*
 * Describes what a run is fought through: level, scene, stamina cost, star conditions, rewards and
 * rooms. Subclasses supply the rooms through GetRoomCount and GetRoom, and list the enemies known
 * beforehand in KnownEntries, from which elements, weaknesses, leader and prefabs are derived.
 * Values that vary by difficulty are indexed by the enum's number. OnGetConfig and OnLoadConfig
 * translate the star conditions between challengeValues and the two lists of the record.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>What one run is fought through. The kinds differ in where their rooms come from.</summary>
public abstract partial class DungeonBase : ConfigComponent<DungeonBase.DungeonBaseConfig>
{
    /// <summary>
    /// The numbers serve as indexes into the offsets, the star conditions and the reward lists, so
    /// a change of order would give each difficulty another's values.
    /// </summary>
    public enum EDungeonDifficulty
    {
        NORMAL,
        ELITE,
        EPIC,
    }

    public enum AttackOrder
    {
        Default,
        CreaturesBeforeHero,
    }

    public enum MultiplayerMode
    {
        Default,
        SinglePlayer,
        Multiplayer,
    }

    /// <summary>What the second and the third star ask for.</summary>
    public sealed record ChallengeValues(int maxTurns, int requiredHealthPercent);

    public sealed class Room
    {
        public List<CombatantData> combatants = [];
    }

    public sealed class CombatantData
    {
        public Combatant? combatant;
        public int levelOffset;

        /// <summary>Set only in a room that is built from a player's team.</summary>
        public Archetype? archetype;

        /// <summary>For generated rooms; below 1 there is no limit.</summary>
        public int maxInRoom;

        public override string ToString() =>
            (combatant != null ? $"[{combatant.Name}] Offset={levelOffset}" : $"[NULL] LevelOffset {levelOffset}")
            + (maxInRoom >= 1 ? $" Max={maxInRoom}" : "");
    }

    public sealed class CombatantDataConfig
    {
        public string combatant = "";
        public int levelOffset;
        public int maxInRoom;
    }

    public class DungeonBaseConfig : ConfigBase
    {
        public string dungeonName = "";
        public int level;
        public int attackOrder;
        public int multiplayerMode;
        public string sceneName = "";
        public bool overrideScene;

        /// <summary>
        /// The record holds the theme's id under a name of its own, so the attribute ties it to the
        /// environmentTheme field.
        /// </summary>
        [Map("environmentTheme")]
        public string environmentThemeId = "";
        public bool overrideEnvironmentTheme;

        /// <summary>
        /// The dungeon has no field of this name; OnGetConfig and OnLoadConfig convert it by hand,
        /// together with requiredHealthPercent.
        /// </summary>
        [Unmapped]
        public List<int> maxTurns = [];

        [Unmapped]
        public List<int> requiredHealthPercent = [];
        public bool overrideStaminaCost;
        public int staminaCost;
        public List<int> rewardOffsets = [];
        public List<int> difficultyOffsets = [];
        public List<string> normalRewards = [];
        public List<string> eliteRewards = [];
        public List<string> epicRewards = [];
    }

    public string dungeonName = "";
    public int level;
    public List<int> difficultyOffsets = [0, 0, 0];
    public List<int> rewardOffsets = [0, 0, 0];
    public MultiplayerMode multiplayerMode;
    public AttackOrder attackOrder;
    public bool overrideScene;
    public string sceneName = "";
    public bool overrideEnvironmentTheme;
    public EnvironmentTheme? environmentTheme;
    public List<DungeonRewards> normalRewards = [];
    public List<DungeonRewards> eliteRewards = [];
    public List<DungeonRewards> epicRewards = [];
    public bool overrideStaminaCost;
    public int staminaCost;
    public ChallengeValues[] challengeValues = [new(0, 0), new(0, 0), new(0, 0)];

    public List<Card.ECardElement> EnemyWeaknesses =>
        [.. KnownEnemies.SelectMany(enemy => enemy.WeakAgainstElements).Distinct()];

    public List<Card.ECardElement> EnemyElements => [.. KnownEnemies.SelectMany(enemy => enemy.Elements).Distinct()];

    /// <summary>
    /// Takes no account of the entries' level offsets; DungeonInfinite overrides it to do so.
    /// </summary>
    public virtual (int Lowest, int Highest) EnemiesLevelRange => (level, level);

    /// <summary>The monster with the most health, and of those the last to be met.</summary>
    public Combatant? Leader =>
        KnownEnemies.Reverse().MaxBy(enemy => enemy.GetAll<HealthData>().Sum(health => health.baseValueOffset));

    public string RoomCountText => GetRoomCount() is >= 1 and var count ? $"{count}" : "∞";

    /// <summary>
    /// A dungeon that belongs to no sequence gives false.
    /// </summary>
    public bool IsChallengeDungeon =>
        DungeonManager.Instance.GetSequence(this) is var sequence
        && sequence != null
        && sequence.IsChallengeDungeonSequence;

    /// <summary>The enemies that can be named before a run, once for each entry.</summary>
    protected IEnumerable<Combatant> KnownEnemies =>
        KnownEntries.Select(entry => entry.combatant).OfType<Combatant>().Where(Exists);

    /// <summary>
    /// May contain entries whose combatant is null, which KnownEnemies filters out. It is empty
    /// where nothing is known before the run, as in PVPDungeon.
    /// </summary>
    protected abstract IEnumerable<CombatantData> KnownEntries { get; }

    /// <summary>Below 1 for a dungeon without an end.</summary>
    public abstract int GetRoomCount();

    /// <summary>
    /// Not a plain read in each kind: DungeonInfinite draws a room that is not yet built, and
    /// PVPDungeon creates its room on the first call and keeps it.
    /// </summary>
    public abstract Room GetRoom(int i);

    /// <summary>
    /// Dungeon overrides both counts. Kinds that keep this 0 also answer false to ContainsMonster
    /// and ContainsMonsters.
    /// </summary>
    public virtual int NumberOfMonster(MonsterInfo.MonsterInfoData data) => 0;

    public virtual int NumberOfMonsters(string[] configIds) => 0;

    public bool ContainsMonster(MonsterInfo.MonsterInfoData data) => NumberOfMonster(data) > 0;

    public bool ContainsMonsters(string[] configIds) => NumberOfMonsters(configIds) > 0;

    /// <summary>
    /// Level 20 with offsets [0, 10, 20] gives 30 for ELITE. The list needs an entry for each
    /// difficulty, or the index throws.
    /// </summary>
    public int GetDifficultyLevel(EDungeonDifficulty difficulty) => level + difficultyOffsets[(int)difficulty];

    public int GetRewardLevel(EDungeonDifficulty difficulty) => level + rewardOffsets[(int)difficulty];

    public int GetMaxTurns(EDungeonDifficulty difficulty) => challengeValues[(int)difficulty].maxTurns;

    public int GetRequiredHealthPercent(EDungeonDifficulty difficulty) =>
        challengeValues[(int)difficulty].requiredHealthPercent;

    public bool OverrideStaminaCost() => overrideStaminaCost;

    public bool OverrideScene() => overrideScene;

    public bool OverrideEnvironmentTheme() => overrideEnvironmentTheme;

    /// <summary>
    /// The text key is built from the enum's name, such as QS_ELITE, so renaming a value breaks the
    /// lookup.
    /// </summary>
    public string DungeonNameWithDifficulty(EDungeonDifficulty difficulty) =>
        difficulty == EDungeonDifficulty.NORMAL
            ? dungeonName.Localise()
            : $"{dungeonName.Localise()} ({$"QS_{difficulty}".Localise()})";

    /// <summary>Every template that the battle may need, with those that cards bring in.</summary>
    public List<Combatant> GetCombatantPrefabs()
    {
        // One template can appear several times, once for each entry and again for each card that
        // brings it in.
        List<Combatant> prefabs = [];
        foreach (var enemy in KnownEnemies)
        {
            prefabs.Add(enemy);
            AddPrefabsFromCards(prefabs, enemy);
        }
        return prefabs;
    }

    /// <summary>
    /// Adds to the caller's list. It goes one step deep: the cards of a summoned combatant are not
    /// searched in turn.
    /// </summary>
    public static void AddPrefabsFromCards(List<Combatant> result, Combatant combatant)
    {
        foreach (var card in combatant.CardPrefabs.Append(combatant.LimitBreakCardPrefab))
        {
            // Needed because the limit break card, joined to the others above, may be missing.
            if (card == null)
                continue;

            var summoned = card.GetAllInChildren<SummonCombatant>(includeInactive: true).Select(e => e.Combatant);
            var swapped = card.GetAllInChildren<SwapCombatant>(includeInactive: true).Select(e => e.Combatant);
            result.AddRange(summoned.Concat(swapped).OfType<Combatant>().Where(Exists));
        }
    }

    /// <summary>
    /// Splits the pairs into two lists of equal order: (0, 0), (12, 50), (8, 80) become [0, 12, 8]
    /// and [0, 50, 80]. An override must call this base method, or the record lacks the star
    /// conditions.
    /// </summary>
    protected override void OnGetConfig(DungeonBaseConfig record)
    {
        record.maxTurns = [.. challengeValues.Select(values => values.maxTurns)];
        record.requiredHealthPercent = [.. challengeValues.Select(values => values.requiredHealthPercent)];
    }

    /// <summary>
    /// Pairs the lists by position. Zip stops at the shorter one, so both need three entries: with
    /// only two percentages there would be no values at EPIC's index.
    /// </summary>
    protected override void OnLoadConfig(DungeonBaseConfig record) =>
        challengeValues = [
            .. record.maxTurns.Zip(record.requiredHealthPercent, (turns, health) => new ChallengeValues(turns, health)),
        ];
}
