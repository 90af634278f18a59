namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DealBaseDamagePercentage : DealDamageBase
{
    public float Percentage;

    public override int Value => 0;

    public void LockInCachedValue() { }
}
