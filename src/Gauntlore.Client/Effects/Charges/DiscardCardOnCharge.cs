namespace Gauntlore.Client.Effects;

/// <summary>Has the card above it discarded when the charge beside it is full.</summary>
public sealed class DiscardCardOnCharge : CardEffectBase
{
    public sealed class DiscardCardOnChargeConfig : CardEffectBaseConfig;

    public void OnFullyCharged(Charge charge)
    {
        if (charge.Object.Parent != Object.Parent)
            return;

        Log.Info($"DiscardCardOnCharge {charge} {this}");
        var (holder, card) = (GetInParent<Combatant>(), GetInParent<Card>());
        if (holder == null || card == null || card.CurrentState != Card.ECardState.Inactive)
            return;

        // Its template is back in the deck, so the card must not stay in the hand as well.
        holder.DiscardCard(card);
        card.Object.Destroy();
    }
}
