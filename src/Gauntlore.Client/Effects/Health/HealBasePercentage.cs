namespace Gauntlore.Client.Effects;

[Pending]
public sealed class HealBasePercentage : HealthModifier
{
    public override int Value => 0;

    public void LockInCachedValue() { }
}
