/*
 * Counts Pit wins only, and none while BragFailed holds. Daily quests get texts of their own,
 * chosen by brag, hero and class.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectivePitVictories : ObjectivePitFights
{
    public override string Description =>
        IsDailyQuest() ? DailyDescription()
        : quantity < 2 ? "QS_ARENA_WIN".Localise()
        : "QS_ARENA_WINS".LocaliseFormat(Amount);

    public override int OnPitVictory() => BragFailed ? 0 : AddProgress(1);

    /// <summary>
    /// Overridden because the base class would count a defeat as a fight.
    /// </summary>
    public override int OnPitDefeat() => 0;

    private string DailyDescription()
    {
        var quest = Quest;
        var brag = DailyBrag;
        // A brag adds its TextTag to the key and can go with a named hero; a class requirement is
        // looked at only when there is no brag.
        if (brag != null)
            return quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                ? ("DM_WIN_ARENA_BATTLES_HERO_SPECIFIC_" + brag.TextTag).LocaliseFormat(Amount, quest.HeroName)
                : ("DM_WIN_ARENA_BATTLES_" + brag.TextTag).LocaliseFormat(BragValues(brag, quantity));
        return quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                ? "DM_WIN_ARENA_BATTLES_HERO_SPECIFIC".LocaliseFormat(Amount, quest.HeroName)
            : quest != null && quest.IsClassSpecific
                ? "DM_WIN_ARENA_BATTLES_BRAG_CLASS_HEROES".LocaliseFormat(quantity, quest.ClassName)
            : "DM_WIN_ARENA_BATTLES".LocaliseFormat(Amount);
    }
}
