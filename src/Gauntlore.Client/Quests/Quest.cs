namespace Gauntlore.Client.Quests;

[Pending]
public sealed class Quest : Component
{
    public sealed class Persistence;

    public enum PartyRequirement
    {
        None,
        ArchetypeClass,
        ArchetypeElement,
        SpecificArchetype,
    }

    public PartyRequirement partyRequirement;

    public Archetype.Class archetypeClass;

    public Card.ECardElement archetypeElement;

    public Archetype? archetype;
}
