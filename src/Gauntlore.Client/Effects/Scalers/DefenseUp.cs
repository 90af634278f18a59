/*
 * Lowers the damage its bearer takes: a percentage of 20 gives a factor of 0.8.
 */
namespace Gauntlore.Client.Effects;

public sealed class DefenseUp : HealthModificationScaler
{
    public sealed class DefenseUpConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Receiving;
    protected override bool AddsDamage => false;
}
