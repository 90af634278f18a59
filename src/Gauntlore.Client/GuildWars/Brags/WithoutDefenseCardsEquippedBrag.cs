namespace Gauntlore.Client.GuildWars;

/// <summary>No chosen hero may carry a heal or a shield in its deck.</summary>
public sealed class WithoutDefenseCardsEquippedBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_NO_HEAL_SHIELD_EQUIPPED".Localise();

    public override string TextTag => "BRAG_NO_HEAL_SHIELD_EQUIPPED";

    public override void OnArchetypeChosen(Archetype archetype)
    {
        if (!Failed && archetype.Deck.Count > 0)
            Failed = archetype.Deck.Exists(card =>
                IsDefenseOf(card, Card.ECardDefenseType.Heal, Card.ECardDefenseType.Shield)
            );
    }
}
