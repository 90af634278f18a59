/*
 * Tracks how many heroes the player owns at a level or above. OnRefreshArchetypes recounts all
 * owned heroes against the quest's party requirement, while hires and level-ups report single
 * steps. Go leads to hiring while fitting heroes are too few, and to upgrading after that.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Heroes owned at a level or above.</summary>
public sealed class ObjectiveHaveArchetype : ObjectiveArchetype
{
    public sealed class ObjectiveHaveArchetypeConfig : ObjectiveConfig
    {
        public int level;
    }

    /// <summary>Counted from 0, shown one higher.</summary>
    public int level;

    public override string Description
    {
        get
        {
            var quest = Quest;
            var text =
                quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                    ? "QS_HAVE_SPECIFIC_HERO".LocaliseFormat(quest.HeroName)
                : quantity > 1 ? "QS_HAVE_HEROES".LocaliseFormat(Amount)
                : "QS_HAVE_HERO".Localise();
            if (level > 0)
                text += LINE_BREAK + "QS_HERO_REQUIREMENT_LEVEL".LocaliseFormat(level + 1);
            return text + GetRequirementString();
        }
    }

    /// <summary>
    /// From level 1 on, a hire adds nothing; at level 0 the inherited handling decides.
    /// </summary>
    public override int OnHireArchetype(Archetype hero) => level >= 1 ? 0 : base.OnHireArchetype(hero);

    /// <summary>
    /// Equality keeps a hero from counting again on later levels: with level 4, reaching 4 adds 1
    /// and reaching 5 adds 0. The party requirement is not tested here.
    /// </summary>
    public int OnArchetypeLevelUp(Archetype hero) => AddProgress(hero.Level == level ? 1 : 0);

    public int OnRefreshArchetypes() => CountUpTo(Player.Archetypes.Count(hero => Owns(hero) && hero.Level >= level));

    public override void Go()
    {
        var quest = Quest;
        // Level is left out, so enough heroes of too low a level lead to the upgrade screen.
        var met =
            quest != null && quest.IsArchetypeSpecific && quest.archetype != null
                ? Player.HasArchetype(quest.archetype)
                : Player.Archetypes.Count(Owns) >= quantity;
        if (!met)
            TavernUI.Instance.OpenHireScreen(null);
        else
            TavernUI.Instance.OpenUpgradeScreen(quest != null && quest.IsArchetypeSpecific ? QuestHero : null);
    }

    /// <summary>
    /// Without a quest, or with a requirement outside these three, any hero fits; a specific-hero
    /// quest with no hero set fits none.
    /// </summary>
    private bool Owns(Archetype hero)
    {
        var quest = Quest;
        if (quest == null)
            return true;
        return quest.partyRequirement switch
        {
            Quest.PartyRequirement.SpecificArchetype => quest.archetype != null && hero.Id == quest.archetype.Id,
            Quest.PartyRequirement.ArchetypeClass => hero.archetypeClass == quest.archetypeClass,
            Quest.PartyRequirement.ArchetypeElement => hero.elements.Contains(quest.archetypeElement),
            _ => true,
        };
    }
}
