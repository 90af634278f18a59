/*
 * Searches a hero's deck when the hero is chosen, and fails the brag if it holds a defence card of
 * the configured kind. DeckPlayed supplies the deck, so one dealt by a tutorial is judged in place
 * of the hero's own.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>No chosen hero may carry a defence card of one kind in its deck.</summary>
public sealed class WithoutDefenseTypeCardEquippedBrag : BragBase
{
    private const string Missing = "MISSING DEFENSE TYPE";

    public Card.ECardDefenseType DefenseType;

    public override string Description =>
        DefenseType switch
        {
            Card.ECardDefenseType.Heal => "BRAG_OBJECTIVE_NO_HEAL_EQUIPPED".Localise(),
            Card.ECardDefenseType.Shield => "BRAG_OBJECTIVE_NO_SHIELD_EQUIPPED".Localise(),
            _ => Missing,
        };

    public override string TextTag =>
        DefenseType switch
        {
            Card.ECardDefenseType.Shield => "BRAG_NO_SHIELD_EQUIPPED",
            Card.ECardDefenseType.Heal => "BRAG_NO_HEAL_EQUIPPED",
            _ => Missing,
        };

    public override void OnArchetypeChosen(Archetype archetype)
    {
        // The Failed test comes first because the assignment below would otherwise let a later
        // hero's deck erase an earlier failure.
        if (!Failed && DeckPlayed(archetype) is { Count: > 0 } deck)
            Failed = deck.Exists(card => IsDefenseOf(card, DefenseType));
    }
}
