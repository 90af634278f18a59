namespace Gauntlore.Client.Quests;

/// <summary>Heroes, as the tavern hires them.</summary>
public abstract class ObjectiveArchetype : ObjectiveBase
{
    public virtual int OnHireArchetype(Archetype hero) => AddProgress(Fits(hero) ? 1 : 0);

    /// <summary>The class or element line; a quest of one hero names it in its first line.</summary>
    protected string GetRequirementString() => HeroLine(withSpecific: false);

    protected Archetype? QuestHero => Quest is var quest && quest != null ? quest.archetype : null;
}
