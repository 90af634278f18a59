/*
 * Decides whether heroes meet the quest's party rule, and words that rule for the player. The
 * events call IsPartyCorrect for a team or IsHeroCorrect for one hero; the team test takes class
 * and element rules hero by hero and then applies the required amount. The rule picks which of
 * archetypeClass, archetypeElement and archetype is read, and with no rule everyone fits.
 */
namespace Gauntlore.Client.Quests;

// Who must be in the party: a class or an element (all of the team, or at least some), or one hero.
public sealed partial class Quest
{
    public string GetPartyRequirementDesc()
    {
        var all = Object.GetAll<ObjectiveBase>();
        // The rule is left out when all objectives are about having or upgrading cards, where no
        // party plays a part. One other objective is enough to show it: with 1 card objective of
        // 2, 1 >= 2 fails. A quest with no objectives also gets no text.
        if (all.Count(objective => objective is ObjectiveHaveCards or ObjectiveUpgradeCards) >= all.Count)
            return "";

        var one = partyRequirementAmount == 1;
        var text = partyRequirement switch
        {
            PartyRequirement.ArchetypeClass when requirementAmountType == PartyRequirementAmount.All =>
                "QS_PARTY_REQUIREMENT_ALL_CLASS".LocaliseFormat(ClassName),
            PartyRequirement.ArchetypeClass when one => "QS_PARTY_REQUIREMENT_AT_LEAST_CLASS_SINGULAR".LocaliseFormat(
                ClassName
            ),
            PartyRequirement.ArchetypeClass => "QS_PARTY_REQUIREMENT_AT_LEAST_CLASS_PLURAL".LocaliseFormat(
                partyRequirementAmount,
                ClassName
            ),
            PartyRequirement.ArchetypeElement when requirementAmountType == PartyRequirementAmount.All =>
                "QS_PARTY_REQUIREMENT_ALL_ELEMENT".LocaliseFormat(ElementName),
            PartyRequirement.ArchetypeElement when one =>
                "QS_PARTY_REQUIREMENT_AT_LEAST_ELEMENT_SINGULAR".LocaliseFormat(ElementName),
            PartyRequirement.ArchetypeElement => "QS_PARTY_REQUIREMENT_AT_LEAST_ELEMENT_PLURAL".LocaliseFormat(
                partyRequirementAmount,
                ElementName
            ),
            PartyRequirement.SpecificArchetype => "QS_PARTY_REQUIREMENT_SPECIFIC".LocaliseFormat(HeroName),
            _ => "",
        };
        // The icon goes only before a real text, so callers can test for an empty result.
        return text == "" ? "" : "<sprite=8> " + text;
    }

    public string ClassName => Archetype.GetArchetypeClassString(archetypeClass);
    public string ElementName => Card.GetElementString(archetypeElement);
    public string HeroName => archetype != null ? archetype.archetypeName.Localise() : "";

    /// <summary>
    /// Judged on the team of the run under way, or else of the last one. Before the first run there is no team to
    /// judge, and only a quest that asks for no one is satisfied.
    /// </summary>
    public bool IsPartyCorrect()
    {
        if (!DungeonFlow.HasInstance || DungeonFlow.Instance.PlayerTeam.Members.Count == 0)
            return partyRequirement == PartyRequirement.None;
        // Only the archetypes are kept, so an element rule here is judged on each hero's prefab.
        return IsPartyCorrect(DungeonFlow.Instance.PlayerTeam.Members.ConvertAll(member => member.Archetype));
    }

    public bool IsPartyCorrect(List<Archetype>? heroes)
    {
        // An unknown party fails even when the quest has no rule.
        if (heroes == null)
            return false;

        switch (partyRequirement)
        {
            case PartyRequirement.ArchetypeClass:
            case PartyRequirement.ArchetypeElement:
                // With 3 matching heroes of 4 and an amount of 2, AtLeast passes as 3 >= 2, while
                // All fails as 3 is not 4. All ignores the amount, and an empty list passes it as
                // 0 equals 0.
                var matching = heroes.Count(hero => IsHeroCorrect(hero));
                return requirementAmountType == PartyRequirementAmount.AtLeast
                    ? matching >= partyRequirementAmount
                    : matching == heroes.Count;
            case PartyRequirement.SpecificArchetype:
                // One hero with the right id is enough, whoever else is in the team; with no hero
                // set the rule cannot be met.
                return archetype != null && heroes.Exists(hero => hero.Id == archetype.Id);
            default:
                return true;
        }
    }

    public bool IsHeroCorrect(Archetype hero) => IsHeroCorrect(hero, hero.combatantPrefab);

    /// <summary>
    /// Only the element rule needs the combatant, and a missing one fails it; the other rules look
    /// at the hero alone.
    /// </summary>
    public bool IsHeroCorrect(Archetype hero, Combatant? combatant) =>
        partyRequirement switch
        {
            PartyRequirement.ArchetypeClass => hero.archetypeClass == archetypeClass,
            PartyRequirement.ArchetypeElement => combatant != null && combatant.Elements.Contains(archetypeElement),
            PartyRequirement.SpecificArchetype => archetype != null && hero.Id == archetype.Id,
            _ => true,
        };

    /// <summary>The player's hero that fits the rule, to open when the player goes to work on the quest.</summary>
    public Archetype? RequiredPartyArchetype()
    {
        // Takes the first match in the player's own list, and gives null when no owned hero fits
        // or there is no rule, so callers must handle null.
        var heroes = Session.Instance.Player.Archetypes;
        return partyRequirement switch
        {
            PartyRequirement.ArchetypeClass => heroes.Find(hero => hero.archetypeClass == archetypeClass),
            PartyRequirement.ArchetypeElement => heroes.Find(hero => hero.elements.Contains(archetypeElement)),
            PartyRequirement.SpecificArchetype when archetype != null => heroes.Find(hero => hero.Id == archetype.Id),
            _ => null,
        };
    }
}
