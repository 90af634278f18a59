namespace Gauntlore.Server.Campaign;

/// <summary>What the server reads of a dungeon: its monsters, its levels and the holders of its completion loot.</summary>
[ConfigTypes("DungeonConfig", "DungeonInfiniteConfig")]
public sealed class DungeonConfig : CarriedConfig
{
    public sealed class Entry
    {
        public string combatant = "";
        public int levelOffset;
    }

    public sealed class Room
    {
        public List<Entry> combatants = [];
    }

    public sealed class PoolEntry
    {
        public Entry combatant = new();
    }

    public int level;
    public List<int> rewardOffsets = [0];
    public bool overrideStaminaCost;
    public int staminaCost;
    public List<string> normalRewards = [];
    public List<string> eliteRewards = [];
    public List<string> epicRewards = [];
    public List<Room> rooms = [];

    /// <summary>An endless dungeon's rooms are drawn from this as they are reached.</summary>
    public List<PoolEntry> creaturePool = [];
    public int increaseLevelEveryNRooms = 1;

    public bool IsEndless => creaturePool.Count > 0;

    public int RewardLevel(int difficulty) => level + rewardOffsets.ElementAtOrDefault(difficulty);

    /// <summary>The ids of the holders of the completion loot at a difficulty, the dungeon itself last.</summary>
    public List<string> LootHolders(int difficulty) =>
        [
            .. difficulty switch
            {
                0 => normalRewards,
                1 => eliteRewards,
                2 => epicRewards,
                _ => [],
            },
            carrier ?? "",
        ];
}
