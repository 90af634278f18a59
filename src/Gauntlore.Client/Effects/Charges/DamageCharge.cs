/*
 * Scales each kind of damage report by its own multiplier and hands it to Gather, which alone
 * decides whether it becomes charge.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Fills a limit break with the damage that its combatant deals and takes, except during a limit break.</summary>
public sealed class DamageCharge : Charge
{
    public sealed class DamageChargeConfig : ChargeConfig
    {
        public float damageTakenMultiplier;
        public float damageDealtMultiplier;
        public float shieldDamageTakenMultiplier;
        public float shieldDamageDealtMultiplier;
    }

    /// <summary>
    /// At 1 damage counts as it is; 0.5 would turn 40 damage into 20 charge.
    /// </summary>
    public float DamageTakenMultiplier = 1;
    public float DamageDealtMultiplier = 1;
    public float ShieldDamageTakenMultiplier = 1;
    public float ShieldDamageDealtMultiplier = 1;

    /// <summary>
    /// This is the card that bears the charge; the combatant is the owner of that card.
    /// </summary>
    public Card? Owner => Get<Card>();

    public void OnDamageTaken(float damage) => Gather(DamageTakenMultiplier * damage);

    public void OnDamageDealt(float damage) => Gather(DamageDealtMultiplier * damage);

    public void OnShieldDamageTaken(float damage) => Gather(ShieldDamageTakenMultiplier * damage);

    public void OnShieldDamageDealt(float damage) => Gather(ShieldDamageDealtMultiplier * damage);

    public override string GetDurationTag() => "";

    /// <summary>
    /// Damage reported during a limit break, or while the card has no combatant, is dropped and not
    /// made up for later.
    /// </summary>
    private void Gather(float amount)
    {
        if (Owner != null && Owner.Owner != null && Owner.Owner.GetActiveLimitBreak() == null)
            AddCharge(amount);
    }
}
