/*
 * Serves rooms from a fixed list, so its size and enemies are known before the run. KnownEntries
 * flattens the rooms, and the base class and both counts here work from it, once for each entry.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>A dungeon whose rooms are set up in advance.</summary>
public sealed class Dungeon : DungeonBase
{
    public sealed class RoomConfig
    {
        public List<CombatantDataConfig> combatants = [];
    }

    public sealed class DungeonConfig : DungeonBaseConfig
    {
        public List<RoomConfig> rooms = [];
    }

    public List<Room> rooms = [];

    protected override IEnumerable<CombatantData> KnownEntries => rooms.SelectMany(room => room.combatants);

    public override int GetRoomCount() => rooms.Count;

    public override Room GetRoom(int i) => rooms[i];

    public override int NumberOfMonster(MonsterInfo.MonsterInfoData data) =>
        KnownEnemies.Count(enemy => enemy.Object.TryGet(out MonsterInfo? info) && data.Match(info.Data));

    /// <summary>
    /// An id that stands twice in configIds counts its enemies twice.
    /// </summary>
    public override int NumberOfMonsters(string[] configIds) =>
        KnownEnemies.Sum(enemy => configIds.Count(id => id == enemy.Id));

    protected override void OnGetConfig(DungeonBaseConfig record)
    {
        // The check reads KnownEntries because KnownEnemies has already dropped the nulls.
        base.OnGetConfig(record);
        if (KnownEntries.Any(entry => entry.combatant == null))
            Log.Error($"Invalid Dungeon setup - null combatant: {Name}");
    }
}
