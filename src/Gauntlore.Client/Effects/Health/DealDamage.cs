namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DealDamage : DealDamageBase
{
    public int Damage;

    public override int Value => -Damage;

    public override int GetValue(int level) => -levelUpData.ComputeLevelValue(level, Damage);
}
