/*
 * Judges each card as it is played: a neutral attack fails the brag, while ability cards and cards
 * that are not attacks never count.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>No attack without an element may be played.</summary>
public sealed class OnlyElementalDamageBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_ELEMENTAL_DAMAGE".Localise();

    public override string TextTag => "BRAG_ELEMENTAL_DAMAGE";

    public override void OnCardUsed(Card card)
    {
        if (card.IsAttack && !card.AbilityCard && card.CardElement == Card.ECardElement.Neutral)
            Failed = true;
    }
}
