namespace Gauntlore.Client.Battle;

/// <summary>Counts notches of the battle timer: the charge of a played card, a freeze, or the life of an effect.</summary>
public sealed class NotchCharge : Charge
{
    public sealed class NotchChargeConfig : ChargeConfig;

    public void Advance() => AddCharge(1);

    /// <summary>Receives the turn engine's message to all active effects.</summary>
    public void AdvanceNotches() => Advance();

    public void ResetValue() => Value = 0;

    /// <summary>Takes so many notches off the count, or all of them for a negative number.</summary>
    public void KnockBack(int notches) =>
        ChargeCounter.CurrentValue = notches < 0 ? 0 : Math.Max(0, ChargeCounter.CurrentValue - notches);

    public override string GetDurationTag() => "NOTCHES_DURATION";
}
