/*
 * Base for objectives about stars, aimed either at one dungeon and difficulty or at a whole
 * location. The type decides which target field is read: dungeon for the three dungeon kinds,
 * location otherwise. Both star events add 0 here, and derived objectives override the ones they
 * count, with CountStars picking one difficulty out of a packed mask.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Quests;

/// <summary>Stars of a dungeon at a difficulty, or of a whole location.</summary>
public abstract class ObjectiveStars : ObjectiveBase
{
    public enum EType
    {
        Location,
        NormalDungeon,
        EliteDungeon,
        EpicDungeon,
    }

    public sealed class ObjectiveStarsConfig : ObjectiveConfig
    {
        public EType type;
        public string dungeon = "";
        public string location = "";
    }

    public EType type;
    public Dungeon? dungeon;
    public DungeonSequence? location;

    public bool IsLocation => type == EType.Location;
    public bool IsDungeon => !IsLocation;
    protected EDungeonDifficulty Difficulty => ConvertDungeonType(type);

    /// <summary>
    /// Location has no difficulty of its own and falls to NORMAL together with NormalDungeon.
    /// </summary>
    public static EDungeonDifficulty ConvertDungeonType(EType type) =>
        type switch
        {
            EType.EliteDungeon => EDungeonDifficulty.ELITE,
            EType.EpicDungeon => EDungeonDifficulty.EPIC,
            _ => EDungeonDifficulty.NORMAL,
        };

    /// <summary>The stars of one difficulty in a mask of all three.</summary>
    public static int CountStars(int stars, EDungeonDifficulty difficulty) =>
        int.PopCount((stars >> (3 * (int)difficulty)) & 0b111);

    public virtual int OnRefreshStarCount() => 0;

    public virtual int OnCollectStars(DungeonBase won, int stars) => 0;

    public override void Go()
    {
        if (TutorialTakes("ObjectiveOpenDungeon"))
            return;
        // With no dungeon named, any dungeon at the right difficulty will do.
        if (IsDungeon)
            GoToRelevantDungeonUI.Open(
                SetUpTeam,
                (found, at) => at == Difficulty && (dungeon == null || found.Id == dungeon.Id)
            );
        else if (location == null)
            GoToRelevantDungeonUI.Open(SetUpTeam);
        else if (
            location.dungeons.Count > 0
            && DungeonManager.Instance.IsDungeonOpen(location.dungeons[0], EDungeonDifficulty.NORMAL)
            && WorldMap.HasInstance
        )
        {
            // The front end is given the sequence before the map opens it; if the location's first
            // dungeon is closed on normal, nothing opens.
            FrontEnd.Instance.DungeonSequence = location;
            WorldMap.Instance.OpenDungeon(location, null);
        }
    }
}
