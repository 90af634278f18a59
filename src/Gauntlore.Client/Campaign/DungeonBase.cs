/*
 * Holds a dungeon's level and collects its rewards through GetAll; the difficulty that callers
 * pass changes neither result. No combatant prefabs are named unless a subclass overrides
 * GetCombatantPrefabs.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public class DungeonBase : ConfigComponent<DungeonBase.DungeonBaseConfig>
{
    public enum EDungeonDifficulty
    {
        NORMAL,
        ELITE,
        EPIC,
    }

    public class DungeonBaseConfig : ConfigBase
    {
        public int level;
    }

    public int level;

    public int GetRewardLevel(EDungeonDifficulty difficulty) => level;

    public List<T> GetRewards<T>(EDungeonDifficulty difficulty)
        where T : class => GetAll<T>();

    public List<Reward> GetSortedRewards(EDungeonDifficulty difficulty) => GetRewards<Reward>(difficulty);

    public virtual List<Combatant> GetCombatantPrefabs() => [];
}
