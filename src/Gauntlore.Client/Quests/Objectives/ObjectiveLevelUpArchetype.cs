/*
 * Adds one per reported level gain, and sends the player to a dungeon unless the tutorial takes
 * over.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Levels that heroes gain.</summary>
public sealed class ObjectiveLevelUpArchetype : ObjectiveBase
{
    public override string Description
    {
        get
        {
            var quest = Quest;
            // A quantity above 1 picks the TIMES texts. A named hero goes into the sentence
            // itself, while a class or element follows on its own line, class first.
            var text =
                quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                    ? quantity > 1
                        ? "QS_LEVEL_UP_SPECIFIC_ARCHETYPE_TIMES".LocaliseFormat(quest.HeroName, quantity)
                        : "QS_LEVEL_UP_SPECIFIC_ARCHETYPE".LocaliseFormat(quest.HeroName)
                    : quantity > 1
                        ? "QS_LEVEL_UP_ARCHETYPE_TIMES".LocaliseFormat(Amount)
                        : "QS_LEVEL_UP_ARCHETYPE".Localise();
            if (quest != null && quest.IsClassSpecific)
                text += LINE_BREAK + quest.ClassName;
            else if (quest != null && quest.IsElementSpecific)
                text += LINE_BREAK + quest.ElementName;
            return text;
        }
    }

    /// <summary>
    /// The hero is not compared with the quest here, so each call counts.
    /// </summary>
    public int OnArchetypeLevelUp(Archetype hero) => AddProgress(1);

    public override void Go()
    {
        if (!TutorialTakes("ObjectiveOpenDungeon"))
            GoToRelevantDungeonUI.Open(SetUpTeam);
    }
}
