/*
 * Lowers the damage dealt: a percentage of 20 becomes a factor of 0.8.
 */
namespace Gauntlore.Client.Effects;

public sealed class CardAttackDown : HealthModificationScaler
{
    public sealed class CardAttackDownConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Dealing;
    protected override bool AddsDamage => false;
}
