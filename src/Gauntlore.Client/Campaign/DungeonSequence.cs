/*
 * Groups dungeons in one list and keeps an optional lock dungeon beside it.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class DungeonSequence : ConfigComponent<DungeonSequence.DungeonSequenceConfig>
{
    public sealed class DungeonSequenceConfig : ConfigBase;

    public DungeonBase? dungeonLock;

    public List<DungeonBase> dungeons = [];
}
