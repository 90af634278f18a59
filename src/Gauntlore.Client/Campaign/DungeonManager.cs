/*
 * Offers the dungeon sequences and the flags for stars won.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class DungeonManager : Singleton<DungeonManager>
{
    /// <summary>
    /// Three bits for each difficulty in turn: ELITE_TWO is bit 3 + 1, so 16.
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

    public List<DungeonSequence>? CachedOpenDungeonSequences { get; set; }
    public List<DungeonSequence> OpenDungeonSequences => [];

    public List<DungeonSequence> DungeonSequences => [];
}
