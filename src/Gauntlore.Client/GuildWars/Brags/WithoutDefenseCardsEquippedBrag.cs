namespace Gauntlore.Client.GuildWars;

/// <summary>No chosen hero may carry a heal or a shield in its deck.</summary>
public sealed class WithoutDefenseCardsEquippedBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_NO_HEAL_SHIELD_EQUIPPED".Localise();

    public override string TextTag => "BRAG_NO_HEAL_SHIELD_EQUIPPED";

    public override void OnArchetypeChosen(Archetype archetype)
    {
        if (!Failed && DeckPlayed(archetype) is { Count: > 0 } deck)
            Failed = deck.Exists(card => IsDefenseOf(card, Card.ECardDefenseType.Heal, Card.ECardDefenseType.Shield));
    }
}
