/*
 * Scores the stars of single wins. A dungeon objective needs one run that brings the full quantity
 * by itself, while a location objective adds the stars of each win inside it.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Quests;

/// <summary>Stars that single winning runs earn: a dungeon's at once, a location's added up run by run.</summary>
public sealed class ObjectiveGetStars : ObjectiveStars
{
    public override string Description =>
        IsDailyQuest() ? DailyDescription()
        : IsDungeon && dungeon != null
            ? "QS_GET_STARS_DUNGEON".LocaliseFormat(Amount, dungeon.DungeonNameWithDifficulty(Difficulty))
        : IsDungeon ? $"QS_GET_STARS_{Difficulty}".LocaliseFormat(Amount)
        : location != null ? "QS_GET_STARS_LOCATION".LocaliseFormat(Amount, location.dungeonSequenceName.Localise())
        : "";

    public override int OnCollectStars(DungeonBase won, int stars)
    {
        if (IsDungeon)
        {
            if (dungeon != null && dungeon.Id != won.Id)
                return 0;
            // With quantity 3, a run worth 2 returns 0 and leaves no partial progress, while a run
            // worth 3 adds 3.
            var count = CountStars(stars, Difficulty);
            return count >= quantity ? AddProgress(count) : 0;
        }
        // Each set bit is one star, so stars of 0b101 add 2.
        return location != null && location.dungeons.Exists(d => d.Id == won.Id) ? AddProgress(int.PopCount(stars)) : 0;
    }

    private string DailyDescription()
    {
        // Only a named dungeon with a class requirement has a daily text; other daily cases stay
        // empty.
        if (!IsDungeon || dungeon == null)
            return "";
        var quest = Quest;
        return quest != null && quest.IsClassSpecific
            ? "DM_3STARS_SPECIFIC_DUNGEON_HERO_CLASS".LocaliseFormat(dungeon.dungeonName.Localise(), quest.ClassName)
            : "";
    }
}
