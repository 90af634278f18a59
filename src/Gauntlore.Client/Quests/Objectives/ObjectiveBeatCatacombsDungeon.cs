/*
 * Counts every dungeon beaten or, with specificLevel, how far the player got on one floor.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveBeatCatacombsDungeon : ObjectiveCatacombs
{
    public override string Description =>
        specificLevel
            ? "QS_BEAT_CATACOMBS_DUNGEON".LocaliseFormat(Amount, level + 1)
            : Counted("DM_BEAT_DUNGEONS_CATACOMBS");

    /// <summary>
    /// Dungeons count from 0: beating dungeon 2 on the named floor lifts a count of 1 to 3, and a
    /// repeat adds nothing.
    /// </summary>
    public int OnBeatCatacombsDungeon(int dungeon, int floor) =>
        !specificLevel ? AddProgress(1)
        : floor == level ? CountUpTo(dungeon + 1)
        : 0;
}
