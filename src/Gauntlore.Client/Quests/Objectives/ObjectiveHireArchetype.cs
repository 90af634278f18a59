/*
 * Words the quest for one named hero or a number of heroes; counting the hires is left to the base
 * class.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveHireArchetype : ObjectiveArchetype
{
    public override string Description =>
        (
            Quest is var quest && quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                ? "QS_HIRE_SPECIFIC_HERO".LocaliseFormat(quest.HeroName)
            : quantity > 1 ? "QS_HIRE_HEROES".LocaliseFormat(Amount)
            : "QS_HIRE_HERO".Localise()
        ) + GetRequirementString();

    public override void Go()
    {
        // The hire screen opens only if the tutorial does not take over.
        if (!TutorialTakes("ObjectiveOpenTavernScreen"))
            TavernUI.Instance.OpenHireScreen(QuestHero);
    }
}
