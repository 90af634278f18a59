namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CombatantAttackUp : HealthModificationScaler
{
    public override ModifierDirection Direction => ModifierDirection.Dealing;
}
