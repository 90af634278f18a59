/*
 * Builds rooms on demand from a weighted pool of creatures and keeps them in BuiltRooms, so that a
 * room asked for again is the same one. GetRoom returns a kept room or calls BuildRoom, which
 * draws among the creatures that still fit and raises their level offsets by the room's growth.
 * Rooms must be asked for in order from 0, because BuildRoom appends to the list whatever number
 * it is given. After ClearBuiltRooms they are drawn anew.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>Draws each room from a pool of creatures when a run first comes to it.</summary>
public sealed class DungeonInfinite : DungeonBase
{
    public sealed class CreaturePoolEntry
    {
        public CombatantData combatant = new();
        public float Probability;

        public override string ToString() => $"{combatant} Prob={Probability}";
    }

    public sealed class CreaturePoolEntryConfig
    {
        public CombatantDataConfig combatant = new();

        [Map("Probability")]
        public float probablity;
    }

    public sealed class DungeonInfiniteConfig : DungeonBaseConfig
    {
        public List<CreaturePoolEntryConfig> creaturePool = [];
        public int increaseLevelEveryNRooms;
        public int numRooms;
    }

    private const int EnemiesInRoom = 2;

    public List<CreaturePoolEntry> CreaturePool = [];
    public int IncreaseLevelEveryNRooms = 1;

    /// <summary>Below 1, only a defeat or a retreat ends the run.</summary>
    public int NumRooms;

    public List<Room> BuiltRooms { get; } = [];

    /// <summary>Of the first rooms: the growth is left out.</summary>
    public override (int Lowest, int Highest) EnemiesLevelRange
    {
        get
        {
            // The added 0 keeps Min and Max from throwing on an empty pool. It also counts the
            // dungeon's own level: offsets 2 and 5 at level 10 give 10 to 15.
            var offsets = KnownEntries.Select(entry => entry.levelOffset).Append(0).ToList();
            return (level + offsets.Min(), level + offsets.Max());
        }
    }

    protected override IEnumerable<CombatantData> KnownEntries => CreaturePool.Select(entry => entry.combatant);

    public override int GetRoomCount() => NumRooms;

    public override Room GetRoom(int i) => i < BuiltRooms.Count ? BuiltRooms[i] : BuildRoom(i);

    public void ClearBuiltRooms() => BuiltRooms.Clear();

    /// <summary>
    /// Whole division: with a step of 5, rooms 0 to 4 add 0 and room 5 adds 1. Max prevents
    /// division by zero.
    /// </summary>
    public int LevelIncreaseForRoom(int i) => i / Math.Max(1, IncreaseLevelEveryNRooms);

    public Room BuildRoom(int i)
    {
        var room = new Room();
        for (var place = 0; place < EnemiesInRoom; place++)
        {
            // Drawing among those that fit gives the same odds as drawing until one does, and always ends.
            var fitting = CreaturePool.FindAll(entry => entry.Probability > 0 && CanAdd(entry.combatant, room));
            if (fitting.Count == 0)
            {
                Log.Error($"The creature pool of {Name} cannot fill room {i}");
                break;
            }

            var drawn = Draw(fitting);
            // A new entry, because the pool's own is used again for later rooms and the growth
            // would pile up in it.
            room.combatants.Add(
                new() { combatant = drawn.combatant, levelOffset = drawn.levelOffset + LevelIncreaseForRoom(i) }
            );
        }
        // A room that could not be filled is kept too, so list positions still match room numbers.
        BuiltRooms.Add(room);
        return room;
    }

    /// <summary>
    /// Ignores maxInRoom and growth, and needs a pool that is not empty.
    /// </summary>
    public CombatantData GetRandomCombatant() => Draw(CreaturePool);

    public bool CanAdd(CombatantData c, Room room) =>
        c.maxInRoom < 1
        || room.combatants.Count(entry =>
            entry.combatant != null && c.combatant != null && entry.combatant.Id == c.combatant.Id
        ) < c.maxInRoom;

    protected override void OnGetConfig(DungeonBaseConfig record)
    {
        base.OnGetConfig(record);
        if (KnownEntries.Any(entry => entry.combatant == null))
            Log.Error($"Null combatant in infinite dungeon {Name}");
    }

    /// <summary>
    /// Takes each weight off a random share of their sum until nothing is left. Weights 1 and 3
    /// with a random 0.5 start at 2, go to 1, then -1, so the second is drawn. The last entry
    /// catches a remainder left by rounding.
    /// </summary>
    private static CombatantData Draw(List<CreaturePoolEntry> pool)
    {
        var left = pool.Aggregate(0f, (sum, entry) => sum + entry.Probability) * Rng.Value;
        return (pool.Find(entry => (left -= entry.Probability) <= 0) ?? pool[^1]).combatant;
    }

    private void OnValidate()
    {
        if (IncreaseLevelEveryNRooms < 1)
            Log.Error($"IncreaseLevelEveryNRooms == 0 in DungeonInfinite {this}");
    }
}
