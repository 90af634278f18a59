/*
 * Compares the class of each hero, as it is chosen, with the configured one; a single mismatch
 * fails the brag, and a matching hero chosen later does not mend it.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>Every chosen hero must be of one class.</summary>
public sealed class SpecificArchetypeClassBrag : BragBase
{
    public Archetype.Class ArchetypeClass;

    public override string Description =>
        ArchetypeClass switch
        {
            Archetype.Class.Melee => "BRAG_OBJECTIVE_MIGHT".Localise(),
            Archetype.Class.Ranged => "BRAG_OBJECTIVE_SKILL".Localise(),
            Archetype.Class.Magic => "BRAG_OBJECTIVE_MAGIC".Localise(),
            _ => "",
        };

    /// <summary>
    /// Stays a raw key, unlike the description, because the base class localises it for the battle
    /// log.
    /// </summary>
    public override string TextTag =>
        ArchetypeClass switch
        {
            Archetype.Class.Melee => "BRAG_MIGHT",
            Archetype.Class.Ranged => "BRAG_SKILL",
            Archetype.Class.Magic => "BRAG_MAGIC",
            _ => "",
        };

    public override void OnArchetypeChosen(Archetype archetype)
    {
        if (!Failed && archetype.archetypeClass != ArchetypeClass)
            Failed = true;
    }
}
