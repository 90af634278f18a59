/*
 * Raises the damage its bearer takes: a percentage of 20 gives a factor of 1.2.
 */
namespace Gauntlore.Client.Effects;

public sealed class DefenseDown : HealthModificationScaler
{
    public sealed class DefenseDownConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Receiving;
    protected override bool AddsDamage => true;
}
