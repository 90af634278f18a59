/*
 * Raises the damage dealt: a percentage of 20 becomes a factor of 1.2.
 */
namespace Gauntlore.Client.Effects;

public sealed class CardAttackUp : HealthModificationScaler
{
    public sealed class CardAttackUpConfig : HealthModificationScalerConfig;

    public override ModifierDirection Direction => ModifierDirection.Dealing;
    protected override bool AddsDamage => true;
}
