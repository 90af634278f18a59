namespace Gauntlore.Client.Quests;

public sealed class ObjectivePitVictories : ObjectivePitFights
{
    public override string Description =>
        IsDailyQuest() ? DailyDescription()
        : quantity < 2 ? "QS_ARENA_WIN".Localise()
        : "QS_ARENA_WINS".LocaliseFormat(quantity);

    public override int OnPitVictory() => AddProgress(1);

    public override int OnPitDefeat() => 0;

    private string DailyDescription()
    {
        var quest = Quest;
        return quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                ? "DM_WIN_ARENA_BATTLES_HERO_SPECIFIC".LocaliseFormat(quantity, quest.HeroName)
            : quest != null && quest.IsClassSpecific
                ? "DM_WIN_ARENA_BATTLES_BRAG_CLASS_HEROES".LocaliseFormat(
                    quantity,
                    quest.archetypeClass.ToString().Localise()
                )
            : "DM_WIN_ARENA_BATTLES".LocaliseFormat(quantity);
    }
}
