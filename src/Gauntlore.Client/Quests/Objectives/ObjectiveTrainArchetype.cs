/*
 * Counts trainings of heroes that fit the quest. Quest.OnTrainArchetype passes on each hero
 * unchecked, so the test is made here.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Trainings of heroes in the tavern.</summary>
public sealed class ObjectiveTrainArchetype : ObjectiveBase
{
    public override string Description
    {
        get
        {
            var quest = Quest;
            // Without a quest or a set hero the general wording is used, so an empty name is never
            // put into the sentence.
            var specific = quest != null && quest.IsArchetypeSpecific && quest.archetype != null;
            var name = quest != null ? quest.HeroName : "";
            var text =
                quantity > 1
                    ? specific
                        ? "QS_TRAIN_SPECIFIC_HERO_TIMES".LocaliseFormat(name, quantity)
                        : "QS_TRAIN_HERO_TIMES".LocaliseFormat(Amount)
                    : specific
                        ? "QS_TRAIN_SPECIFIC_HERO".LocaliseFormat(name)
                        : "QS_TRAIN_HERO".Localise();
            // A specific hero is already named in the sentence, so the line below leaves it out.
            return text + HeroLine(withSpecific: false);
        }
    }

    public int OnTrainArchetype(Archetype hero) => AddProgress(Fits(hero) ? 1 : 0);

    public override void Go() => TavernUI.Instance.OpenUpgradeScreen(Quest is var q && q != null ? q.archetype : null);
}
