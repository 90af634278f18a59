/*
 * Raises the damage its bearer deals: an amount of 5 becomes -5 health.
 */
namespace Gauntlore.Client.Effects;

public sealed class CombatantAttackUp : HealthModificationScaler
{
    public sealed class CombatantAttackUpConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Dealing;
    protected override bool AddsDamage => true;
}
