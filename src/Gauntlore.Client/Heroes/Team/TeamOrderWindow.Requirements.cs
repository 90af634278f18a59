/*
 * Keeps two separate tests of who may join the team. The quest's requirement is met for the whole
 * team by one fitting member, while the tutorial's restriction is asked of each hero. Assigning
 * Quest may empty and refill the team; setting a restriction stores it and calls UpdateTeamList.
 * IsWanted joins both tests for a single hero.
 */
using static Gauntlore.Client.Quests.Quest;

namespace Gauntlore.Client.Heroes;

public sealed partial class TeamOrderWindow
{
    private Quest? quest;

    /// <summary>What the tutorial asks of every hero in the team.</summary>
    public PartyRequirement Restriction { get; private set; }
    public List<Card.ECardElement> ElementRestrictions { get; private set; } = [];
    public Archetype? ArchetypeRestriction { get; private set; }

    /// <summary>A quest needs one fitting hero in the team. A team without one is emptied, and an only candidate put in.</summary>
    public Quest? Quest
    {
        get => quest;
        set
        {
            // Stored before the checks, because both quest predicates read this field and would
            // otherwise judge the team by the previous quest.
            quest = value;
            if (DoesTeamSatisfyQuestRequirements())
                return;

            ClearTeam();
            // Without this, a requirement of None would let every hero through, and a player with
            // a single hero would have it put in.
            var asksForSomeone = value != null && value.partyRequirement != PartyRequirement.None;
            // The pattern matches a list of exactly one; with two candidates the team stays empty
            // and the choice is the player's.
            if (asksForSomeone && Archetypes.FindAll(DoesArchetypeSatisfyQuestRequirements) is [var only])
                AddArchetypeToTeam(only);
            if (!HasCompleteTeam())
                EditingTeam = true;
        }
    }

    public bool DoesArchetypeSatisfyQuestRequirements(Archetype hero) =>
        quest == null
        || quest.partyRequirement switch
        {
            PartyRequirement.ArchetypeClass => hero.archetypeClass == quest.archetypeClass,
            PartyRequirement.ArchetypeElement => hero.combatantPrefab != null
                && hero.combatantPrefab.Elements.Contains(quest.archetypeElement),
            PartyRequirement.SpecificArchetype => quest.archetype != null && hero.Id == quest.archetype.Id,
            _ => true,
        };

    /// <summary>
    /// An empty team fails for any quest, even one that asks for nobody in particular, since Any
    /// finds no member.
    /// </summary>
    public bool DoesTeamSatisfyQuestRequirements() =>
        quest == null || Members.Any(DoesArchetypeSatisfyQuestRequirements);

    public void SetPartyRestriction(PartyRequirement restriction, Archetype? archetypeRestriction)
    {
        (Restriction, ArchetypeRestriction) = (restriction, archetypeRestriction);
        UpdateTeamList();
    }

    public void SetPartyRestriction(PartyRequirement restriction, Card.ECardElement element) =>
        SetPartyRestriction(restriction, [element]);

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to that list change the
    /// restriction.
    /// </summary>
    public void SetPartyRestriction(PartyRequirement restriction, List<Card.ECardElement> elements)
    {
        (Restriction, ElementRestrictions) = (restriction, elements);
        UpdateTeamList();
    }

    public void ClearPartyRestriction() => (Restriction, ElementRestrictions) = (PartyRequirement.None, []);

    /// <summary>
    /// An element restriction asks for all listed elements: with two listed, a hero who has one of
    /// them fails. An empty list lets any hero pass.
    /// </summary>
    public bool DoesArchetypeSatisfyCurrentRestriction(Archetype? hero) =>
        hero != null
        && Restriction switch
        {
            PartyRequirement.None => true,
            PartyRequirement.ArchetypeElement => ElementRestrictions.TrueForAll(hero.elements.Contains),
            PartyRequirement.SpecificArchetype => ArchetypeRestriction != null
                && hero.archetypeName == ArchetypeRestriction.archetypeName,
            _ => false,
        };

    /// <summary>
    /// Once a member meets the quest, the remaining places are open to any hero the tutorial
    /// allows; until then only heroes who fit the quest are wanted.
    /// </summary>
    private bool IsWanted(Archetype hero) =>
        DoesArchetypeSatisfyCurrentRestriction(hero)
        && (DoesTeamSatisfyQuestRequirements() || DoesArchetypeSatisfyQuestRequirements(hero));
}
