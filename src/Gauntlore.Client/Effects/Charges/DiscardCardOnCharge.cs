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
        if (holder != null && card != null)
            holder.DiscardCard(card);
    }
}
