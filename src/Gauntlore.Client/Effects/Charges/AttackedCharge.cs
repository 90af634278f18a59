namespace Gauntlore.Client.Effects;

/// <summary>Counts the attacks on its bearer, those it dodges too.</summary>
public sealed class AttackedCharge : Charge
{
    public sealed class AttackedChargeConfig : ChargeConfig;

    public void HitTaken() => AddCharge(1);

    public override string GetDurationTag() => "";
}
