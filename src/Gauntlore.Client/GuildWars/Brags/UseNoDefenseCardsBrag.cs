/*
 * Fails the brag at the first heal or shield card played; ability cards are let through, as are
 * defence cards of other kinds.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>No heal or shield may be played.</summary>
public sealed class UseNoDefenseCardsBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_NO_HEAL_SHIELD".Localise();

    public override string TextTag => "BRAG_NO_HEAL_SHIELD";

    public override void OnCardUsed(Card card)
    {
        if (!card.AbilityCard && IsDefenseOf(card, Card.ECardDefenseType.Heal, Card.ECardDefenseType.Shield))
            Failed = true;
    }
}
