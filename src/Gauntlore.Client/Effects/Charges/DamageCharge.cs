namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DamageCharge : Charge
{
    public void OnDamageTaken(float damage) { }

    public void OnDamageDealt(float damage) { }

    public void OnShieldDamageTaken(float damage) { }

    public void OnShieldDamageDealt(float damage) { }

    public override string GetDurationTag() => "";
}
