/*
 * Lowers the damage its bearer deals: an amount of 5 becomes +5 health.
 */
namespace Gauntlore.Client.Effects;

public sealed class CombatantAttackDown : HealthModificationScaler
{
    public sealed class CombatantAttackDownConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Dealing;
    protected override bool AddsDamage => false;
}
